/*
 * Assembles the name card's node tree and wires it to the two components that run it. Build
 * creates the input field first, because NameChangerUI on the field's node and NameCardUI on the
 * canvas both hold that same field. The done and close buttons get their keys and click sounds
 * here, but no click listeners: they are handed to NameCardUI. The caller receives both
 * components, and opens the card through the returned one.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Profile;
using Quillon.Obby.UI;

namespace Quillon.Content.Profile;

/// <summary>
/// The name card the lobby badge opens: the name field, typing from the moment it opens, a done
/// button and a close button in the corner. Enter keeps what was typed; an emptied field keeps
/// the old name; Escape (the close button) cancels.
/// </summary>
internal static class NameScreen
{
    public const string Title = "Your name";
    public const string Hint = "Shown on your name tag and in the ranking";
    public const string DoneText = "Done";
    public const string FieldHint = "Type a name";
    /// <summary>
    /// Two above the HUD's menus, so the card draws over them.
    /// </summary>
    public const int SortOrder = ObbyHud.MenuSortOrder + 2;

    const float CardWidth = 720f;
    const float CardHeight = 400f;
    const float Inset = 36f;
    const float ButtonWidth = 300f;
    const float CloseSize = 96f;           // as the shop's, so the key cap leaves the cross in sight

    public static NameCardUI Build(out NameChangerUI changer)
    {
        // The length limit comes from PlayerNameRules, so the field and the name rules can't drift
        // apart. The width is 720 - 2 * 36 = 648, the same as the title and hint.
        var fieldNode = UIWidgets.InputField(FieldHint, out var field, PlayerNameRules.MaxLength, CardWidth - 2f * Inset);
        changer = new NameChangerUI { inputName = field };
        fieldNode.Components.Add(changer);
        var done = UIWidgets.Button(DoneText, ButtonStyle.Go, out var doneButton, width: ButtonWidth).Keys(doneButton, Key.Enter, GamepadButton.South);
        done.Components.Add(new ClickSound());
        // The pad button is NameCardUI's own constant, so a change to it there carries over to
        // this button.
        var close = HudArt.RoundButton("Close", IconId.Cross, CloseSize, UIStyle.White, UIStyle.WhiteRim, out var closeButton, out _)
            .Keys(closeButton, Key.Escape, NameCardUI.CancelPad, round: true);
        close.Components.Add(new ClickSound());
        // Title and hint hang from the top edge: the title starts 36 down and is 60 tall, so the
        // hint at 36 + 66 = 102 leaves a gap of 6. The close button sits 36 / 1.5 = 24 in from the
        // corner, nearer the edge than the rest.
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Inset, 60f), new Vector2(0f, -Inset), new Vector2(0.5f, 1f)),
                new UINode("Hint") { Components = { new Label { Text = Hint, FontSize = UIStyle.SizeSmall, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Inset, 36f), new Vector2(0f, -Inset - 66f), new Vector2(0.5f, 1f)),
                fieldNode.At(new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 2f * Inset, UIWidgets.RowHeight + 8f), new Vector2(0f, 10f)),
                done.At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(0f, Inset), new Vector2(0.5f, 0f)),
                close.At(Vector2.One, new Vector2(CloseSize), new Vector2(-Inset / 1.5f, -Inset / 1.5f)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
        var panel = HudArt.DimmedPanel("Name card", card);
        // The panel is still unset here and stays so through canvas.Build.
        var cardUi = new NameCardUI { field = field, doneBtn = doneButton, cancelBtn = closeButton };
        var canvas = UINode.Canvas("Profile name", SortOrder);
        canvas.Components.Add(cardUi);
        canvas.Children.Add(panel);
        canvas.Build(null);
        // Set only after the canvas is built, and needed before returning: ProfileContent
        // registers this panel as exclusive with the HUD and skips that step if it is null.
        cardUi.panel = HudWiring.Of(panel);
        return cardUi;
    }
}
