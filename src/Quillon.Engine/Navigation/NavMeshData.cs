using System.Numerics;

namespace Quillon.Engine.Navigation;

/// <summary>
/// A baked navigation mesh: convex polygons, each a counter-clockwise outline seen from above lying
/// on a plane, joined through shared edges. Immutable once built; a rebake makes a new one.
/// </summary>
public sealed partial class NavMeshData
{
    internal readonly Vector3[] vertices;
    internal readonly int[] polyStart;        // outline of polygon i: vertices[polyStart[i] .. polyStart[i + 1])
    internal readonly int[] neighbors;        // per outline edge (from vertex k to k + 1): polygon across it, or -1
    internal readonly byte[] areas;
    internal readonly Vector3[] planes;       // y = X·x + Y·z + Z over polygon i
    internal readonly Vector3[] boundsMin, boundsMax;
    internal readonly Vector3 meshMin, meshMax;     // bounds of the whole mesh
    internal readonly PolyGrid grid;

    internal NavMeshData(Vector3[] vertices, int[] polyStart, int[] neighbors, byte[] areas, Vector3[] planes, NavBuildSettings settings)
    {
        this.vertices = vertices;
        this.polyStart = polyStart;
        this.neighbors = neighbors;
        this.areas = areas;
        this.planes = planes;
        Settings = settings;
        int n = areas.Length;
        boundsMin = new Vector3[n];
        boundsMax = new Vector3[n];
        var minX = new float[n];
        var minZ = new float[n];
        var maxX = new float[n];
        var maxZ = new float[n];
        double area = 0;
        meshMin = n == 0 ? Vector3.Zero : new Vector3(float.MaxValue);
        meshMax = n == 0 ? Vector3.Zero : new Vector3(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            foreach (var v in GetPolygon(i))
            {
                lo = Vector3.Min(lo, v);
                hi = Vector3.Max(hi, v);
            }
            boundsMin[i] = lo;
            boundsMax[i] = hi;
            meshMin = Vector3.Min(meshMin, lo);
            meshMax = Vector3.Max(meshMax, hi);
            (minX[i], minZ[i], maxX[i], maxZ[i]) = (lo.X, lo.Z, hi.X, hi.Z);
            area += (hi.X - lo.X) * (hi.Z - lo.Z);
        }
        // Cells about the size of a typical polygon keep both lookups and lists short.
        grid = new PolyGrid(minX, minZ, maxX, maxZ, n == 0 ? 4f : (float)Math.Sqrt(area / n));
    }

    public static readonly NavMeshData Empty = new([], [0], [], [], [], new NavBuildSettings());

    public NavBuildSettings Settings { get; }
    public int PolygonCount => areas.Length;

    public ReadOnlySpan<Vector3> GetPolygon(int polygon) =>
        vertices.AsSpan(polyStart[polygon], polyStart[polygon + 1] - polyStart[polygon]);

    public int GetArea(int polygon) => areas[polygon];

    /// <summary>The polygon across edge <paramref name="edge"/> (vertex edge → edge + 1), or -1 at a boundary.</summary>
    public int GetNeighbor(int polygon, int edge) => neighbors[polyStart[polygon] + edge];

    /// <summary>Height of the polygon's plane at a ground-plane position.</summary>
    public float HeightAt(int polygon, float x, float z)
    {
        var p = planes[polygon];
        return p.X * x + p.Y * z + p.Z;
    }

    /// <summary>Sum of the polygons' areas seen from above, in square metres.</summary>
    public float SurfaceArea
    {
        get
        {
            double total = 0;
            for (int i = 0; i < PolygonCount; i++)
            {
                var poly = GetPolygon(i);
                for (int k = 0, j = poly.Length - 1; k < poly.Length; j = k++)
                    total += poly[j].X * poly[k].Z - poly[k].X * poly[j].Z;
            }
            return (float)(total * 0.5);
        }
    }
}
