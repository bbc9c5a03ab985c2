namespace Quillon.Engine.Rendering;

/// <summary>
/// Smooth sampling mixes a visible pixel with the colour of its transparent neighbours, which is
/// black in a fresh image and darkens scaled-down edges. This gives transparent pixels near
/// visible ones the mean colour of their coloured neighbours, ring by ring; alpha is unchanged.
/// </summary>
public static class EdgeBleed
{
    public static void Apply(PixelImage image, int rings = 2)
    {
        int w = image.Width, h = image.Height;
        var px = image.Pixels;
        var coloured = new bool[w * h];
        for (int i = 0; i < coloured.Length; i++) coloured[i] = px[i * 4 + 3] > 0;
        var ring = new List<(int Index, byte R, byte G, byte B)>();
        for (int pass = 0; pass < rings; pass++)
        {
            ring.Clear();
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (coloured[y * w + x]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int ny = Math.Max(0, y - 1); ny <= Math.Min(h - 1, y + 1); ny++)
                        for (int nx = Math.Max(0, x - 1); nx <= Math.Min(w - 1, x + 1); nx++)
                        {
                            int j = ny * w + nx;
                            if (!coloured[j]) continue;
                            r += px[j * 4];
                            g += px[j * 4 + 1];
                            b += px[j * 4 + 2];
                            n++;
                        }
                    if (n > 0) ring.Add((y * w + x, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                }
            foreach (var (i, r, g, b) in ring)
            {
                px[i * 4] = r;
                px[i * 4 + 1] = g;
                px[i * 4 + 2] = b;
                coloured[i] = true;
            }
        }
        image.MarkChanged();
    }
}
