using System.Numerics;

namespace Quillon.Engine.Navigation;

/// <summary>The boxes a bake works from. Sources add to it; <see cref="Area"/> is what they add as by default.</summary>
public sealed class NavGeometryBuilder
{
    readonly List<NavBox> boxes = [];

    /// <summary>The area the next boxes walk as, set by the surface for each source (its modifier or default).</summary>
    public int Area { get; set; } = NavAreas.Walkable;

    public int Count => boxes.Count;
    public IReadOnlyList<NavBox> Boxes => boxes;

    /// <summary>Adds a box given in the local space of <paramref name="localToWorld"/> (a transform's matrix).</summary>
    public void AddBox(in Matrix4x4 localToWorld, Vector3 localCenter, Vector3 localSize) =>
        boxes.Add(NavBox.FromLocal(localToWorld, localCenter, localSize, Area));

    public void AddBox(in NavBox box) => boxes.Add(box);

    public void Clear() => boxes.Clear();
}
