namespace Quillon.Desktop.Text;

/// <summary>
/// Places glyph cells on shelves in a power-of-two atlas whose height is measured from the packing
/// itself, so every glyph gets a place. raylib's own packer guesses the atlas size from the glyph
/// count and font size and silently drops what overflows, which large CJK glyphs do.
/// </summary>
internal static class GlyphPacker
{
    public const int MaxSide = 8192;  // px; a texture side every desktop GL driver accepts

    /// <summary>Atlas size and, per glyph, the top-left of its padded cell ((0, 0) for empty glyphs).</summary>
    public sealed record Layout(int Width, int Height, (int X, int Y)[] Cells);

    /// <summary>
    /// Packs glyph bitmaps of the given sizes with <paramref name="padding"/> clear pixels on every
    /// side; null when they do not fit in <see cref="MaxSide"/> squared. Of the widths near the
    /// square root of the area, the one giving the smallest atlas wins.
    /// </summary>
    public static Layout? Pack((int Width, int Height)[] sizes, int padding)
    {
        var order = new int[sizes.Length];
        long area = 0;
        int widest = 0;
        for (int i = 0; i < sizes.Length; i++)
        {
            order[i] = i;
            if (IsEmpty(sizes[i])) continue;
            int w = sizes[i].Width + 2 * padding;
            area += (long)w * (sizes[i].Height + 2 * padding);
            widest = Math.Max(widest, w);
        }
        // Tallest first, so each shelf's first glyph sets its height.
        Array.Sort(order, (a, b) => sizes[a].Height != sizes[b].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        int side = PowerOfTwoAtLeast((int)Math.Min(MaxSide, Math.Ceiling(Math.Sqrt(area))));
        int first = Math.Max(side / 2, PowerOfTwoAtLeast(widest));
        int last = Math.Min(MaxSide, Math.Max(side * 2, first));
        Layout? best = null;
        for (int width = first; width <= last; width *= 2)
        {
            var cells = new (int X, int Y)[sizes.Length];
            int height = PowerOfTwoAtLeast(Shelve(sizes, order, padding, width, cells));
            if (height > MaxSide) continue;
            if (best is null || Better(width, height, best)) best = new Layout(width, height, cells);
        }
        return best;
    }

    public static bool IsEmpty((int Width, int Height) size) => size.Width <= 0 || size.Height <= 0;

    static bool Better(int width, int height, Layout than)
    {
        long a = (long)width * height, b = (long)than.Width * than.Height;
        return a != b ? a < b : Math.Max(width, height) < Math.Max(than.Width, than.Height);
    }

    /// <summary>Fills the cells row by row; returns the height used.</summary>
    static int Shelve((int Width, int Height)[] sizes, int[] order, int padding, int width, (int X, int Y)[] cells)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            if (IsEmpty(sizes[i])) continue;
            int w = sizes[i].Width + 2 * padding;
            if (x > 0 && x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            cells[i] = (x, y);
            x += w;
            shelf = Math.Max(shelf, sizes[i].Height + 2 * padding);
        }
        return y + shelf;
    }

    static int PowerOfTwoAtLeast(int n)
    {
        int p = 1;
        while (p < n) p *= 2;
        return p;
    }
}
