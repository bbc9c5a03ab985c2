/*
 * Builds a ModelSkinChange with a small, countable wardrobe and gives derived tests the means to
 * read back what it shows. The constructor assembles everything under an inactive root and
 * activates it last, so the changer is enabled only once its lists are full. Piece names carry
 * their list index, and the helpers report active indices and current textures.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Skins;
using Quillon.Testing;

namespace Quillon.Game.Tests.Skins;

/// <summary>
/// A skin changer over plain objects, so its rules show without the real wardrobe:
///   bodies  B0 B1 B2, each with tops T0 T1 and bottoms L0 L1 L2
///   hats    H0..H4      hair  R0..R3      accessories  A0..A2
///   body textures  skin0..skin2, one body surface     face textures  face0..face3, one face surface
/// </summary>
public abstract class SkinChangerFixture : SceneTest
{
    /// <summary>
    /// These are constants so that they can be used in InlineData. As each one is a list length, it
    /// is also the first index past the end of that list.
    /// </summary>
    protected const int Bodies = 3, Tops = 2, Bottoms = 3, Hats = 5, Hairs = 4, Accessories = 3, Skins = 3, Faces = 4;

    protected readonly ModelSkinChange changer;
    protected readonly Material skinBase = new("Body");
    protected readonly Material faceBase = new("Face");

    protected SkinChangerFixture(bool randomize = false)
    {
        var root = new GameObject("Character");
        // Must come before the changer is attached: on an active root it could be enabled, and
        // with randomize set would dress itself, from lists still being filled.
        root.SetActive(false);
        changer = new ModelSkinChange
        {
            randomize = randomize,
            bodyTextures = Images("skin", Skins),
            faceTextures = Images("face", Faces),
            bodyRenderers = [Surface("Skin", root, skinBase)],
            faceRenderers = [Surface("Face", root, faceBase)],
        };
        for (int b = 0; b < Bodies; b++)
        {
            var body = new GameObject($"B{b}", root.Transform).AddComponent<ObbyModelBody>();
            body.topModels.AddRange(Objects("T", Tops, body.Transform));
            body.bottomModels.AddRange(Objects("L", Bottoms, body.Transform));
            changer.bodyModels.Add(body);
        }
        changer.hatParts.AddRange(Objects("H", Hats, root.Transform));
        changer.hairParts.AddRange(Objects("R", Hairs, root.Transform));
        changer.accessoryParts.AddRange(Objects("A", Accessories, root.Transform));
        root.AddComponent(changer);
        root.SetActive(true);
    }

    /// <summary>
    /// Reads each object's own flag and not its parents', so the result does not depend on whether
    /// the owning body is showing. With five hats and only the fourth on, it gives [3].
    /// </summary>
    protected static int[] ActiveIndices(IEnumerable<GameObject> parts) =>
        [.. parts.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i)];

    /// <summary>
    /// Follows the renderer's current material, which changes with each dressing, so read it after
    /// the update under test.
    /// </summary>
    protected PixelImage? SkinTexture => changer.bodyRenderers[0].Material.Texture;
    protected PixelImage? FaceTexture => changer.faceRenderers[0].Material.Texture;

    static List<PixelImage> Images(string name, int count) => [.. Enumerable.Range(0, count).Select(i => new PixelImage(2, 2, name + i))];

    /// <summary>
    /// ToList creates the objects once, here and now. A lazy sequence would create a new set of
    /// objects each time it was enumerated.
    /// </summary>
    static IEnumerable<GameObject> Objects(string prefix, int count, Transform parent) =>
        Enumerable.Range(0, count).Select(i => new GameObject(prefix + i, parent)).ToList();

    static SkinSurface Surface(string name, GameObject root, Material material)
    {
        var surface = new SkinSurface(name, material);
        var box = new GameObject(name + " box", root.Transform).AddComponent<MeshRenderer>();
        surface.Add(box);
        return surface;
    }
}
