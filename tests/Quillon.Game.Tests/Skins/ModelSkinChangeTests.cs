/*
 * Checks how ModelSkinChange dresses a character: which objects it switches on and which textures
 * it puts on the body and face surfaces. The fixture builds a small wardrobe, the tests call the
 * changer's update methods, and the results are read back from the active flags and the renderers'
 * materials. Most tests dress the character twice, since the risk lies in pieces left over from
 * the earlier outfit. The second class covers a changer that dresses itself at random when it is
 * enabled.
 */
using Quillon.Engine.Core;
using Quillon.Obby.Progress;

namespace Quillon.Game.Tests.Skins;

public class ModelSkinChangeTests : SkinChangerFixture
{
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 1, 0)]
    public void UpdateBody_LeavesExactlyOneBody_AndOneTopAndBottomOfIt(int model, int top, int bottom)
    {
        // Puts on outfit 0/0/0 first, so that the second call has something to take off. In the
        // row (2, 0, 1), body 0 must go dark and bottom 0 of body 2 must not be showing beside
        // bottom 1.
        changer.UpdateBody(new SkinBaseData { modelIndex = 0, topIndex = 0, bottomIndex = 0 });
        changer.UpdateBody(new SkinBaseData { modelIndex = model, topIndex = top, bottomIndex = bottom, texture = changer.bodyTextures[2] });

        Assert.Equal([model], ActiveIndices(changer.bodyModels.Select(b => b.GameObject)));
        var body = changer.bodyModels[model];
        Assert.Same(body, changer.currentBody);
        Assert.Equal([top], ActiveIndices(body.topModels));
        Assert.Equal([bottom], ActiveIndices(body.bottomModels));
        Assert.Same(changer.bodyTextures[2], SkinTexture);
    }

    /// <summary>
    /// With five hats the valid indices are 0 to 4, so Hats itself is the first index past the end
    /// and -1 the first one below the start.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(-1, new int[0])]
    [InlineData(Hats, new int[0])]
    public void UpdateHat_ShowsOnlyTheChosenHat_OrNoneForAnIndexOffTheList(int index, int[] shown)
    {
        // Hat 1 is worn first, so an empty result shows that an index off the list takes the hat
        // off and does not merely leave things as they were.
        changer.UpdateHat(1);
        changer.UpdateHat(index);
        Assert.Equal(shown, ActiveIndices(changer.hatParts));
    }

    [Fact]
    public void UpdateModel_OfOneItem_ChangesOnlyItsSlot()
    {
        // Hair 2 and accessory 1 are put on beforehand so that the later hat and face changes have
        // neighbours they could disturb.
        changer.UpdateHair(2);
        changer.UpdateAccessory(1);
        changer.UpdateModel(new SkinPartData { type = ItemType.Hat, partIndex = 4 });
        changer.UpdateModel(new SkinPartData { type = ItemType.Face, partIndex = 3 });

        Assert.Equal([4], ActiveIndices(changer.hatParts));
        Assert.Equal([2], ActiveIndices(changer.hairParts));
        Assert.Equal([1], ActiveIndices(changer.accessoryParts));
        Assert.Same(changer.faceTextures[3], FaceTexture);
    }

    [Fact]
    public void AFaceIndexOffTheList_KeepsTheFaceWorn()
    {
        changer.UpdateFace(1);
        // Unlike a hat, a face cannot be taken off: 4 (one past the end) and -1 are both ignored
        // and face 1 stays.
        changer.UpdateFace(Faces);
        changer.UpdateFace(-1);
        Assert.Same(changer.faceTextures[1], FaceTexture);
    }

    [Fact]
    public void ReDressing_DrawsFromCopiesOfTheOriginalMaterial_NeverFromCopiesOfCopies()
    {
        var face = changer.faceRenderers[0];
        changer.UpdateFace(0);
        var first = face.Material;
        changer.UpdateFace(2);
        changer.UpdateFace(0);
        // Going from face 0 to 2 and back must give the very same material object, so changing
        // faces repeatedly does not pile up new copies.
        Assert.Same(first, face.Material);
        Assert.Same(faceBase, changer.faceRenderers[0].Material.Original);
        Assert.Null(faceBase.Texture);
    }

    [Fact]
    public void Randomize_DrawsEverySlotFromItsWholeList()
    {
        var seen = new Dictionary<string, HashSet<object>>();
        // Collects the distinct values met per slot; the set drops repeats, so its size can be
        // compared with the length of the slot's list.
        void Saw(string slot, object value)
        {
            if (!seen.TryGetValue(slot, out var set)) seen[slot] = set = [];
            set.Add(value);
        }

        // The loop must be long enough that a missing value means it cannot be drawn. If the draws
        // are even, the chance of a given hat out of five never appearing in 400 rounds is 0.8 to
        // the power of 400, practically zero.
        for (int i = 0; i < 400; i++)
        {
            changer.Randomize();
            var body = Assert.Single(changer.bodyModels, b => b.GameObject.ActiveSelf);
            Assert.Same(body, changer.currentBody);
            Saw("body", body);
            Saw("top", Assert.Single(ActiveIndices(body.topModels)));
            Saw("bottom", Assert.Single(ActiveIndices(body.bottomModels)));
            Saw("hat", Assert.Single(ActiveIndices(changer.hatParts)));
            Saw("hair", Assert.Single(ActiveIndices(changer.hairParts)));
            Saw("accessory", Assert.Single(ActiveIndices(changer.accessoryParts)));
            Assert.Contains(SkinTexture!, changer.bodyTextures);
            Assert.Contains(FaceTexture!, changer.faceTextures);
            Saw("skin", SkinTexture!);
            Saw("face", FaceTexture!);
        }

        Assert.Equal(Bodies, seen["body"].Count);
        Assert.Equal(Tops, seen["top"].Count);
        Assert.Equal(Bottoms, seen["bottom"].Count);
        Assert.Equal(Hats, seen["hat"].Count);
        Assert.Equal(Hairs, seen["hair"].Count);
        Assert.Equal(Accessories, seen["accessory"].Count);
        Assert.Equal(Skins, seen["skin"].Count);
        Assert.Equal(Faces, seen["face"].Count);
    }
}

/// <summary>
/// Uses the same wardrobe with the randomize flag on, so the character is dressed by being enabled
/// and not by a call from the test.
/// </summary>
public class RandomizedModelTests() : SkinChangerFixture(randomize: true)
{
    [Fact]
    public void AModelMarkedRandom_IsDressedEachTimeItIsEnabled_AsAPooledBotIs()
    {
        // Nothing has been called yet: the fixture's constructor ends by activating the character,
        // and that first enable must already have dressed it.
        Assert.Single(changer.bodyModels, b => b.GameObject.ActiveSelf);
        Assert.Single(ActiveIndices(changer.hairParts));
        var dresses = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            changer.GameObject.SetActive(false);
            changer.GameObject.SetActive(true);
            // Writes the outfit as hat, hair and accessory indices, for example "3,0,2". That
            // allows 5 x 4 x 3 = 60 different strings; body, skin and face are left out.
            dresses.Add(string.Join(",", ActiveIndices(changer.hatParts).Concat(ActiveIndices(changer.hairParts)).Concat(ActiveIndices(changer.accessoryParts))));
        }
        // Twenty even draws from 60 outfits give about 17 different ones, so asking for more than
        // 5 leaves wide room for luck yet still catches an outfit that is chosen once and kept.
        Assert.True(dresses.Count > 5, $"only {dresses.Count} different dresses in 20 enables");
    }
}
