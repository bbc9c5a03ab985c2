/*
 * Registers a factory for a small message window under the address that PopupDialogCanvas defines.
 * Build makes the node tree, hands the label, button and card to the PopupDialogCanvas component,
 * and returns the root object. The text is left unset here, and the button gets no click handler.
 */
using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>The template of the message pop-up: a short bold line on a white card over a light dim, and "OK" (Enter, pad A).</summary>
public static class MessagePopup
{
    public const string OkText = "OK";
    /// <summary>
    /// Higher than the consent form (200) and the loading overlay (100), so their input holds,
    /// which block only canvases sorted below them, leave OK working.
    /// </summary>
    public const int SortOrder = 250;

    const float CardWidth = 760f;
    const float CardHeight = 340f;
    const float Inset = 48f;
    const float ButtonWidth = 300f;

    static readonly Color _dim = UIStyle.Dim.WithAlpha(0.35f);

    public static void Register(Runtime runtime)
    {
        // Makes a repeated call harmless: the template already at this address is kept.
        if (runtime.Assets.Contains(PopupDialogCanvas.TemplateAddress)) return;
        runtime.Assets.Register(new Template(PopupDialogCanvas.TemplateAddress, Build));
    }

    static GameObject Build()
    {
        var popup = new PopupDialogCanvas();
        var text = new Label { FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = true };
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Text") { Components = { text } }.Fill(Inset, Inset + UIStyle.ButtonHeight, Inset, Inset),
                UIWidgets.Button(OkText, ButtonStyle.Go, out var ok, Key.Enter, GamepadButton.South, ButtonWidth)
                    .At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(0f, Inset * 0.75f)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
        // The component gets its references before the canvas is built, so they are in place once
        // it becomes part of a live object.
        popup.txtContent = text;
        popup.btnClose = ok;
        popup.card = card.Rect;
        var canvas = UINode.Canvas(PopupDialogCanvas.TemplateAddress, SortOrder);
        canvas.Components.Add(popup);
        canvas.Children.Add(new UINode("Dim") { Components = { new Image { Color = _dim } } }.Fill());
        canvas.Children.Add(card);
        return canvas.Build(null).GameObject;
    }
}
