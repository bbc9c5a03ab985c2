using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// A uniform grid over the ground plane holding item indices by their bounds, built once from all
/// the items, for the bake's neighbour searches. Items spanning too many cells go to a list every
/// query sees. Read-only once built: each thread queries through its own <see cref="Cursor"/>.
/// </summary>
internal sealed class BucketGrid
{
    const int MaxCellsPerItem = 1024;
    const int MaxCells = 1 << 20;

    readonly double originX, originZ, cellSize;
    readonly int sizeX, sizeZ;
    readonly int[] cellStart;
    readonly int[] items;
    readonly List<int> oversize = [];
    readonly int itemCount;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public BucketGrid(IReadOnlyList<Bounds2> bounds, double cellSize)
    {
        var all = Bounds2.Empty;
        foreach (var b in bounds) all = all.Include(new D2(b.MinX, b.MinZ)).Include(new D2(b.MaxX, b.MaxZ));
        if (bounds.Count == 0) all = new Bounds2(0, 0, 0, 0);
        while ((all.MaxX - all.MinX) / cellSize * ((all.MaxZ - all.MinZ) / cellSize) > MaxCells) cellSize *= 2;
        this.cellSize = cellSize;
        originX = all.MinX;
        originZ = all.MinZ;
        sizeX = (int)((all.MaxX - all.MinX) / cellSize) + 1;
        sizeZ = (int)((all.MaxZ - all.MinZ) / cellSize) + 1;
        itemCount = bounds.Count;

        cellStart = new int[sizeX * sizeZ + 1];
        var big = new bool[bounds.Count];
        for (int i = 0; i < bounds.Count; i++)
        {
            Range(bounds[i], out int x0, out int z0, out int x1, out int z1);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerItem)
            {
                big[i] = true;
                oversize.Add(i);
                continue;
            }
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) cellStart[z * sizeX + x + 1]++;
        }
        for (int c = 0; c < sizeX * sizeZ; c++) cellStart[c + 1] += cellStart[c];
        items = new int[cellStart[^1]];
        var fill = new int[sizeX * sizeZ];
        for (int i = 0; i < bounds.Count; i++)
        {
            if (big[i]) continue;
            Range(bounds[i], out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int c = z * sizeX + x;
                    items[cellStart[c] + fill[c]++] = i;
                }
        }
    }

    /// <summary>One thread's way of querying: the items each query found, each once.</summary>
    public sealed class Cursor(BucketGrid grid)
    {
        readonly int[] stamps = new int[grid.itemCount];
        int stamp;

        public List<int> Found { get; } = [];

        /// <summary>Fills <see cref="Found"/> with each item whose cells the bounds touch.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public List<int> Query(in Bounds2 b)
        {
            Found.Clear();
            stamp++;
            foreach (int i in grid.oversize) Take(i);
            grid.Range(b, out int x0, out int z0, out int x1, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int c = z * grid.sizeX + x;
                    for (int k = grid.cellStart[c]; k < grid.cellStart[c + 1]; k++) Take(grid.items[k]);
                }
            return Found;
        }

        void Take(int i)
        {
            if (stamps[i] == stamp) return;
            stamps[i] = stamp;
            Found.Add(i);
        }
    }

    void Range(in Bounds2 b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Clamp((b.MinX - originX) / cellSize, sizeX);
        z0 = Clamp((b.MinZ - originZ) / cellSize, sizeZ);
        x1 = Clamp((b.MaxX - originX) / cellSize, sizeX);
        z1 = Clamp((b.MaxZ - originZ) / cellSize, sizeZ);
    }

    static int Clamp(double cell, int size) => cell <= 0 ? 0 : cell >= size - 1 ? size - 1 : (int)cell;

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
