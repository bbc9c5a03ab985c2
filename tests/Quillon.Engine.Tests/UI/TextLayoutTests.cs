/*
 * Checks how labels wrap, cut, shrink and align by reading the runs and the size of the finished
 * layout. The Label helper builds a label under the fixture's canvas and measures it, and Lines
 * joins its runs back into one string per line. Expected widths are multiples of Char, which holds
 * only for text at the default Size.
 */
using System.Numerics;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

/// <summary>
/// Labels measured by the headless estimate: every character is 0.55 of the size wide, so at size
/// 20 a character is 11 canvas units and the text's geometry can be worked out by hand.
/// </summary>
public class TextLayoutTests : IDisposable
{
    const float Size = 20f;
    const float Char = 11f;
    readonly UIFixture f = new();
    readonly RectTransform canvas;

    public TextLayoutTests() => canvas = f.Canvas();

    Label Label(string text, float width, float height = 200f, bool wrap = true, TextOverflow overflow = TextOverflow.Overflow)
    {
        var label = new Label { Text = text, FontSize = Size, Wrap = wrap, Overflow = overflow };
        new UINode { Components = { label } }.At(new Vector2(0.5f), new Vector2(width, height)).Build(canvas.Transform);
        // The value is dropped; the read is there so that the text is laid out before a test looks
        // at Layout.
        _ = label.TextSize;
        return label;
    }

    /// <summary>
    /// Joins the runs that share a line number, so a line broken up by tags still comes back as one
    /// string.
    /// </summary>
    static string[] Lines(Label label) =>
        [.. label.Layout.Runs.ToArray().GroupBy(r => r.Line).Select(g => string.Concat(g.Select(r => r.Text.ToString())))];

    [Fact]
    public void Wrap_BreaksAtSpaces_WithoutCarryingThemToTheNextLine()
    {
        var label = Label("aaaa bbbb cccc", 10 * Char);
        // The first line is exactly ten characters with its space, which stays in the run's text
        // although TextSize leaves it out: 9 * 11 = 99.
        Assert.Equal(["aaaa bbbb ", "cccc"], Lines(label));
        Assert.Equal(9 * Char, label.TextSize.X, 2); // the trailing space does not count
    }

    [Fact]
    public void Wrap_BreaksBetweenCjkCharacters_AndInsideWordsTooLongForALine()
    {
        // Five characters take 55 of the 56 units and a sixth would need 66; the spare unit keeps
        // rounding from deciding the break.
        Assert.Equal(["观看广告即", "可领取奖励"], Lines(Label("观看广告即可领取奖励", 5 * Char + 1f)));
        Assert.Equal(["abcd", "efgh", "ij"], Lines(Label("abcdefghij", 4 * Char + 1f)));
    }

    [Fact]
    public void Ellipsis_CutsTheLineToFitWithTheMark()
    {
        var label = Label("a long line of text", 10 * Char, wrap: false, overflow: TextOverflow.Ellipsis);
        var lines = Lines(label);
        Assert.Equal("a long li…", Assert.Single(lines)); // nine characters and the mark make the ten that fit
        // Seven characters and the mark would fit, but the seventh is a space, so it is dropped
        // and the line ends one character short.
        Assert.Equal("a long…", Assert.Single(Lines(Label("a long line of text", 8 * Char, wrap: false, overflow: TextOverflow.Ellipsis)))); // no space before the mark
        Assert.True(label.TextSize.X <= 10 * Char + 0.01f);
    }

    [Fact]
    public void Shrink_MakesTheTextSmallerUntilItFits()
    {
        var label = Label("twenty characters!!!", 10 * Char, wrap: false, overflow: TextOverflow.Shrink);
        // Twenty characters need 220 units and have 110, so the factor should be near 0.5; the
        // range allows for a search that does not land on exactly half.
        Assert.True(label.Layout.SizeFactor is > 0.45f and < 0.55f, label.Layout.SizeFactor.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(label.TextSize.X <= 10 * Char + 0.5f);
    }

    [Fact]
    public void MixedSizes_ShareABaseline()
    {
        var label = Label("<size=40>Big</size>small", 400f);
        var runs = label.Layout.Runs.ToArray();
        // The baseline lies 0.76 of the size below a run's top: 30.4 for the big run and 15.2 for
        // the small one, which therefore starts 15.2 lower.
        Assert.Equal(runs[0].Y + 40f * 0.76f, runs[1].Y + Size * 0.76f, 2);
        Assert.True(runs[1].Y > runs[0].Y);
    }

    [Fact]
    public void Sprites_TakeTheirAtlasAspectOnTheLine()
    {
        var image = new PixelImage(64, 32);
        var atlas = new SpriteAtlas(image, [new Sprite(image, new PixelRect(0, 0, 64, 32), "wide")]);
        // Built by hand because the helper takes no atlas. The atlas holds one sprite, so index 0
        // exists and 9 does not.
        var label = new Label { Text = "<sprite index=0>ab <sprite=9>", FontSize = Size, SpriteAtlas = atlas };
        new UINode { Components = { label } }.At(new Vector2(0.5f), new Vector2(400f, 100f)).Build(canvas.Transform);
        _ = label.TextSize;
        var runs = label.Layout.Runs.ToArray();
        float height = Size * label.SpriteScale;
        // The sprite is 64 by 32, so it is twice as wide as its line height, and the text begins
        // right where it ends.
        Assert.Equal(2 * height, runs[0].Width, 3);
        Assert.Equal(2 * height, runs[1].X, 3);
        Assert.Equal(2, runs.Length); // an index past the atlas draws nothing
    }

    public void Dispose() => f.Dispose();
}
