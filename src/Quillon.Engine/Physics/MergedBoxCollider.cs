using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Physics;

/// <summary>How a merged box collider becomes backend bodies.</summary>
public enum StaticBake
{
    /// <summary>One static body per (merged) box: plain boxes, the fastest to test.</summary>
    BodyPerBox,
    /// <summary>One static body holding every box as an offset shape.</summary>
    SingleBody,
}

/// <summary>A box in a merged collider, in the object's local frame.</summary>
public readonly record struct LocalBox(Vector3 Center, Vector3 Size, Quaternion Rotation)
{
    public LocalBox(Vector3 center, Vector3 size) : this(center, size, Quaternion.Identity) { }
}

/// <summary>
/// Many static boxes under one object, such as a course or a city block: one component instead of
/// thousands. Unrotated boxes that line up (same cross-section, touching or overlapping) are merged
/// into one before baking, which also removes the seams a walker would feel between them.
/// </summary>
public sealed class MergedBoxCollider : Collider, INavMeshSource
{
    readonly List<LocalBox> boxes = [];
    List<LocalBox>? baked;
    StaticBake bake;
    bool mergeAdjacent = true;

    public IReadOnlyList<LocalBox> Boxes => boxes;

    public StaticBake Bake
    {
        get => bake;
        set { bake = value; ShapeChanged(); }
    }

    public bool MergeAdjacent
    {
        get => mergeAdjacent;
        set { mergeAdjacent = value; baked = null; ShapeChanged(); }
    }

    /// <summary>Boxes left after merging; what the bodies are built from.</summary>
    public int BakedBoxCount => Baked().Count;

    public void AddBox(Vector3 center, Vector3 size) => AddBox(new LocalBox(center, size));

    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation) => AddBox(new LocalBox(center, size, rotation));

    public void AddBox(LocalBox box)
    {
        boxes.Add(box with { Rotation = Quaternion.Normalize(box.Rotation) });
        baked = null;
        ShapeChanged();
    }

    public void AddBoxes(IEnumerable<LocalBox> range)
    {
        foreach (var b in range) boxes.Add(b with { Rotation = Quaternion.Normalize(b.Rotation) });
        baked = null;
        ShapeChanged();
    }

    public void ClearBoxes()
    {
        boxes.Clear();
        baked = null;
        ShapeChanged();
    }

    List<LocalBox> Baked() => baked ??= mergeAdjacent ? BoxMerger.Merge(boxes) : [.. boxes];

    public void CollectNavGeometry(NavGeometryBuilder into)
    {
        if (IsTrigger) return;
        var world = Transform.LocalToWorldMatrix;
        foreach (var b in boxes)
            into.AddBox(NavBox.FromLocal(Matrix4x4.CreateFromQuaternion(b.Rotation) * Matrix4x4.CreateTranslation(b.Center) * world,
                Vector3.Zero, b.Size, into.Area));
    }

    internal override void GetParts(List<ShapePart> parts)
    {
        var scale = Transform.LossyScale;
        foreach (var b in Baked())
            parts.Add(ShapePart.Box(b.Center * scale, b.Rotation, Vector3.Abs(b.Size * scale)));
    }
}
