/*
 * Builds a new banner canvas for each Show and destroys it on Hide, so the only state between
 * calls is the field holding the live object. Show takes the text and the edge from its arguments,
 * builds the tree, keeps it across scene loads and then wires the caller's callback to the whole
 * bar. A click only runs that callback; the banner stays up until Hide or another Show.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// The house banner: a slim dark bar centred on the bottom (or top) edge with a one-line promotion
/// and a yellow call to action. It sits above the game's screens and below full-screen cards, and
/// persists across scene loads until hidden.
/// </summary>
public sealed class SponsoredBanner : IBannerPresenter
{
    public const string CanvasName = "Sponsored banner";
    public const string CityLine = "Quillon City — climb, glide and fight your way across a whole city";
    public const string SkinLine = "New in the shop: the Golden Runner suit";
    public const string ActionText = "PLAY";
    /// <summary>
    /// Lower than SponsoredCard.SortOrder (300), which is what puts a full-screen card over the
    /// banner.
    /// </summary>
    public const int SortOrder = 150;

    const float Width = 1000f;
    public const float Height = 76f;
    const float ActionWidth = 150f;
    const float Inset = 10f;

    static readonly Color _bar = new(0.1f, 0.11f, 0.26f, 0.92f);
    static readonly Color _tag = new(1f, 1f, 1f, 0.6f);

    GameObject? shown;

    public bool IsShowing => shown.Exists();

    public void Show(HouseAdCreative creative, BannerPosition position, Action clicked)
    {
        ArgumentNullException.ThrowIfNull(creative);
        ArgumentNullException.ThrowIfNull(clicked);
        // Comes after the argument checks, so a bad call leaves the current banner up, and before
        // the build, so two banners never stack.
        Hide();
        // Anchors run from 0 at the bottom to 1 at the top; any position other than Top goes to
        // the bottom.
        var anchor = position == BannerPosition.Top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        string line = creative.Promotion == HousePromotion.Skin ? SkinLine : CityLine;
        // The line gets what the tag and the action leave: 1000 - 80 - (150 + 2 * 10) = 750 units,
        // and shrinks its text if that is too narrow.
        var bar = new UINode("Bar")
        {
            Components = { new Image { Color = _bar, CornerRadius = 14f, OutlineColor = UIStyle.PanelDarkRim, OutlineWidth = 2f }, new Button() },
            Children =
            {
                new UINode("Ad") { Components = { new Label { Text = "Ad", FontSize = UIStyle.SizeSmall, Bold = true, Color = _tag, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0f, 0.5f), new Vector2(60f, Height), new Vector2(Inset, 0f)),
                new UINode("Line") { Components = { new Label { Text = line, FontSize = UIStyle.SizeSmall, Color = UIStyle.LightText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Shrink } } }
                    .Fill(80f, 0f, ActionWidth + 2 * Inset, 0f),
                new UINode("Action")
                {
                    Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, 12f) },
                    Children = { new UINode("Text") { Components = { new Label { Text = ActionText, FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill() },
                }.At(new Vector2(1f, 0.5f), new Vector2(ActionWidth, Height - 2 * Inset), new Vector2(-Inset, 0f)),
            },
        }.At(anchor, new Vector2(Width, Height));
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Children.Add(bar);
        shown = canvas.Build(null).GameObject;
        Component.DontDestroyOnLoad(shown);
        // The button is looked up on the built object, so this must follow Build.
        bar.Rect.GameObject.GetComponent<Button>()!.OnClick.AddListener(clicked);
    }

    public void Hide()
    {
        if (shown.Exists()) Component.Destroy(shown);
        // Cleared even if the object had already gone, so a repeated Hide does nothing.
        shown = null;
    }
}
