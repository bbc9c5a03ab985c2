using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Tutorial;
using Quillon.Obby.UI;

namespace Quillon.Content.Tutorial;

/// <summary>
/// The lesson's words: a card over the dimmed screen just above the jump button the hand points
/// at, clear of the player in the middle. Built hidden, on a canvas over the focus canvas.
/// </summary>
internal static class TutorialHintView
{
    public const string CanvasName = "Tutorial hint";
    public const int SortOrder = FocusCanvas.DefaultSortOrder + 1;

    const float CardWidth = 660f;
    const float CardHeight = 230f;
    const float Inset = 28f;
    const float TitleHeight = 56f;
    const float AboveJump = 70f;    // canvas units between the ring round the jump button and the card

    static readonly Vector2 _bottomRight = new(1f, 0f);

    public static TutorialHint Build()
    {
        var hint = new TutorialHint
        {
            title = new Label { FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.TopLeft, Wrap = false },
            body = new Label { FontSize = UIStyle.SizeBody, Color = UIStyle.DarkText, Alignment = TextAlignment.TopLeft, Wrap = true },
        };
        var group = new CanvasGroup { BlocksRaycasts = false, Interactable = false };
        float bottom = HudLayout.JumpCentre.Y + HudLayout.JumpSize / 2f + FocusCanvas.RingMargin + AboveJump;
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { hint.title } }.Fill(Inset, CardHeight - Inset - TitleHeight, Inset, Inset),
                new UINode("Body") { Components = { hint.body } }.Fill(Inset, Inset, Inset, Inset + TitleHeight + 8f),
            },
        }.At(_bottomRight, new Vector2(CardWidth, CardHeight), new Vector2(-HudLayout.Margin, bottom), _bottomRight);
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.AddRange([group, new PanelPop { group = group, card = card.Rect }, hint]);
        canvas.Children.Add(card);
        canvas.Build(null).GameObject.SetActive(false);
        return hint;
    }
}
