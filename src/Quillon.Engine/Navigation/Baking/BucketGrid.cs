namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// A sparse uniform grid over the ground plane holding item indices by their bounds, for the bake's
/// neighbour searches. Items spanning too many cells go to a list every query sees.
/// </summary>
internal sealed class BucketGrid
{
    const int MaxCellsPerItem = 256;

    readonly double cellSize;
    readonly Dictionary<long, List<int>> cells = [];
    readonly List<int> oversize = [];
    int[] stamps = new int[64];
    int stamp;

    public BucketGrid(double cellSize) => this.cellSize = cellSize;

    public void Add(int item, in Bounds2 b)
    {
        if (item >= stamps.Length) Array.Resize(ref stamps, Math.Max(item + 1, stamps.Length * 2));
        long x0 = Cell(b.MinX), x1 = Cell(b.MaxX), z0 = Cell(b.MinZ), z1 = Cell(b.MaxZ);
        if ((x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerItem)
        {
            oversize.Add(item);
            return;
        }
        for (long x = x0; x <= x1; x++)
            for (long z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!cells.TryGetValue(key, out var list)) cells[key] = list = [];
                list.Add(item);
            }
    }

    /// <summary>Fills <paramref name="results"/> with each item whose cells the bounds touch, once.</summary>
    public void Query(in Bounds2 b, List<int> results)
    {
        results.Clear();
        stamp++;
        foreach (int i in oversize) Take(i, results);
        long x0 = Cell(b.MinX), x1 = Cell(b.MaxX), z0 = Cell(b.MinZ), z1 = Cell(b.MaxZ);
        for (long x = x0; x <= x1; x++)
            for (long z = z0; z <= z1; z++)
                if (cells.TryGetValue(Key(x, z), out var list))
                    foreach (int i in list) Take(i, results);
    }

    void Take(int i, List<int> results)
    {
        if (stamps[i] == stamp) return;
        stamps[i] = stamp;
        results.Add(i);
    }

    long Cell(double v) => (long)Math.Floor(v / cellSize);

    static long Key(long x, long z) => (x << 32) ^ (z & 0xffffffffL);

    /// <summary>A cell size about twice the median extent of the given bounds, within sane limits.</summary>
    public static double CellSizeFor(IReadOnlyList<Bounds2> bounds, double min, double max)
    {
        if (bounds.Count == 0) return min;
        var sizes = new double[bounds.Count];
        for (int i = 0; i < sizes.Length; i++)
            sizes[i] = Math.Max(bounds[i].MaxX - bounds[i].MinX, bounds[i].MaxZ - bounds[i].MinZ);
        Array.Sort(sizes);
        return Math.Clamp(sizes[sizes.Length / 2] * 2, min, max);
    }
}
