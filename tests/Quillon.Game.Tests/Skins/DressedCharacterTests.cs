/*
 * Dresses a real character with real catalogue items and checks what becomes visible. UpdateModel
 * without an argument wears what the store has equipped, while the overload and UpdateBody,
 * UpdateHat and UpdateFace put on single pieces. Wearing a piece activates its part and hides the
 * previous one in that slot. The later tests hold the costs down: pieces are built when first
 * worn, materials are shared between characters, and repeated dressing adds no copies.
 */
using System.Numerics;
using Quillon.Content.Catalogue;
using Quillon.Content.Characters;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Quillon.Obby.Skins;
using Quillon.Testing;
using Quillon.World.Core;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Skins;

/// <summary>The real wardrobe: a dressable character and the catalogue's items on it.</summary>
public class DressedCharacterTests : SceneTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so the catalogue is created before the
    /// scene's setup and cannot depend on it.
    /// </summary>
    readonly ObbyCatalogue catalogue = ObbyCatalogue.Create();
    readonly ModelSkinChange player;

    public DressedCharacterTests()
    {
        ObbyDataContent.Register(Runtime);
        player = DressableCharacter.Build("Player");
    }

    ObbyDataManager Store => ObbyDataManager.Instance!;

    SkinData Item(string id) => catalogue[id];

    /// <summary>
    /// Assert.Single does double duty: it fails unless exactly one part is active, and hands back
    /// the index of that part.
    /// </summary>
    static int ActiveIndex(IReadOnlyList<GameObject> parts) => Assert.Single(parts.Select((p, i) => (p, i)), x => x.p.ActiveSelf).i;

    [Fact]
    public void UpdateModel_WearsWhatTheStoreHasEquipped_InEverySlot()
    {
        var body = (SkinBaseData)Item("body_boy_night");
        var hat = (SkinPartData)Item("hat_viking");
        var face = (SkinPartData)Item("face_starry");
        var accessory = (SkinPartData)Item("accessory_wings");
        // Equips the store's own object for each id, or the catalogue's when the store's entry is
        // not a SkinData.
        foreach (var item in new SkinData[] { body, hat, face, accessory }) Store.SetEquipment(Store.ShopItemList[item.id] as SkinData ?? item);

        player.UpdateModel();

        Assert.Same(player.bodyModels[body.modelIndex], player.currentBody);
        Assert.Equal(body.topIndex, ActiveIndex(player.currentBody!.topModels));
        Assert.Equal(body.bottomIndex, ActiveIndex(player.currentBody.bottomModels));
        Assert.Equal(hat.partIndex, ActiveIndex(player.hatParts));
        // Hair is not equipped above, so this checks that the store's starting choice is worn as
        // well.
        Assert.Equal(((SkinPartData)Store.GetEquipment(ItemType.Hair)).partIndex, ActiveIndex(player.hairParts));
        Assert.Equal(accessory.partIndex, ActiveIndex(player.accessoryParts));
        Assert.Same(body.texture, player.bodyRenderers[0].Material.Texture);
        Assert.Same(player.faceTextures[face.partIndex], player.faceRenderers[0].Material.Texture);
    }

    [Fact]
    public void SwitchingGender_SwapsTheWholeBody_AndBackAgain()
    {
        foreach (var item in catalogue.FemaleDefaults) Store.SetEquipment(item);
        player.UpdateModel();
        Assert.Same(player.bodyModels[1], player.currentBody);
        Assert.False(player.bodyModels[0].GameObject.ActiveSelf);
        Assert.Equal(1, ActiveIndex(player.hairParts));
        // Colours are compared on what is visible, which catches boxes of the old body that stay
        // behind although its model object is inactive.
        Assert.DoesNotContain(VisibleRenderers(), r => r.Color == CharacterPresets.DefaultBoy.Top);
        Assert.Contains(VisibleRenderers(), r => r.Color == CharacterPresets.DefaultGirl.Top);

        foreach (var item in catalogue.MaleDefaults) Store.SetEquipment(item);
        player.UpdateModel();
        Assert.Same(player.bodyModels[0], player.currentBody);
        Assert.False(player.bodyModels[1].GameObject.ActiveSelf);
        Assert.DoesNotContain(VisibleRenderers(), r => r.Color == CharacterPresets.DefaultGirl.Top);
        Assert.Contains(VisibleRenderers(), r => r.Color == CharacterPresets.DefaultBoy.Top);
    }

    [Fact]
    public void ATopTakenOff_LeavesNoBoxOnTheBones()
    {
        var hoodie = (SkinBaseData)Item("body_boy_green");
        player.UpdateBody(hoodie);
        // The boxes are collected while the hoodie is still worn, so the same objects can be
        // checked after the change.
        var hoodieBoxes = Boxes(player.currentBody!.topModels[hoodie.topIndex]);
        Assert.NotEmpty(hoodieBoxes);
        Assert.All(hoodieBoxes, b => Assert.True(b.IsActiveAndEnabled));

        player.UpdateBody((SkinBaseData)Item("body_boy_sporty"));
        Assert.All(hoodieBoxes, b => Assert.False(b.GameObject.ActiveInHierarchy, $"{b.GameObject.Name} of the hoodie still shows"));
        // Just one visible renderer may cast a shadow, whatever number of boxes the outfit has.
        Assert.Single(VisibleRenderers(), r => r.CastShadow);
    }

    [Fact]
    public void PiecesAreBuilt_OnlyOnceTheyAreWorn()
    {
        // Inactive renderers are counted too, so a piece that was built but hidden would raise the
        // number.
        int before = player.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length;
        var unworn = player.hatParts[7];
        Assert.Equal(0, unworn.Transform.ChildCount);

        player.UpdateHat(7);
        Assert.NotEqual(0, unworn.Transform.ChildCount);
        // An index of -1 takes the hat off. The piece keeps its children, so wearing it again
        // needs no second build.
        player.UpdateHat(-1);
        Assert.NotEqual(0, unworn.Transform.ChildCount);
        Assert.True(player.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length > before);
        Assert.True(before < 60, $"a new character holds {before} boxes: pieces it never wore were built");
    }

    [Fact]
    public void TwoCharactersInOneSkin_ShareOneMaterial()
    {
        var bot = DressableCharacter.Build("Bot");
        var body = (SkinBaseData)Item("body_girl_galaxy");
        player.UpdateBody(body);
        bot.UpdateBody(body);
        player.UpdateFace(4);
        bot.UpdateFace(4);
        // Compared by reference: equal looks in two separate materials would fail.
        Assert.Same(player.bodyRenderers[0].Material, bot.bodyRenderers[0].Material);
        Assert.Same(player.faceRenderers[0].Material, bot.faceRenderers[0].Material);
        // Changing one character must give it another material, not alter the shared one that the
        // player still wears.
        bot.UpdateBody((SkinBaseData)Item("body_boy_robot"));
        Assert.NotSame(player.bodyRenderers[0].Material, bot.bodyRenderers[0].Material);
    }

    [Fact]
    public void ReDressingAThousandTimes_KeepsMaterialsAndMemoryFlat()
    {
        var bodies = catalogue.Items.OfType<SkinBaseData>().ToArray();
        var faces = catalogue.Items.Where(i => i.type == ItemType.Face).ToArray();
        // The remainder wraps the index, so a growing i keeps cycling through both lists.
        void Dress(int i)
        {
            player.UpdateModel(bodies[i % bodies.Length]);
            player.UpdateModel(faces[i % faces.Length]);
        }
        // Once round every item: every piece is built and every copy made.
        for (int i = 0; i < bodies.Length * faces.Length; i++) Dress(i);
        // Taken after the warm-up as the baseline: from here on the number of copies may not grow.
        int copies = ExtraMaterialManager.Instance.CopyCount;
        // The bound is the sum of body and face textures, so a copy for each pairing of body and
        // face would exceed it.
        Assert.True(copies <= SkinParts.BodyTextures.Count + SkinParts.FaceTextures.Count, $"{copies} copies for {bodies.Length} bodies and {faces.Length} faces");

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // The 1,000 rounds make 2,000 UpdateModel calls, so even one small object of 24 bytes per
        // call would come to 48,000 bytes, far above the 4,096 allowed.
        for (int i = 0; i < 1000; i++) Dress(i * 7);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(copies, ExtraMaterialManager.Instance.CopyCount);
        Assert.True(allocated < 4096, $"1,000 re-dresses allocated {allocated} bytes");
    }

    [Fact]
    public void TheFace_IsUprightAndUnmirrored_SeenFromTheFront()
    {
        // The decal's texture top-left (uv 0, 0) must land at the wearer's top right (+X, up),
        // which a viewer in front sees at the top left.
        var decal = player.faceRenderers[0].Renderers[0];
        var mesh = decal.Geometry;
        int corner = Array.FindIndex(mesh.Uvs!, uv => uv == Vector2.Zero);
        var head = player.GetComponent<CharacterRig>()!.Head;
        // The corner goes to world space and then into the head's space, so the comparison does
        // not depend on where the character stands or how the head is turned.
        var at = head.InverseTransformPoint(decal.Transform.TransformPoint(mesh.Positions[corner]));
        var centre = head.InverseTransformPoint(decal.Transform.Position);
        Assert.True(at.X > centre.X && at.Y > centre.Y, $"image top-left at {at - centre} from the face's middle");
        // The decal's own up axis is its normal. A forward part above 0.99 allows a tilt of about
        // 8 degrees at most.
        var normal = head.InverseTransformDirection(decal.Transform.TransformDirection(Vector3.UnitY));
        Assert.True(normal.Z > 0.99f, "the face looks forward");
    }

    IEnumerable<MeshRenderer> VisibleRenderers() => player.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Visible);

    /// <summary>
    /// The boxes are reached through the piece's list of spread objects, so they are found wherever
    /// they hang on the character.
    /// </summary>
    static List<MeshRenderer> Boxes(GameObject piece) =>
        [.. piece.GetComponent<WornPiece>()!.SpreadObjects.Select(o => o.GetComponent<MeshRenderer>()!)];
}
