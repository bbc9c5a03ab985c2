/*
 * Checks how ExtraMaterialManager hands out altered copies of a material. The tests ask it for
 * texture and colour copies of a base and compare the answers by reference, because callers depend
 * on getting the same object back for the same request. The manager holds state between calls
 * within a test, so the number and order of requests matter wherever CopyCount is read.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.Skins;

public class MaterialCacheTests : SceneTest
{
    /// <summary>
    /// Looked up at each use, not stored, so a test that destroys the manager does not go on using
    /// the dead one.
    /// </summary>
    static ExtraMaterialManager Cache => ExtraMaterialManager.Instance;
    readonly Material skin = new("Skin") { Color = Color.FromHex("#F2C79B") };
    readonly PixelImage stripes = new(2, 2, "stripes");
    readonly PixelImage dots = new(2, 2, "dots");

    [Fact]
    public void GetTextureMat_MakesOneCopyPerBaseAndTexture_AndLeavesTheBaseAlone()
    {
        var a = Cache.GetTextureMat(skin, stripes);
        Assert.Same(a, Cache.GetTextureMat(skin, stripes));
        Assert.NotSame(a, Cache.GetTextureMat(skin, dots));
        Assert.Equal(ExtraMaterialManager.CopyName, a.Name);
        Assert.Same(stripes, a.Texture);
        Assert.Equal(skin.Color, a.Color);
        Assert.Null(skin.Texture);
        // Three requests were made but only two different pairs, skin with stripes and skin with
        // dots, so the repeat must not add a copy.
        Assert.Equal(2, Cache.CopyCount);
    }

    [Fact]
    public void ACopyAskedForAnotherTexture_IsAnsweredFromItsOriginal()
    {
        var striped = Cache.GetTextureMat(skin, stripes);
        // The base passed in is itself a copy. The manager has to go back to its Original, skin,
        // or the same look would exist twice and copies would chain.
        var dotted = Cache.GetTextureMat(striped, dots);
        Assert.Same(Cache.GetTextureMat(skin, dots), dotted);
        Assert.Same(striped, Cache.GetTextureMat(dotted, stripes));
        Assert.Same(skin, dotted.Original);
    }

    [Fact]
    public void BasesSharingAName_KeepTheirOwnCopies()
    {
        var other = new Material("Skin") { Color = Color.FromHex("#8D5524") };
        var mine = Cache.GetTextureMat(skin, stripes);
        var theirs = Cache.GetTextureMat(other, stripes);
        Assert.NotSame(mine, theirs);
        Assert.Equal(other.Color, theirs.Color);
    }

    [Fact]
    public void ColourCopies_AreCachedLikeTextureCopies()
    {
        var red = Cache.GetColorMat(skin, Color.Red);
        // The colour is asked for through the dots copy, yet the answer must be the one made from
        // skin itself.
        Assert.Same(red, Cache.GetColorMat(Cache.GetTextureMat(skin, dots), Color.Red));
        Assert.Equal(Color.Red, red.Color);
    }

    [Fact]
    public void TheCache_GoesWithItsScene_AndTheNextOneStartsEmpty()
    {
        Cache.GetTextureMat(skin, stripes);
        Component.DestroyImmediate(Cache.GameObject);
        // HaveInstance is read before Instance, because reading Instance brings up a new manager
        // and the check would then prove nothing.
        Assert.False(ExtraMaterialManager.HaveInstance);
        Assert.Equal(0, ExtraMaterialManager.Instance.CopyCount);
    }
}
