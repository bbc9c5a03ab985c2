using System.Numerics;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Desktop.UI;

/// <summary>
/// The toolkit's rounded disc and soft disc on one texture, so a panel and its drop shadow (and a
/// key cap and the button under it) are drawn in one run instead of two. Each disc sits in the
/// middle of a cell twice its size, its edge pixels repeated out to the cell's border: a sample at
/// the disc's rim then reads what clamping its own texture would, and the mipmap levels keep the
/// discs apart as long as a cell is wider than a texel.
/// </summary>
internal static class ToolkitPage
{
    const int Disc = UITextures.Size;
    const int Cell = 2 * Disc;
    const int Gutter = (Cell - Disc) / 2;

    static readonly PixelImage[] _discs = [UITextures.Rounded, UITextures.Soft];

    public static readonly PixelImage Image = Build();

    /// <summary>The texture <paramref name="image"/> is drawn from: the page for either disc, else itself.</summary>
    public static PixelImage? TextureOf(PixelImage? image) => CellOf(image) >= 0 ? Image : image;

    /// <summary>Texture coordinates of <paramref name="image"/> moved onto the texture it is drawn from.</summary>
    public static Vector2 Map(PixelImage? image, Vector2 uv)
    {
        int cell = CellOf(image);
        if (cell < 0) return uv;
        return new Vector2((cell * Cell + Gutter + uv.X * Disc) / Image.Width, (Gutter + uv.Y * Disc) / Image.Height);
    }

    static int CellOf(PixelImage? image) =>
        ReferenceEquals(image, _discs[0]) ? 0 : ReferenceEquals(image, _discs[1]) ? 1 : -1;

    static PixelImage Build()
    {
        var page = new PixelImage(_discs.Length * Cell, Cell, "ui-toolkit-page");
        var to = page.Pixels;
        for (int d = 0; d < _discs.Length; d++)
        {
            var from = _discs[d].Pixels;
            for (int y = 0; y < Cell; y++)
            {
                int sy = Math.Clamp(y - Gutter, 0, Disc - 1);
                for (int x = 0; x < Cell; x++)
                {
                    int sx = Math.Clamp(x - Gutter, 0, Disc - 1);
                    Array.Copy(from, (sy * Disc + sx) * 4, to, (y * page.Width + d * Cell + x) * 4, 4);
                }
            }
        }
        return page;
    }
}
