using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Where blob shadows land, without casting rays: the tops of the still geometry's world boxes on
/// a grid of <see cref="CellSize"/> cells. A query returns the highest top at or a little above a
/// point, so an object resting on a platform or hovering over it finds the platform, and one under
/// a bridge finds the floor below the bridge. Boxes are axis-aligned bounds, so a rotated or round
/// part reads as its bounding box's top.
/// </summary>
public sealed class GroundHeightMap
{
    public const float CellSize = 0.5f;

    /// <summary>A top this far above the query point still counts (an object sunk into its floor).</summary>
    public const float StepTolerance = 0.25f;

    /// <summary>Boxes covering more cells than this are kept in a short list tested one by one.</summary>
    const int MaxCellsPerBox = 4096;

    readonly Dictionary<long, (int Start, int Count)> cells = [];
    readonly float[] tops;
    readonly (Vector3 Min, Vector3 Max)[] wide;

    public static readonly GroundHeightMap Empty = new([]);

    public GroundHeightMap(IReadOnlyList<(Vector3 Min, Vector3 Max)> boxes)
    {
        var lists = new Dictionary<long, List<float>>();
        var wideList = new List<(Vector3, Vector3)>();
        foreach (var (min, max) in boxes)
        {
            int x0 = Cell(min.X), x1 = Cell(max.X), z0 = Cell(min.Z), z1 = Cell(max.Z);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerBox)
            {
                wideList.Add((min, max));
                continue;
            }
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, z);
                    if (!lists.TryGetValue(key, out var l)) lists[key] = l = [];
                    l.Add(max.Y);
                }
        }
        var flat = new List<float>();
        foreach (var (key, l) in lists)
        {
            l.Sort();
            cells[key] = (flat.Count, l.Count);
            flat.AddRange(l);
        }
        tops = [.. flat];
        wide = [.. wideList];
    }

    /// <summary>The ground height under <paramref name="point"/>, or false over the void.</summary>
    public bool TryGetGround(Vector3 point, out float height)
    {
        float limit = point.Y + StepTolerance;
        bool found = false;
        height = float.MinValue;
        if (cells.TryGetValue(Key(Cell(point.X), Cell(point.Z)), out var range))
        {
            // Tops are sorted ascending: the last one under the limit is the highest.
            for (int i = range.Start + range.Count - 1; i >= range.Start; i--)
                if (tops[i] <= limit)
                {
                    height = tops[i];
                    found = true;
                    break;
                }
        }
        foreach (var (min, max) in wide)
        {
            if (point.X < min.X || point.X > max.X || point.Z < min.Z || point.Z > max.Z) continue;
            if (max.Y <= limit && max.Y > height)
            {
                height = max.Y;
                found = true;
            }
        }
        return found;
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
