using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// The house network's full-screen ad, drawn by the game: a night-city card that promotes the
/// game's other mode, with a countdown that turns into a close button (Esc, pad B). One at a time.
/// </summary>
public sealed class SponsoredCard : IFullScreenAdPresenter
{
    public const string CanvasName = "Sponsored card";
    public const string Tag = "Sponsored · Quillon";
    public const string Kicker = "The other way to play";
    public const string Title = "Quillon City";
    public const string Tagline = "Drive, climb, glide and race through a whole city.";
    public const string Badge = "COMING SOON";
    public const string CloseText = "Close";
    public const int SortOrder = 300;

    const float Left = 160f;            // reference units from the left edge
    const float CornerInset = 48f;
    const float CloseWidth = 250f;
    const float PillHeight = 64f;

    static readonly Color _pill = new(0.04f, 0.05f, 0.16f, 0.55f);
    static readonly Vector2 _topLeft = new(0f, 1f);
    static readonly Vector2 _topRight = new(1f, 1f);

    CoverCard? current;

    public bool IsShowing => current.Exists() && !current!.IsClosing;

    public bool Present(HouseAdCreative creative, Action closed)
    {
        ArgumentNullException.ThrowIfNull(creative);
        ArgumentNullException.ThrowIfNull(closed);
        if (IsShowing) return false;

        var group = new CanvasGroup();
        var cover = new CoverCard { Group = group };
        var countdownText = new Label { FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false };
        var countdown = new UINode("Countdown")
        {
            Components = { new Image { Color = _pill, CornerRadius = PillHeight / 2f } },
            Children = { new UINode("Text") { Components = { countdownText } }.Fill() },
        }.At(_topRight, new Vector2(CloseWidth, PillHeight), new Vector2(-CornerInset, -CornerInset));
        var closeNode = UIWidgets.Button(CloseText, ButtonStyle.Secondary, out var close, Key.Escape, GamepadButton.East, CloseWidth, PillHeight + 16f)
            .At(_topRight, new Vector2(CloseWidth, PillHeight + 16f), new Vector2(-CornerInset, -CornerInset + 8f));
        var wrapped = new UINode("Close area") { Active = false, Children = { closeNode } }.Fill();
        var view = new SponsoredCardView { Seconds = creative.CloseAfterSeconds, CountdownText = countdownText };

        var content = new UINode("Content") { Children = { Headline() } }.Fill();
        cover.Card = content.Rect;
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.AddRange([group, cover, view]);
        canvas.Children.AddRange(
        [
            Backdrops.Fill("Backdrop", Backdrops.Night),
            Backdrops.Bubbles(0.08f),
            CitySkyline.Build(),
            content,
            Pill(Tag, _topLeft, new Vector2(CornerInset, -CornerInset), 300f),
            countdown,
            wrapped,
        ]);
        var root = canvas.Build(null).GameObject;
        Component.DontDestroyOnLoad(root);
        view.Countdown = countdown.Rect.GameObject;
        view.CloseArea = wrapped.Rect.GameObject;
        current = cover;

        close.OnClick.AddListener(() =>
        {
            if (cover.IsClosing) return;
            cover.Close();
            closed();
        });
        return true;
    }

    static UINode Headline() => new UINode("Headline")
    {
        Children =
        {
            Line(Kicker, 0f, 60f, UIStyle.SizeHeading, new Color(1f, 0.85f, 0.75f, 1f), bold: false),
            Line(Title, 64f, 170f, 150f, UIStyle.LightText, bold: true),
            Line(Tagline, 250f, 60f, UIStyle.SizeHeading, new Color(0.92f, 0.9f, 1f, 1f), bold: false),
            new UINode("Badge")
            {
                Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, 34f) },
                Children = { new UINode("Text") { Components = { new Label { Text = Badge, FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill() },
            }.At(_topLeft, new Vector2(300f, 68f), new Vector2(0f, -350f)),
        },
    }.At(_topLeft, new Vector2(1300f, 440f), new Vector2(Left, -190f));

    static UINode Line(string text, float top, float height, float size, Color color, bool bold) =>
        new UINode(text)
        {
            Components = { new Label { Text = text, FontSize = size, Bold = bold, Color = color, Alignment = TextAlignment.Left, Wrap = false, ShadowColor = new Color(0f, 0f, 0.1f, 0.4f) } },
        }.At(_topLeft, new Vector2(1300f, height), new Vector2(0f, -top));

    static UINode Pill(string text, Vector2 anchor, Vector2 position, float width) => new UINode(text)
    {
        Components = { new Image { Color = _pill, CornerRadius = PillHeight / 2f } },
        Children = { new UINode("Text") { Components = { new Label { Text = text, FontSize = UIStyle.SizeSmall, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill() },
    }.At(anchor, new Vector2(width, PillHeight - 12f), position);
}
