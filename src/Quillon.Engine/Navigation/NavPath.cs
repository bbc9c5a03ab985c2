using System.Numerics;

namespace Quillon.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path reaches the target.</summary>
    Complete,
    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,
    /// <summary>No path: the start is not on the mesh.</summary>
    Invalid,
}

/// <summary>
/// A planned path as corners: the start, each turn, each end of an off-mesh link crossed, and the end.
/// Reuse one instance per planner; its buffers grow once and are kept.
/// </summary>
public sealed class NavPath
{
    Vector3[] corners = new Vector3[16];
    OffMeshLink?[] links = new OffMeshLink?[16];

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
    public int CornerCount { get; private set; }
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, CornerCount);

    /// <summary>The off-mesh link that starts at corner <paramref name="index"/> (and lands on the next), if any.</summary>
    public OffMeshLink? LinkAtCorner(int index) => (uint)index < (uint)CornerCount ? links[index] : null;

    /// <summary>Length along the corners, in metres.</summary>
    public float Length
    {
        get
        {
            float total = 0;
            for (int i = 1; i < CornerCount; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    public void Clear()
    {
        Array.Clear(links, 0, CornerCount);
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner, OffMeshLink? linkStartingHere = null)
    {
        if (CornerCount == corners.Length)
        {
            Array.Resize(ref corners, corners.Length * 2);
            Array.Resize(ref links, links.Length * 2);
        }
        corners[CornerCount] = corner;
        links[CornerCount++] = linkStartingHere;
    }

    internal Vector3 Last => corners[CornerCount - 1];

    internal void SetLinkOnLast(OffMeshLink link) => links[CornerCount - 1] = link;

    internal void CopyFrom(NavPath other)
    {
        Clear();
        for (int i = 0; i < other.CornerCount; i++) Add(other.corners[i], other.links[i]);
        Status = other.Status;
    }
}
