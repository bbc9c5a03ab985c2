/*
 * Sorts polygon indices into square ground cells so that a search reads only the cells near it.
 * The constructor sizes the grid from the overall bounds, then uses Range to find the cells of
 * each polygon. Cell lists lie end to end in items, with cellStart marking where each begins, and
 * callers pair Range with Cell to read them.
 */
namespace Quillon.Engine.Navigation;

/// <summary>A uniform grid over the ground plane listing the polygons whose bounds touch each cell.</summary>
internal sealed class PolyGrid
{
    const int MaxCells = 1 << 20;

    readonly float originX, originZ, cellSize;
    readonly int sizeX, sizeZ;
    readonly int[] cellStart;
    readonly int[] items;

    public PolyGrid(float[] minX, float[] minZ, float[] maxX, float[] maxZ, float preferredCell)
    {
        int n = minX.Length;
        float x0 = float.MaxValue, z0 = float.MaxValue, x1 = float.MinValue, z1 = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            x0 = MathF.Min(x0, minX[i]); z0 = MathF.Min(z0, minZ[i]);
            x1 = MathF.Max(x1, maxX[i]); z1 = MathF.Max(z1, maxZ[i]);
        }
        // Without polygons the extremes are still at their starting values; zeros give one empty
        // cell.
        if (n == 0) x0 = z0 = x1 = z1 = 0;
        cellSize = MathF.Max(preferredCell, 0.5f);
        while ((long)(CellsAlong(x1 - x0) * CellsAlong(z1 - z0)) > MaxCells) cellSize *= 2;
        originX = x0;
        originZ = z0;
        sizeX = CellsAlong(x1 - x0);
        sizeZ = CellsAlong(z1 - z0);

        cellStart = new int[sizeX * sizeZ + 1];
        for (int pass = 0; pass < 2; pass++)
        {
            var fill = pass == 0 ? null : new int[sizeX * sizeZ];
            for (int i = 0; i < n; i++)
            {
                Range(minX[i], minZ[i], maxX[i], maxZ[i], out int cx0, out int cz0, out int cx1, out int cz1);
                for (int z = cz0; z <= cz1; z++)
                    for (int x = cx0; x <= cx1; x++)
                    {
                        int c = z * sizeX + x;
                        // The first pass counts into the slot after the cell's own, ready for the
                        // running sum; the second writes the indices.
                        if (fill is null) cellStart[c + 1]++;
                        else items![cellStart[c] + fill[c]++] = i;
                    }
            }
            if (pass == 0)
            {
                // Counts of 2, 0 and 1 are held as 0, 2, 0, 1 and become the starts 0, 2, 2, 3.
                for (int c = 0; c < sizeX * sizeZ; c++) cellStart[c + 1] += cellStart[c];
                items = new int[cellStart[^1]];
            }
        }
        items ??= [];
    }

    /// <summary>
    /// The extra cell holds bounds that end exactly on a cell border: extent 8 with cell size 4
    /// gives 3 cells, and 8 falls in cell 2.
    /// </summary>
    int CellsAlong(float extent) => Math.Max(1, (int)MathF.Ceiling(extent / cellSize) + 1);

    /// <summary>The cell rectangle covering the given ground-plane bounds, clamped to the grid.</summary>
    public void Range(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
    {
        // Bounds wholly off the grid still yield border cells, so callers must test distances
        // themselves.
        x0 = Math.Clamp((int)MathF.Floor((minX - originX) / cellSize), 0, sizeX - 1);
        z0 = Math.Clamp((int)MathF.Floor((minZ - originZ) / cellSize), 0, sizeZ - 1);
        x1 = Math.Clamp((int)MathF.Floor((maxX - originX) / cellSize), 0, sizeX - 1);
        z1 = Math.Clamp((int)MathF.Floor((maxZ - originZ) / cellSize), 0, sizeZ - 1);
    }

    public ReadOnlySpan<int> Cell(int x, int z)
    {
        int c = z * sizeX + x;
        return items.AsSpan(cellStart[c], cellStart[c + 1] - cellStart[c]);
    }
}
