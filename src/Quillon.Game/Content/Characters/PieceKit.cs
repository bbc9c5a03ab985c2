using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>
/// Makes the boxes of worn pieces on a rig's bones and keeps every object it made, so the piece
/// can be shown, hidden or taken off as a whole. Skin-coloured boxes (a bare arm under a short
/// sleeve) either take a plain colour or join a shared skin surface whose material the skin
/// changer swaps.
/// </summary>
public sealed class PieceKit
{
    readonly List<GameObject> made = [];
    readonly Action<MeshRenderer>? joinSkin;
    readonly Color skinColor;

    /// <summary>Skin boxes in a plain colour.</summary>
    public PieceKit(CharacterRig rig, Color skin)
    {
        Rig = rig;
        skinColor = skin;
    }

    /// <summary>Skin boxes handed to <paramref name="joinSkin"/> (which gives them the skin material).</summary>
    public PieceKit(CharacterRig rig, Action<MeshRenderer> joinSkin)
    {
        Rig = rig;
        skinColor = Color.White;
        this.joinSkin = joinSkin;
    }

    public CharacterRig Rig { get; }

    /// <summary>The top-level objects made so far, in order.</summary>
    public IReadOnlyList<GameObject> Made => made;

    public MeshRenderer Box(string name, Transform parent, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Keep(RigParts.Box(name, parent, centre, size, color, rotation));

    public MeshRenderer Shape(string name, PrimitiveMesh shape, Transform parent, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Keep(RigParts.Shape(name, shape, parent, centre, size, color, rotation));

    /// <summary>A box drawn with a material (a patterned cloth); its colour is the material's alone.</summary>
    public MeshRenderer Textured(string name, Transform parent, Vector3 centre, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var r = Box(name, parent, centre, size, Color.White, rotation);
        r.Material = material;
        return r;
    }

    public MeshRenderer Skin(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var r = Box(name, parent, centre, size, skinColor);
        joinSkin?.Invoke(r);
        return r;
    }

    /// <summary>A flat picture standing at <paramref name="centre"/> facing the bone's +Z, the image upright and unmirrored.</summary>
    public MeshRenderer Decal(string name, Transform parent, Vector3 centre, Vector2 size, Material material) =>
        Keep(RigParts.Decal(name, parent, centre, size, material));

    /// <summary>Removes every object made (a rebuilt look).</summary>
    public void Clear()
    {
        foreach (var go in made)
            if (go.Exists()) Component.DestroyImmediate(go);
        made.Clear();
    }

    MeshRenderer Keep(MeshRenderer r)
    {
        made.Add(r.GameObject);
        return r;
    }
}
