/*
 * Checks the built icon atlas: its index, its pixels and its repeatability. Tests that read the
 * standard atlas share one through the fixture, so they must not change it; the repeatability and
 * small-cell tests build their own as well. The pixel tests go through the helpers at the end,
 * which read the alpha byte of each pixel in a sprite's cell.
 */
using System.Text.RegularExpressions;
using Quillon.Content.Icons;
using Quillon.Engine.Rendering;

namespace Quillon.Game.Tests.Icons;

/// <summary>One atlas at the standard cell size, built once for the tests that only read it.</summary>
public sealed class AtlasFixture
{
    public IconAtlas Atlas { get; } = IconAtlas.Build();
}

public partial class IconAtlasTests(AtlasFixture fixture) : IClassFixture<AtlasFixture>
{
    IconAtlas Atlas => fixture.Atlas;

    /// <summary>
    /// Lower-case words joined by single underscores: "time_back" passes, while "Time", "time2" and
    /// "time__back" fail.
    /// </summary>
    [GeneratedRegex("^[a-z]+(_[a-z]+)*$")]
    private static partial Regex SpriteName();

    [Fact]
    public void EveryIndex_HasOneIconWithAUniqueName_AndIndexZeroIsTheCoin()
    {
        var ids = Enum.GetValues<IconId>();
        Assert.Equal(ids.Length, Atlas.Count);
        Assert.Equal("coin", Atlas.Sprites[0]!.Name);
        // Names must be distinct because Find looks a sprite up by name alone.
        Assert.Equal(ids.Length, ids.Select(IconAtlas.NameOf).Distinct().Count());
        foreach (var id in ids)
        {
            var sprite = Atlas[id];
            // The enum value is the sprite's position, so lookup by id, by index and by name must
            // all give the same object.
            Assert.Same(sprite, Atlas.Sprites[(int)id]);
            Assert.Same(sprite, Atlas.Find(IconAtlas.NameOf(id)));
            Assert.Matches(SpriteName(), sprite.Name);
            Assert.Equal(IconAtlas.CellOf(id), sprite.Source);
        }
    }

    [Fact]
    public void EveryIcon_StaysInsideItsCell_AndDrawsSomething()
    {
        foreach (var id in Enum.GetValues<IconId>())
        {
            var cell = Atlas[id].Source;
            // An empty border keeps neighbouring icons from bleeding into each other when the
            // atlas is scaled.
            Assert.True(BorderAlphaMax(Atlas.Image, cell) == 0, $"{id} reaches the edge of its cell");
            float covered = CoveredShare(Atlas.Image, cell);
            Assert.True(covered > 0.2f, $"{id} covers only {covered:P0} of its cell");
        }
    }

    [Fact]
    public void NoTwoIcons_AreTheSamePicture()
    {
        var seen = new Dictionary<string, IconId>();
        foreach (var id in Enum.GetValues<IconId>())
        {
            var cell = Atlas[id].Source;
            // Compared at 16 by 16, icons that differ just in fine detail can count as the same
            // picture.
            var small = PixelResampler.Resize(Atlas.Image, cell, 16, 16);
            string key = Convert.ToHexString(small.Pixels);
            Assert.False(seen.TryGetValue(key, out var twin), $"{id} looks exactly like {twin}");
            seen[key] = id;
        }
    }

    [Fact]
    public void Building_IsRepeatable_ThoughIconsAreDrawnInParallel()
    {
        var again = IconAtlas.Build();
        Assert.Equal(Atlas.Image.Pixels, again.Image.Pixels);
    }

    // The icons are drawn in design units, so a smaller cell holds the same picture, scaled.
    [Theory]
    [InlineData(64)]
    [InlineData(32)]
    public void SmallerCells_HoldTheSamePicturesScaled(int cellSize)
    {
        var small = IconAtlas.Build(cellSize);
        Assert.Equal(IconAtlas.Columns * cellSize, small.Image.Width);
        foreach (var id in Enum.GetValues<IconId>())
        {
            var cell = small[id].Source;
            Assert.Equal(cellSize, cell.Width);
            Assert.True(BorderAlphaMax(small.Image, cell) == 0, $"{id} reaches the edge of its {cellSize} px cell");
            // The share is relative to the cell's area, so it can be compared across sizes; 0.03
            // leaves room for coarser edges.
            Assert.Equal(CoveredShare(Atlas.Image, Atlas[id].Source), CoveredShare(small.Image, cell), 0.03f);
        }
    }

    static int BorderAlphaMax(PixelImage image, PixelRect cell)
    {
        int max = 0;
        // One index walks all four edges, which relies on cells being square.
        for (int i = 0; i < cell.Width; i++)
        {
            max = Math.Max(max, Alpha(image, cell.X + i, cell.Y));
            max = Math.Max(max, Alpha(image, cell.X + i, cell.Y + cell.Height - 1));
            max = Math.Max(max, Alpha(image, cell.X, cell.Y + i));
            max = Math.Max(max, Alpha(image, cell.X + cell.Width - 1, cell.Y + i));
        }
        return max;
    }

    static float CoveredShare(PixelImage image, PixelRect cell)
    {
        float sum = 0;
        // Partly transparent pixels count in part: an alpha of 51 adds 0.2.
        for (int y = cell.Y; y < cell.Y + cell.Height; y++)
            for (int x = cell.X; x < cell.X + cell.Width; x++) sum += Alpha(image, x, y) / 255f;
        return sum / (cell.Width * cell.Height);
    }

    /// <summary>
    /// Four bytes per pixel with alpha last. In an image 10 wide, pixel (2, 1) has its alpha at (10
    /// + 2) * 4 + 3 = 51.
    /// </summary>
    static byte Alpha(PixelImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3];
}
