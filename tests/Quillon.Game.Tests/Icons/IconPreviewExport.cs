/*
 * Writes the icon atlas and scaled previews of it as PNG files for a person to look at, and
 * reports how long building takes. The attribute decides whether the test runs, so the test can
 * rely on the folder variable being set. Strip lays the icons out at a chosen size on several
 * backgrounds, which shows how they read at that size. Nothing is asserted about the pictures.
 */
using System.Diagnostics;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Xunit.Abstractions;

namespace Quillon.Game.Tests.Icons;

/// <summary>Runs only when QUILLON_EXPORT_ICONS names a folder: the atlas and its previews are written there to look at.</summary>
public sealed class ExportFactAttribute : FactAttribute
{
    public const string Variable = "QUILLON_EXPORT_ICONS";

    public ExportFactAttribute()
    {
        // A non-null Skip makes xUnit report the test as skipped with this reason; left null, the
        // test runs.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"Set {Variable}=<folder> to write the icon atlas and its previews.";
    }
}

public class IconPreviewExport(ITestOutputHelper output)
{
    const int PreviewSize = 48;
    const int PreviewGap = 8;
    const int PreviewColumns = 16;

    static readonly Color[] _backgrounds = [Color.FromHex("#FFFFFF"), Color.FromHex("#5CC4FF"), Color.FromHex("#FFD64F"), Color.FromHex("#2B3150")];

    [ExportFact]
    public void Export_WritesTheAtlasAndItsHudSizePreviews()
    {
        string folder = Environment.GetEnvironmentVariable(ExportFactAttribute.Variable)!;
        IconAtlas.Build(); // warm up the code paths so the timing shows the start-up cost, not the JIT
        var clock = Stopwatch.StartNew();
        var atlas = IconAtlas.Build();
        output.WriteLine($"Atlas {atlas.Image.Width}x{atlas.Image.Height}, {atlas.Count} icons, built in {clock.Elapsed.TotalMilliseconds:0.0} ms");
        clock.Restart();
        // Built for its timing and size, and not written out. The "256 px" in the message is fixed
        // text that matches a default cell size of 128.
        var cold = IconAtlas.Build(IconAtlas.DefaultCellSize * 2);
        output.WriteLine($"At 256 px cells: {cold.Image.Width}x{cold.Image.Height} in {clock.Elapsed.TotalMilliseconds:0.0} ms");

        PngWriter.Write(atlas.Image, System.IO.Path.Combine(folder, "icons.png"));
        PngWriter.Write(PixelResampler.Resize(atlas.Image, atlas.Image.Width / 2, atlas.Image.Height / 2), System.IO.Path.Combine(folder, "icons_half.png"));
        PngWriter.Write(Strip(atlas, PreviewSize), System.IO.Path.Combine(folder, $"icons_{PreviewSize}.png"));
        PngWriter.Write(Strip(atlas, 24), System.IO.Path.Combine(folder, "icons_24.png"));
    }

    // Every icon at the given size, in rows of PreviewColumns, once on each background colour.
    static PixelImage Strip(IconAtlas atlas, int size)
    {
        int count = atlas.Count, step = size + PreviewGap;
        // Division rounded up, so a part-filled last row still gets its space: 17 icons give (17 +
        // 15) / 16 = 2 rows.
        int rows = (count + PreviewColumns - 1) / PreviewColumns;
        // The extra gap closes the block at the bottom. At size 48 the step is 56, so two rows
        // need 2 * 56 + 8 = 120 pixels.
        int block = rows * step + PreviewGap;
        var image = new PixelImage(PreviewGap + PreviewColumns * step, _backgrounds.Length * block);
        var canvas = new PixelCanvas(image);
        for (int b = 0; b < _backgrounds.Length; b++)
        {
            // The clip confines Clear to this background's band; without it each pass would paint
            // over the bands already drawn.
            canvas.ClipRect = new PixelRect(0, b * block, image.Width, block);
            canvas.Clear(_backgrounds[b]);
            for (int i = 0; i < count; i++)
            {
                var sprite = atlas.Sprites[i]!;
                var small = PixelResampler.Resize(atlas.Image, sprite.Source, size, size);
                // The remainder picks the column and the quotient the row. Icon 17 at size 48
                // lands in column 1, row 1, at x = 8 + 56 = 64.
                canvas.DrawImage(small, new PixelRect(0, 0, size, size), PreviewGap + i % PreviewColumns * step, b * block + PreviewGap + i / PreviewColumns * step);
            }
        }
        return image;
    }
}
