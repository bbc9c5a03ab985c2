/*
 * Builds the name-field panel and the rich-text panel, and registers glyphs for some of their
 * text. The two sides of text handling are shown here: strings set through Text are read as
 * markup, while those given to SetPlainText appear literally. The scene calls RegisterGlyphs when
 * it is registered, and Input and Rich each time it is built.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using static Quillon.Content.UiGallery.GalleryPanels;

namespace Quillon.Content.UiGallery;

/// <summary>The name field (typed text shown as typed) and the rich-text samples.</summary>
internal static class GalleryText
{
    /// <summary>
    /// Shared by Rich and RegisterGlyphs, so an edit here reaches both the sample and its glyphs.
    /// </summary>
    public const string Chinese = "观看广告即可领取奖励";
    public const string Japanese = "ようこそ";

    public static UINode Input(float x, float y, float width, float height)
    {
        var panel = Panel("Your name", x, y, width, height);
        var echo = new Label { FontSize = UIStyle.SizeBody, Color = UIStyle.DarkText, Wrap = false, Overflow = TextOverflow.Ellipsis };
        // Same text as the listener shows for an empty field, so clearing the name brings back the
        // opening state.
        echo.SetPlainText("Hello, stranger");
        var field = UIWidgets.InputField("Type a name…", out var input, characterLimit: 16, width - 2 * Inset);
        // The player's text is never markup: "<b>" typed stays "<b>".
        input.OnValueChanged.AddListener(t => echo.SetPlainText(t.Length == 0 ? "Hello, stranger" : "Hello, " + t));
        // Colour changes only when editing ends, so a green greeting stays green while the name is
        // edited again.
        input.OnEndEdit.AddListener(t => echo.Color = t.Length == 0 ? UIStyle.DarkText : UIStyle.GreenRim);
        panel.Children.Add(At(field, Inset, Inset + TitleHeight, width - 2 * Inset, UIWidgets.RowHeight + 8f));
        panel.Children.Add(At(new UINode("Echo") { Components = { echo } }, Inset, Inset + TitleHeight + 92f, width - 2 * Inset, 44f));
        return panel;
    }

    public static UINode Rich(float x, float y, float width, float height, SpriteAtlas icons)
    {
        var panel = Panel("Rich text", x, y, width, height, dark: true);
        float w = width - 2 * Inset;
        float top = Inset + TitleHeight;
        // Each height is set by hand and moves the next line down, so a longer sample needs a
        // larger one. The last sample holds malformed or unknown tags on purpose, to show them
        // left as written.
        var lines = new (string Text, float Height)[]
        {
            ("<color=#FFD800>Mika</color> joined the course", 40f),
            ("您已失败<color=#FF4343> 3 <color=white>次 · 日本語", 40f),
            ("<sprite index=0> 150    <sprite=1> 12    <sprite index=23> 3", 44f),
            ("<size=44><b>Big and bold</b></size> then <size=24>small</size> again", 52f),
            ("<color=red>red</color>, <color=#4FC3F7>sky</color>, <color=#FFFFFF80>half white</color>, <color=green>green</color>", 40f),
            ("Shown as written: <wave>hi</wave>, <color=#GG0000>x, </b> and <b", 76f),
        };
        foreach (var (text, h) in lines)
        {
            panel.Children.Add(At(new UINode("Line")
            {
                Components = { new Label { Text = text, FontSize = UIStyle.SizeBody, Color = UIStyle.LightText, SpriteAtlas = icons } },
            }, Inset, top, w, h));
            // Six units between lines: the samples start at 92 and the typed line lands at 420.
            top += h + 6f;
        }
        var typed = new Label { FontSize = UIStyle.SizeBody, Color = UIStyle.Yellow, Wrap = false };
        typed.SetPlainText("Typed: <b>me</b> <color=red>x</color>");
        panel.Children.Add(At(new UINode("Typed") { Components = { typed } }, Inset, top, w, 40f));
        top += 48f;
        // The pair shares a row: 45% of the width here, the other half from 50%, leaving a 5% gap.
        panel.Children.Add(At(new UINode("Chinese")
        {
            Components = { new Label { Text = Chinese, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.LightText, Wrap = true } },
        }, Inset, top, w * 0.45f, 100f));
        panel.Children.Add(At(new UINode("Japanese")
        {
            Components = { new Label { Text = $"<color=#FFB0C8>{Japanese}</color>!", FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center } },
        }, Inset + w * 0.5f, top, w * 0.5f, 100f));
        return panel;
    }

    /// <summary>
    /// Strings are listed by hand, so a new constant above needs its own Add.
    /// </summary>
    public static void RegisterGlyphs(Runtime runtime)
    {
        var glyphs = RenderWorld.Of(runtime).Glyphs;
        glyphs.Add(Chinese);
        glyphs.Add(Japanese);
        glyphs.Add("←↑→↓…");
    }
}
