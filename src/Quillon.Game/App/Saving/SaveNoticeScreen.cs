/*
 * Builds the object tree for the card that reports a failed save and hands it out as a template
 * under the notice's own address. Build lays out the card with helpers for the badge, the two fact
 * rows and the close button, then wires the labels and buttons into a SaveNotice component and
 * lets PromptCanvas put dim, card and motion on one canvas. Nothing here reacts to input or fills
 * in the failure: SaveNotice does both through the references it is given.
 */
using System.Numerics;
using Quillon.App.Prompts;
using Quillon.Content.Icons;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.App.Saving;

/// <summary>
/// The save notice's template: a white card over a dim, a red warning disc, the title, where the
/// game tried to save and why it could not, what that means for the player, "Keep playing" (Enter,
/// pad A) and a close button in the corner (Esc, pad B). Over every other screen, ads included.
/// </summary>
public static class SaveNoticeScreen
{
    public const string Title = "Progress cannot be saved";
    public const string WhereLabel = "Where";
    public const string WhyLabel = "Why";
    public const string Consequence =
        "You can keep playing, and the game tries again at every change. Until a save works, what you do now is lost when the game closes.";
    public const string KeepPlayingText = "Keep playing";
    public const int SortOrder = 320;

    const float CardWidth = 1120f;
    /// <summary>
    /// Limits how tall the button may be. From the top the facts end at 52 + 88 + 24 + 84 + 8 + 84
    /// = 340, leaving 260; the consequence text needs 52 + 20 + 90 plus the button height, so a
    /// button over 98 high would push it into the "Why" row.
    /// </summary>
    const float CardHeight = 600f;
    const float Inset = 52f;
    const float BadgeSize = 88f;
    const float CloseSize = 88f;
    const float ButtonWidth = 380f;
    const float LabelWidth = 130f;         // "Where" and "Why", ahead of their text
    const float FactHeight = 84f;          // room for a long path on two lines

    /// <summary>
    /// SaveNotice looks its template up by this same address, so the two must stay equal.
    /// </summary>
    public static Template Template() => new(SaveNotice.TemplateAddress, Build);

    static GameObject Build()
    {
        // Made ahead of the tree because the card displays these labels and the notice writes to
        // them; both must hold the same objects. They stay without text until SaveNotice.Show
        // fills them.
        var where = new Label { FontSize = UIStyle.SizeBody, Color = UIStyle.DarkText, Alignment = TextAlignment.TopLeft, Overflow = TextOverflow.Shrink };
        var why = new Label { FontSize = UIStyle.SizeBody, Color = UIStyle.DarkText, Alignment = TextAlignment.TopLeft, Overflow = TextOverflow.Shrink };
        float textLeft = Inset + BadgeSize + 28f;
        // 1120 - 168 - 52 = 900. The title gives up CloseSize of it and ends at 168 + 812 = 980,
        // short of the close button, whose left edge is at 1120 - 40 - 88 = 992.
        float textWidth = CardWidth - textLeft - Inset;
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                Badge().At(new Vector2(0f, 1f), new Vector2(BadgeSize), new Vector2(Inset, -Inset), new Vector2(0f, 1f)),
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(textWidth - CloseSize, BadgeSize), new Vector2(textLeft, -Inset), new Vector2(0f, 1f)),
                Fact(WhereLabel, where).At(new Vector2(0f, 1f), new Vector2(textWidth, FactHeight), new Vector2(textLeft, -Inset - BadgeSize - 24f), new Vector2(0f, 1f)),
                Fact(WhyLabel, why).At(new Vector2(0f, 1f), new Vector2(textWidth, FactHeight), new Vector2(textLeft, -Inset - BadgeSize - 24f - FactHeight - 8f), new Vector2(0f, 1f)),
                new UINode("Consequence") { Components = { new Label { Text = Consequence, FontSize = UIStyle.SizeSmall + 4f, Color = UIStyle.MutedText, Alignment = TextAlignment.TopLeft, LineSpacing = 1.1f } } }
                    .At(new Vector2(0f, 0f), new Vector2(textWidth, 90f), new Vector2(textLeft, Inset + UIStyle.ButtonHeight + 20f), new Vector2(0f, 0f)),
                UIWidgets.Button(KeepPlayingText, ButtonStyle.Go, out var keepPlaying, Key.Enter, GamepadButton.South, ButtonWidth)
                    .At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset), new Vector2(1f, 0f)),
                CloseButton(out var close).At(Vector2.One, new Vector2(CloseSize), new Vector2(-Inset + 12f, -Inset + 12f), Vector2.One),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
        // The buttons are set before the canvas is built because SaveNotice.Awake attaches Close
        // to them and skips a null one.
        var notice = new SaveNotice { whereText = where, whyText = why, closeBtn = close, keepPlayingBtn = keepPlaying };
        var root = PromptCanvas.Build(SaveNotice.TemplateAddress, SortOrder, UIStyle.Dim, card, notice, out var motion);
        // The motion is created inside PromptCanvas.Build, so it can only be assigned now. Left
        // null, the notice would still work but appear and vanish without animation.
        notice.motion = motion;
        // Shown by the save watch, never on its own.
        root.SetActive(false);
        return root;
    }

    // A red disc with a bold "!": the look's danger colour, readable without it by the mark.
    static UINode Badge() => new("Warning")
    {
        Components = { new Image().Panelled(UIStyle.Red, UIStyle.RedRim, BadgeSize / 2f) },
        Children =
        {
            new UINode("Mark") { Components = { new Label { Text = "!", FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill(),
        },
    };

    /// <summary>
    /// The caller's label takes what the name column leaves: 900 - 130 = 770 wide.
    /// </summary>
    static UINode Fact(string name, Label text) => new(name)
    {
        Children =
        {
            new UINode("Label") { Components = { new Label { Text = name, FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.MutedText, Alignment = TextAlignment.TopLeft, Wrap = false } } }
                .At(new Vector2(0f, 1f), new Vector2(LabelWidth, FactHeight), Vector2.Zero, new Vector2(0f, 1f)),
            new UINode("Text") { Components = { text } }.Fill(LabelWidth, 0f, 0f, 0f),
        },
    };

    static UINode CloseButton(out Button button)
    {
        var (fill, rim, _) = UIStyle.Colors(ButtonStyle.Secondary);
        button = new Button { Key = Key.Escape, PadButton = GamepadButton.East };
        // The cross is no raycast target, so a click on it lands on the button's own image
        // beneath.
        return new UINode("Close")
        {
            Components = { new Image().Panelled(fill, rim, UIStyle.ButtonRadius), button },
            Children = { new UINode("Cross") { Components = { new Image { Sprite = PromptIcons.Get(IconId.Cross), PreserveAspect = true, RaycastTarget = false } } }.Fill(20f, 20f, 20f, 20f) },
        };
    }
}
