/*
 * Assembles the how-to-play card as a tree of UI nodes and returns the TutorialPanel component
 * that sits on its canvas. Build makes the card with its title and footer, adds one Row per entry
 * of _lessons, then puts a dim layer and the card under a canvas of their own. That canvas is
 * built without a parent and switched off at once. TutorialContent.AddTo calls Build and hands the
 * panel to TutorialControl, so nothing here shows or dismisses the card.
 */
using System.Numerics;
using Quillon.Content.Boot;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Tutorial;
using Quillon.Obby.UI;

namespace Quillon.Content.Tutorial;

/// <summary>
/// The instruction card of the first run: how to move, jump and turn the camera, on keyboard and
/// mouse, pad or touch, over a dimmed course. Built hidden; the game beneath takes no input while
/// it shows, so the key that dismisses it does not also jump.
/// </summary>
internal static class TutorialCard
{
    public const string CanvasName = "Tutorial card";
    public const int SortOrder = ObbyHud.MenuSortOrder + 5;
    public const string Title = "How to play";
    public const string Footer = "Press any key or tap to start";

    const float CardWidth = 1040f;
    const float CardHeight = 640f;
    const float Inset = 44f;
    const float RowHeight = 110f;
    const float IconSize = 92f;
    /// <summary>
    /// Measured down from the card's top edge: the title's box ends at 44 + 80 = 124, which leaves
    /// 26 above the first row.
    /// </summary>
    const float RowsTop = 150f;

    /// <summary>
    /// Listed from top to bottom. Three rows end at 150 + 3 * 110 + 2 * 24 = 528 and the footer's
    /// box starts at 640 - 44 - 48 = 548, so a fourth lesson needs a taller card.
    /// </summary>
    static readonly (IconId Icon, string Title, string How)[] _lessons =
    [
        (IconId.ArrowRight, "Move", "W A S D or the arrow keys, the left stick, or drag the stick"),
        (IconId.Jump, "Jump", "Space, the X button or the jump button; jump again in the air for a double jump"),
        (IconId.Fullscreen, "Look around", "Hold the right mouse button and move, the right stick, or drag on the screen"),
    ];

    public static TutorialPanel Build()
    {
        var panel = new TutorialPanel();
        var group = new CanvasGroup();
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Inset, 80f), new Vector2(0f, -Inset), new Vector2(0.5f, 1f)),
                new UINode("Footer") { Components = { new Label { Text = Footer, FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.GreenRim, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2f * Inset, 48f), new Vector2(0f, Inset), new Vector2(0.5f, 0f)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
        for (int i = 0; i < _lessons.Length; i++) card.Children.Add(Row(_lessons[i], i));
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.AddRange([group, new PanelPop { group = group, card = card.Rect }, new ScreenInputHold(), panel]);
        // The dim layer comes before the card so that it lies behind it.
        canvas.Children.AddRange([new UINode("Dim") { Components = { new Image { Color = UIStyle.Dim } } }.Fill(), card]);
        canvas.Build(null).GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Rows step down by RowHeight plus a gap of 24, so rows 0, 1 and 2 start 150, 284 and 418
    /// below the card's top. The two texts take opposite halves of the row and are aligned towards
    /// its middle, with 4 units between them.
    /// </summary>
    static UINode Row((IconId Icon, string Title, string How) lesson, int row)
    {
        float textLeft = IconSize + 28f;
        return new UINode(lesson.Title)
        {
            Children =
            {
                new UINode("Badge")
                {
                    // A corner radius of half the side turns the square badge into a circle.
                    Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, IconSize / 2f) },
                    Children = { HudArt.IconNode("Icon", lesson.Icon, IconSize * HudArt.IconShare, new Vector2(0.5f)) },
                }.At(new Vector2(0f, 0.5f), new Vector2(IconSize), Vector2.Zero, new Vector2(0f, 0.5f)),
                new UINode("Title") { Components = { new Label { Text = lesson.Title, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.BottomLeft, Wrap = false } } }
                    .Fill(textLeft, RowHeight / 2f, 0f, 0f),
                new UINode("How") { Components = { new Label { Text = lesson.How, FontSize = UIStyle.SizeSmall, Color = UIStyle.MutedText, Alignment = TextAlignment.TopLeft, Wrap = true } } }
                    .Fill(textLeft, 0f, 0f, RowHeight / 2f + 4f),
            },
        }.At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Inset, RowHeight), new Vector2(0f, -RowsTop - row * (RowHeight + 24f)), new Vector2(0.5f, 1f));
    }
}
