using System.Numerics;

namespace Quillon.Engine.Tests.Navigation;

/// <summary>
/// The exact shortest way on the ground plane through a rectangle of free space with rectangular
/// holes: it runs straight from corner to corner of the holes, so it is the shortest path over the
/// graph of corners that see each other. Slow to build, made to check the planner against.
/// </summary>
internal sealed class VisibilityGraph
{
    const float Cell = 8f;            // metres of the bucket grid that finds the holes near a sight line
    const float Touch = 1e-3f;        // metres a sight line may graze a hole's side

    readonly StreetGrid.Rect bounds;
    readonly StreetGrid.Rect[] holes;
    readonly List<int>[] buckets;
    readonly int cellsX, cellsZ;
    readonly Vector2[] corners;
    readonly List<(int To, float Length)>[] edges;
    int[] seen;
    int stamp;

    public VisibilityGraph(StreetGrid.Rect bounds, IEnumerable<StreetGrid.Rect> holes)
    {
        this.bounds = bounds;
        this.holes = [.. holes];
        cellsX = (int)MathF.Ceiling((bounds.X1 - bounds.X0) / Cell) + 1;
        cellsZ = (int)MathF.Ceiling((bounds.Z1 - bounds.Z0) / Cell) + 1;
        buckets = new List<int>[cellsX * cellsZ];
        for (int c = 0; c < buckets.Length; c++) buckets[c] = [];
        for (int h = 0; h < this.holes.Length; h++)
        {
            var r = this.holes[h];
            for (int z = CellZ(r.Z0); z <= CellZ(r.Z1); z++)
                for (int x = CellX(r.X0); x <= CellX(r.X1); x++)
                    buckets[z * cellsX + x].Add(h);
        }
        seen = new int[this.holes.Length];

        var points = new List<Vector2>();
        foreach (var r in this.holes)
            foreach (var p in new[] { new Vector2(r.X0, r.Z0), new Vector2(r.X1, r.Z0), new Vector2(r.X1, r.Z1), new Vector2(r.X0, r.Z1) })
                if (IsFree(p)) points.Add(p);
        corners = [.. points];
        edges = new List<(int, float)>[corners.Length];
        for (int i = 0; i < corners.Length; i++) edges[i] = [];
        for (int i = 0; i < corners.Length; i++)
            for (int j = i + 1; j < corners.Length; j++)
                if (Sees(corners[i], corners[j]))
                {
                    float d = Vector2.Distance(corners[i], corners[j]);
                    edges[i].Add((j, d));
                    edges[j].Add((i, d));
                }
    }

    /// <summary>Whether a point lies in the free space (on a hole's side counts as free).</summary>
    public bool IsFree(Vector2 p)
    {
        if (p.X < bounds.X0 || p.X > bounds.X1 || p.Y < bounds.Z0 || p.Y > bounds.Z1) return false;
        foreach (int h in buckets[CellZ(p.Y) * cellsX + CellX(p.X)])
        {
            var r = holes[h];
            if (p.X > r.X0 + Touch && p.X < r.X1 - Touch && p.Y > r.Z0 + Touch && p.Y < r.Z1 - Touch) return false;
        }
        return true;
    }

    /// <summary>The length of the shortest way between two free points.</summary>
    public float ShortestPath(Vector2 from, Vector2 to)
    {
        if (Sees(from, to)) return Vector2.Distance(from, to);
        int n = corners.Length;
        var dist = new float[n];
        Array.Fill(dist, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        for (int i = 0; i < n; i++)
            if (Sees(from, corners[i]))
            {
                dist[i] = Vector2.Distance(from, corners[i]);
                queue.Enqueue(i, dist[i]);
            }
        var toEnd = new float[n];
        for (int i = 0; i < n; i++) toEnd[i] = Sees(corners[i], to) ? Vector2.Distance(corners[i], to) : float.PositiveInfinity;
        float best = float.PositiveInfinity;
        while (queue.TryDequeue(out int i, out float d))
        {
            if (d > dist[i]) continue;
            if (d >= best) break;
            best = MathF.Min(best, d + toEnd[i]);
            foreach (var (j, length) in edges[i])
                if (d + length < dist[j])
                {
                    dist[j] = d + length;
                    queue.Enqueue(j, dist[j]);
                }
        }
        return best;
    }

    bool Sees(Vector2 a, Vector2 b)
    {
        stamp++;
        // Every cell the segment passes through: column by column, the rows its stretch in that column spans.
        if (a.X > b.X) (a, b) = (b, a);
        int x0 = CellX(a.X), x1 = CellX(b.X);
        float dx = b.X - a.X;
        for (int x = x0; x <= x1; x++)
        {
            float left = MathF.Max(a.X, bounds.X0 + x * Cell), right = MathF.Min(b.X, bounds.X0 + (x + 1) * Cell);
            float zl = dx < 1e-9f ? a.Y : a.Y + (b.Y - a.Y) * (left - a.X) / dx;
            float zr = dx < 1e-9f ? b.Y : a.Y + (b.Y - a.Y) * (right - a.X) / dx;
            for (int z = CellZ(MathF.Min(zl, zr)); z <= CellZ(MathF.Max(zl, zr)); z++)
                if (Blocked(x, z, a, b)) return false;
        }
        return true;
    }

    bool Blocked(int x, int z, Vector2 a, Vector2 b)
    {
        foreach (int h in buckets[z * cellsX + x])
        {
            if (seen[h] == stamp) continue;
            seen[h] = stamp;
            if (Crosses(holes[h], a, b)) return true;
        }
        return false;
    }

    // Whether the segment runs through the inside of the rectangle (clipped to it, something is left).
    static bool Crosses(StreetGrid.Rect r, Vector2 a, Vector2 b)
    {
        float t0 = 0, t1 = 1;
        var d = b - a;
        return Clip(-d.X, a.X - (r.X0 + Touch)) && Clip(d.X, (r.X1 - Touch) - a.X)
            && Clip(-d.Y, a.Y - (r.Z0 + Touch)) && Clip(d.Y, (r.Z1 - Touch) - a.Y) && t1 - t0 > 1e-6f;

        bool Clip(float p, float q)
        {
            if (MathF.Abs(p) < 1e-12f) return q > 0;
            float t = q / p;
            if (p < 0) t0 = MathF.Max(t0, t);
            else t1 = MathF.Min(t1, t);
            return t0 < t1;
        }
    }

    int CellX(float x) => Math.Clamp((int)((x - bounds.X0) / Cell), 0, cellsX - 1);
    int CellZ(float z) => Math.Clamp((int)((z - bounds.Z0) / Cell), 0, cellsZ - 1);
}
