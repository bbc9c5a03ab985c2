/*
 * Checks how tags in a string become a document of plain text plus styled spans, and how labels
 * reuse that work. The parser tests call RichTextParser directly and pick out spans with Only. The
 * label tests need a fixture, because documents and layouts are made when the UI builds its draw
 * list; they read the parse and build counts to see whether work was repeated. GrowingFonts stands
 * in for the text renderer where the measured widths have to change.
 */
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Finds the first text span whose characters equal the given text exactly. It throws if the
    /// parser split that text over several spans or merged it with its neighbours, so a lookup also
    /// checks where spans begin and end.
    /// </summary>
    static RichTextSpan Only(RichTextDocument doc, string text)
    {
        foreach (var s in doc.Spans)
            if (!s.IsSprite && doc.Text.Substring(s.Start, s.Length) == text) return s;
        throw new Xunit.Sdk.XunitException($"No span \"{text}\" in \"{doc.Text}\"");
    }

    /// <summary>
    /// The cases cover long, short and eight-digit hex, names, quotes and capitals. A short form
    /// doubles its digits, so #F80 is #FF8800. ToHex leaves alpha out, which is why #11223380 is
    /// expected as #112233.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFD800>Name</color> joined", "Name joined", "Name", "#FFD800")]
    [InlineData("<color=#11223380>Dim</color>", "Dim", "Dim", "#112233")]
    [InlineData("<color=white>W</color>x", "Wx", "W", "#FFFFFF")]
    [InlineData("<color=\"red\">R</color>", "R", "R", "#FF0000")]
    [InlineData("<COLOR=Green>G</COLOR>", "G", "G", "#00FF00")]
    [InlineData("<color=#F80>S</color>", "S", "S", "#FF8800")]
    public void Parse_ColorTags_ColourTheirSpanOnly(string source, string shown, string span, string hex)
    {
        var doc = RichTextParser.Parse(source);
        Assert.Equal(shown, doc.Text);
        Assert.Equal(hex, Only(doc, span).Color!.Value.ToHex());
        // Text outside the tag must have no colour at all, rather than some default one, so Color
        // is null there.
        foreach (var s in doc.Spans)
            if (doc.Text.Substring(s.Start, s.Length) != span) Assert.Null(s.Color);
    }

    [Fact]
    public void Parse_EightDigitColour_KeepsItsAlpha()
    {
        var c = Only(RichTextParser.Parse("<color=#11223380>x</color>"), "x").Color!.Value;
        // 0x80 is 128, so alpha is 128 / 255, about 0.502, compared to three decimals.
        Assert.Equal(0x80 / 255f, c.A, 3);
    }

    [Fact]
    public void Parse_NestedColours_CloseInnermostFirst()
    {
        var doc = RichTextParser.Parse("<color=red>a<color=blue>b</color>c</color>d");
        Assert.Equal("abcd", doc.Text);
        Assert.Equal("#FF0000", Only(doc, "a").Color!.Value.ToHex());
        Assert.Equal("#0000FF", Only(doc, "b").Color!.Value.ToHex());
        // Closing the blue tag returns to the enclosing red, not to the label's colour; only the
        // second close does that.
        Assert.Equal("#FF0000", Only(doc, "c").Color!.Value.ToHex());
        Assert.Null(Only(doc, "d").Color);
    }

    /// <summary>
    /// A bare number or one with px is the size itself, and a percentage is relative to the size
    /// around it. In the nested case 50% is taken of the enclosing 40, giving 20, not of the
    /// label's 32, which would give 16.
    /// </summary>
    [Theory]
    [InlineData("<size=44>Big</size>", 32f, 44f)]
    [InlineData("<size=50%>Half</size>", 32f, 16f)]
    [InlineData("<size=100%>Same</size>", 32f, 32f)]
    [InlineData("<size=40><size=50%>Inner</size></size>", 32f, 20f)]
    [InlineData("<size=24px>Px</size>", 32f, 24f)]
    public void Parse_SizeTags_ResolveAgainstTheLabelSize(string source, float labelSize, float expected)
    {
        var doc = RichTextParser.Parse(source);
        var span = Assert.Single(doc.Spans.ToArray(), s => s.Length > 0);
        Assert.Equal(expected, span.SizeFor(labelSize), 3);
    }

    [Fact]
    public void Parse_Bold_CoversOnlyItsText()
    {
        var doc = RichTextParser.Parse("a <b>bold</b> c");
        Assert.True(Only(doc, "bold").Bold);
        // The spaces belong to the plain spans on either side, so the lookups include them.
        Assert.False(Only(doc, "a ").Bold);
        Assert.False(Only(doc, " c").Bold);
    }

    /// <summary>
    /// A sprite is a span with an index and adds nothing to Text. The last case is a document with
    /// no characters that still holds one sprite.
    /// </summary>
    [Theory]
    [InlineData("<sprite index=0> 150", 0, " 150")]
    [InlineData("<sprite=3>x", 3, "x")]
    [InlineData("<sprite index=\"12\">", 12, "")]
    public void Parse_SpriteTags_BecomeSpritesWithoutCharacters(string source, int index, string shown)
    {
        var doc = RichTextParser.Parse(source);
        Assert.Equal(shown, doc.Text);
        var sprite = Assert.Single(doc.Spans.ToArray(), s => s.IsSprite);
        Assert.Equal(index, sprite.Sprite);
        Assert.Equal(0, sprite.Start);
    }

    /// <summary>
    /// Covers unknown names, bad values, tags without an end, closing tags with nothing open, and
    /// plain less-than signs. The source must come through unchanged, and a rejected tag must leave
    /// no colour, size, bold or sprite behind.
    /// </summary>
    [Theory]
    [InlineData("<wave>hi</wave>")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("<color=>x")]
    [InlineData("<color=nope>x")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-4>x")]
    [InlineData("<sprite index=x>")]
    [InlineData("a < b and c > d")]
    [InlineData("<b unclosed")]
    [InlineData("</b> with nothing open")]
    [InlineData("</color>")]
    [InlineData("1 <3 you")]
    public void Parse_UnknownOrMalformedTags_StayLiterally(string source)
    {
        var doc = RichTextParser.Parse(source);
        Assert.Equal(source, doc.Text);
        Assert.All(doc.Spans.ToArray(), s => Assert.False(s.Bold || s.Color.HasValue || s.IsSprite || s.SizeUnit != TextSizeUnit.Inherit));
    }

    [Fact]
    public void Parse_BadTagInsideGoodOnes_OnlyTheBadOneStays()
    {
        var doc = RichTextParser.Parse("<b>x<wave>y</b>");
        Assert.Equal("x<wave>y", doc.Text);
        // The lookup needs the whole text in one span, so the unknown tag must not split the bold
        // run either.
        Assert.True(Only(doc, "x<wave>y").Bold);
    }

    [Fact]
    public void PlayerText_IsNeverParsed()
    {
        using var f = new UIFixture();
        var canvas = f.Canvas();
        var plain = new Label();
        // There are two ways to keep markup literal: RichText switched off on this label, and
        // SetPlainText on the other, called after the label is built.
        var off = new Label { RichText = false, Text = "<color=red>me</color>" };
        new UINode { Components = { plain } }.Build(canvas.Transform);
        new UINode { Components = { off } }.Build(canvas.Transform);
        plain.SetPlainText("<b>me</b>");
        f.UI.BuildDrawList();

        Assert.Equal("<b>me</b>", plain.Document.Text);
        Assert.False(Assert.Single(plain.Document.Spans.ToArray()).Bold);
        Assert.Equal("<color=red>me</color>", off.Document.Text);
        Assert.Null(Assert.Single(off.Document.Spans.ToArray()).Color);
        // The literal documents must be made without the parser, not parsed and then undone.
        Assert.Equal(0, f.UI.TextCache.ParseCount);
    }

    [Fact]
    public void Labels_ParseEachDistinctStringOnce_AndDoNotLayOutUnchangedTextAgain()
    {
        using var f = new UIFixture();
        var canvas = f.Canvas();
        var a = new Label { Text = "<b>150</b> coins" };
        // Equal in content to the first label's text, so the two share one parse in the UI's text
        // cache.
        var b = new Label { Text = "<b>150</b>" + " coins" };
        new UINode { Components = { a } }.Build(canvas.Transform);
        new UINode { Components = { b } }.Build(canvas.Transform);
        f.Frame(3);
        for (int i = 0; i < 3; i++) f.UI.BuildDrawList();

        // Three frames and three draw lists later there is still one parse, and the first label
        // was laid out once.
        Assert.Equal(1, f.UI.TextCache.ParseCount);
        Assert.Equal(1, a.Layout.BuildCount);

        a.Text = "<b>151</b> coins";
        f.UI.BuildDrawList();
        // One new string costs one more parse and one more layout.
        Assert.Equal(2, f.UI.TextCache.ParseCount);
        Assert.Equal(2, a.Layout.BuildCount);
    }

    [Fact]
    public void Labels_AreLaidOutAgain_WhenTheFontsMeasureDifferently()
    {
        using var f = new UIFixture();
        var fonts = new GrowingFonts();
        // Installed before any label exists, so the first layout is already measured with these
        // fonts.
        Quillon.Engine.Rendering.RenderWorld.Of(f.Host.Runtime).Text = fonts;
        var canvas = f.Canvas();
        // Wrapping is off, so wider glyphs push the red run to the right instead of onto another
        // line.
        var label = new Label { Text = "您已失败<color=red> 3 </color>次", Wrap = false };
        new UINode { Components = { label } }.Build(canvas.Transform).GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(800f, 60f);
        f.Frame(2);
        f.UI.BuildDrawList();
        float before = label.Layout.Runs[1].X;

        // The label's text does not change here, so only the fonts' new Version can tell it that
        // its layout is out of date.
        fonts.LoadWideGlyphs();
        f.UI.BuildDrawList();
        // Two builds in all: the earlier frames made one, and the wider glyphs exactly one more.
        // The four characters before the red run grow from 2 to 4 font sizes in total.
        Assert.Equal(2, label.Layout.BuildCount);
        Assert.True(label.Layout.Runs[1].X > before, $"the red run starts at {before}, then {label.Layout.Runs[1].X}");
    }

    // Measures CJK as narrow until its glyphs are "loaded", as a font atlas does before it holds them.
    sealed class GrowingFonts : Quillon.Engine.Rendering.ITextRenderer
    {
        bool wide;

        public int Version { get; private set; }

        public void LoadWideGlyphs()
        {
            wide = true;
            // Has to go up together with the widths, as it is the sign that earlier measurements
            // no longer hold.
            Version++;
        }

        public System.Numerics.Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false)
        {
            float w = 0f;
            // The condition covers both tests, so a char above 0x2E80 is a full size wide once
            // loaded and half a size before. At size 32 that is 32 against 16, while a digit stays
            // at 16. Bold makes no difference.
            foreach (char c in text) w += c > 0x2E80 && wide ? size : size * 0.5f;
            return new System.Numerics.Vector2(w, size);
        }

        /// <summary>
        /// Does nothing, since the test looks only at the layout.
        /// </summary>
        public void Draw(ReadOnlySpan<char> text, System.Numerics.Vector2 position, float size, Quillon.Engine.Core.Color color, bool bold = false) { }
    }
}
