/*
 * Builds a new full-screen card for each Present and leaves its running to components on the
 * canvas: SponsoredCardView keeps the clock and switches the countdown, close button and warning,
 * while CoverCard does the closing. Present makes the nodes, builds the canvas, gives the built
 * objects to the view and then wires the close button. The closed callback carries no result, so
 * it does not tell the caller whether a reward was earned.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// The house network's full-screen ads, drawn by the game: a card promoting the city mode or a
/// skin, a countdown that turns into a close button (Esc, pad B), and for a rewarded video its
/// progress bar and reward countdown. One at a time; while it is up the game beneath gets no input.
/// </summary>
public sealed class SponsoredCard : IFullScreenAdPresenter
{
    public const string CanvasName = "Sponsored card";
    public const string Tag = "Sponsored · Quillon";
    public const string CloseText = "Close";
    public const string EarlyCloseText = "Close now and the reward is lost";
    public const int SortOrder = 300;

    const float CornerInset = 48f;
    const float CloseWidth = 250f;
    const float PillHeight = 64f;
    const float RewardPillWidth = 360f;
    const float ProgressHeight = 14f;

    static readonly Color _pill = new(0.04f, 0.05f, 0.16f, 0.55f);
    static readonly Color _track = new(1f, 1f, 1f, 0.25f);
    static readonly Vector2 _topLeft = new(0f, 1f);
    static readonly Vector2 _topRight = new(1f, 1f);
    static readonly Vector2 _top = new(0.5f, 1f);

    /// <summary>
    /// The last card presented. It is not reset on closing, so readers must test that it still
    /// exists.
    /// </summary>
    CoverCard? current;

    /// <summary>
    /// A card that has begun closing no longer counts, so the next may be presented before the old
    /// one is gone.
    /// </summary>
    public bool IsShowing => current.Exists() && !current!.IsClosing;

    public bool Present(HouseAdCreative creative, Action closed)
    {
        ArgumentNullException.ThrowIfNull(creative);
        ArgumentNullException.ThrowIfNull(closed);
        // A refused card never calls closed; the caller has only the false result to go by.
        if (IsShowing) return false;

        var group = new CanvasGroup();
        var cover = new CoverCard { Group = group };
        bool rewarded = creative.IsRewarded;
        var countdownText = new Label { FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false };
        var countdown = new UINode("Countdown")
        {
            Components = { new Image { Color = _pill, CornerRadius = PillHeight / 2f } },
            Children = { new UINode("Text") { Components = { countdownText } }.Fill() },
        };
        // The plain countdown sits in the close button's corner, as the view shows one or the
        // other. A rewarded one can still be running when the button appears, so it goes to the
        // top centre.
        if (rewarded) countdown.At(_top, new Vector2(RewardPillWidth, PillHeight), new Vector2(0f, -CornerInset));
        else countdown.At(_topRight, new Vector2(CloseWidth, PillHeight), new Vector2(-CornerInset, -CornerInset));
        // The button is 16 units taller than the pill and raised by 8, so both centre 80 units
        // below the top: 48 + 32 and 40 + 40.
        var closeNode = UIWidgets.Button(CloseText, ButtonStyle.Secondary, out var close, Key.Escape, GamepadButton.East, CloseWidth, PillHeight + 16f)
            .At(_topRight, new Vector2(CloseWidth, PillHeight + 16f), new Vector2(-CornerInset, -CornerInset + 8f));
        var wrapped = new UINode("Close area") { Active = false, Children = { closeNode } }.Fill();
        // The view takes a card for rewarded when VideoSeconds is above zero, while this method
        // asks IsRewarded; the two must agree, or the view would drive the wrong set of parts.
        var view = new SponsoredCardView { Seconds = creative.CloseAfterSeconds, VideoSeconds = creative.VideoSeconds, CountdownText = countdownText };

        var content = new UINode("Content").Fill();
        content.Children.AddRange(SponsoredPromotions.Layers(creative.Promotion));
        cover.Card = content.Rect;
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.AddRange([group, cover, view, new ScreenInputHold()]);
        // Later children draw over earlier ones, so the promotion goes first and the controls
        // after it.
        canvas.Children.AddRange([content, Pill(Tag, _topLeft, new Vector2(CornerInset, -CornerInset), 300f), countdown, wrapped]);
        UINode? note = null;
        if (rewarded)
        {
            // The view sets the fill to elapsed time over video length: 15 s into a 30 s video
            // gives 0.5.
            var bar = new Image { Color = UIStyle.Yellow, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillOrigin = FillOrigin.Left, FillAmount = 0f, RaycastTarget = false };
            view.Progress = bar;
            canvas.Children.Add(new UINode("Progress")
            {
                Components = { new Image { Color = _track, RaycastTarget = false } },
                Children = { new UINode("Bar") { Components = { bar } }.Fill() },
            }.At(new Vector2(0.5f, 0f), new Vector2(1920f, ProgressHeight), Vector2.Zero, new Vector2(0.5f, 0f)));
            // Starts 48 + 64 + 32 = 144 units down, 24 below the close button's lower edge at 120.
            note = Pill(EarlyCloseText, _topRight, new Vector2(-CornerInset, -CornerInset - PillHeight - 32f), 560f);
            canvas.Children.Add(note);
        }
        var root = canvas.Build(null).GameObject;
        Component.DontDestroyOnLoad(root);
        // The nodes' objects are taken once Build has made them; until these are set the view
        // skips the missing ones.
        view.Countdown = countdown.Rect.GameObject;
        view.CloseArea = wrapped.Rect.GameObject;
        view.EarlyNote = note?.Rect.GameObject;
        // Shown by the view only between the close button's arrival and the video's end: from 5 s
        // to 30 s for a 30 s video closable after 5.
        note?.Rect.GameObject.SetActive(false);
        current = cover;

        close.OnClick.AddListener(() =>
        {
            // A second press while the card is closing would otherwise run the callback twice.
            if (cover.IsClosing) return;
            cover.Close();
            closed();
        });
        return true;
    }

    static UINode Pill(string text, Vector2 anchor, Vector2 position, float width) => new UINode(text)
    {
        Components = { new Image { Color = _pill, CornerRadius = PillHeight / 2f } },
        Children = { new UINode("Text") { Components = { new Label { Text = text, FontSize = UIStyle.SizeSmall, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill() },
    }.At(anchor, new Vector2(width, PillHeight - 12f), position);
}
