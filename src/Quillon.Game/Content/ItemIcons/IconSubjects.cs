using Quillon.Content.Characters;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Quillon.Obby.Skins;

namespace Quillon.Content.ItemIcons;

/// <summary>
/// What an item's icon shows, taken from a character wearing it: a body as the whole figure, hair
/// on a bare head, a face on the head seen nearly from the front, a hat or an accessory on its own
/// (from behind when it is worn on the back). Items that wear nothing have no subject.
/// </summary>
internal static class IconSubjects
{
    const float BackOfTorso = -0.05f;   // metres behind the wearer's middle: a piece mostly there is shown from behind

    public static (List<IconPart> Parts, IconView View)? Take(ModelSkinChange model, SkinData item)
    {
        var rig = model.GetComponent<CharacterRig>()!;
        int index = PartIndex(item);
        var list = item.type switch
        {
            ItemType.Hair => model.hairParts,
            ItemType.Hat => model.hatParts,
            ItemType.Accessory => model.accessoryParts,
            _ => null,
        };
        if (list is not null && (uint)index >= (uint)list.Count) return null;
        if (item.type == ItemType.Face && (uint)index >= (uint)model.faceTextures.Count) return null;

        model.UpdateBody(DressableCharacter.PlainBody);
        model.UpdateHair(-1);
        model.UpdateHat(-1);
        model.UpdateAccessory(-1);
        model.UpdateFace(0);
        model.UpdateModel(item);
        BuildWorn(model);

        var parts = new List<IconPart>();
        switch (item.type)
        {
            case ItemType.Body:
                Collect(rig.Transform, parts);
                return (parts, IconView.Front);
            case ItemType.Face:
                Collect(rig.Head, parts);
                return (parts, IconView.Face);
            case ItemType.Hair:
                Collect(rig.Head, parts);
                return (parts, IconView.Front);
            case ItemType.Hat:
                Collect(list![index].Transform, parts);
                return (parts, IconView.Hat);
            default:
                foreach (var go in list![index].GetComponent<WornPiece>()!.SpreadObjects) Collect(go.Transform, parts);
                return (parts, OnTheBack(parts, rig) ? IconView.Back : IconView.Front);
        }
    }

    // Inside a scene build nothing wakes before the build ends: build what is worn by hand.
    static void BuildWorn(ModelSkinChange model)
    {
        foreach (var piece in model.GameObject.GetComponentsInChildren<WornPiece>(includeInactive: true))
        {
            if (piece.GameObject.ActiveInHierarchy) piece.EnsureBuilt();
            piece.ShowAsWorn();
        }
    }

    static int PartIndex(SkinData item) => item is SkinPartData p ? p.partIndex : -1;

    static void Collect(Transform root, List<IconPart> parts)
    {
        foreach (var r in root.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Visible) continue;
            var tint = r.Color;
            if (r.Material is { } m) tint = new Color(tint.R * m.Color.R, tint.G * m.Color.G, tint.B * m.Color.B, tint.A * m.Color.A);
            parts.Add(new IconPart(r.Transform.LocalToWorldMatrix, r.Geometry, tint, r.Material?.Texture));
        }
    }

    static bool OnTheBack(List<IconPart> parts, CharacterRig rig)
    {
        if (parts.Count == 0) return false;
        float z = 0;
        foreach (var p in parts) z += p.World.M43;
        return z / parts.Count - rig.Transform.Position.Z < BackOfTorso;
    }
}
