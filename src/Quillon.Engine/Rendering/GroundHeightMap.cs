using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Where blob shadows land, without casting rays: the tops of the still geometry's world boxes,
/// found through a grid of <see cref="CellSize"/> buckets that list the boxes over them. A query
/// returns the highest top at or a little above a point, so an object resting on a platform or
/// hovering over it finds the platform, and one under a bridge finds the floor below the bridge.
/// Boxes are axis-aligned bounds, so a rotated or round part reads as its bounding box's top.
/// </summary>
public sealed class GroundHeightMap
{
    /// <summary>Edge of a bucket, metres: a few boxes each on a course, a city block's worth of roofs at most.</summary>
    public const float CellSize = 4f;

    /// <summary>A top this far above the query point still counts (an object sunk into its floor).</summary>
    public const float StepTolerance = 0.25f;

    /// <summary>Boxes covering more buckets than this are kept in a short list tested one by one.</summary>
    const int MaxCellsPerBox = 4096;

    readonly Dictionary<long, (int Start, int Count)> cells = [];
    readonly int[] members;
    readonly (Vector3 Min, Vector3 Max)[] boxes;
    readonly int[] wide;

    public static readonly GroundHeightMap Empty = new([]);

    public GroundHeightMap(IReadOnlyList<(Vector3 Min, Vector3 Max)> boxes)
    {
        this.boxes = [.. boxes];
        var lists = new Dictionary<long, List<int>>();
        var wideList = new List<int>();
        for (int i = 0; i < boxes.Count; i++)
        {
            var (min, max) = boxes[i];
            int x0 = Cell(min.X), x1 = Cell(max.X), z0 = Cell(min.Z), z1 = Cell(max.Z);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerBox)
            {
                wideList.Add(i);
                continue;
            }
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, z);
                    if (!lists.TryGetValue(key, out var l)) lists[key] = l = [];
                    l.Add(i);
                }
        }
        var flat = new List<int>();
        foreach (var (key, l) in lists)
        {
            cells[key] = (flat.Count, l.Count);
            flat.AddRange(l);
        }
        members = [.. flat];
        wide = [.. wideList];
    }

    /// <summary>The ground height under <paramref name="point"/>, or false over the void.</summary>
    public bool TryGetGround(Vector3 point, out float height)
    {
        float limit = point.Y + StepTolerance;
        bool found = false;
        height = float.MinValue;
        if (cells.TryGetValue(Key(Cell(point.X), Cell(point.Z)), out var range))
            for (int i = range.Start; i < range.Start + range.Count; i++) Consider(members[i], point, limit, ref height, ref found);
        foreach (int i in wide) Consider(i, point, limit, ref height, ref found);
        return found;
    }

    void Consider(int box, Vector3 point, float limit, ref float height, ref bool found)
    {
        var (min, max) = boxes[box];
        if (point.X < min.X || point.X > max.X || point.Z < min.Z || point.Z > max.Z) return;
        if (max.Y > limit || max.Y <= height) return;
        height = max.Y;
        found = true;
    }

    static int Cell(float v) => (int)MathF.Floor(v / CellSize);
    static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>The world-space box around a mesh placed by a matrix.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBox(MeshData mesh, in Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var a = mesh.BoundsMin;
        var b = mesh.BoundsMax;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
            var w = Vector3.Transform(corner, world);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}
