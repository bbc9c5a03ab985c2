/*
 * Makes the picture and text of a full-screen card as a sequence of UI nodes, which SponsoredCard
 * adds to its content in the order given. Layers chooses the promotion; Headline lays out the text
 * of both from Line, and Runner stacks the suit's figure from Block. Nodes are made as the
 * sequence is read, so each reading gives a new set and it should be read once per card. Text is
 * placed downwards from the top left, but the figure's blocks upwards from the bottom left.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>What the house cards advertise: the city mode at dusk, or a golden suit from the Obby shop.</summary>
internal static class SponsoredPromotions
{
    public const string CityKicker = "The other way to play";
    public const string CityTitle = "Quillon City";
    public const string CityTagline = "Climb, glide and fight your way across a whole city.";
    public const string CityBadge = "PLAY NOW";
    public const string SkinKicker = "New in the Obby shop";
    public const string SkinTitle = "Golden Runner";
    public const string SkinTagline = "A shining suit for the boldest runs.";
    public const string SkinBadge = "3000 COINS";

    const float Left = 160f;            // reference units from the left edge
    /// <summary>
    /// The text ends at 160 + 1100 = 1260, and on a 1920-unit card the runner's box starts at 1920
    /// - 110 - 520 = 1290, so widening this by more than 30 makes them overlap.
    /// </summary>
    const float TextWidth = 1100f;

    static readonly Vector2 _topLeft = new(0f, 1f);
    static readonly Color _gold = Color.FromHex("#FFC83D");
    static readonly Color _goldRim = Color.FromHex("#B9841A");
    static readonly Color _skin = Color.FromHex("#F6C9A0");
    static readonly Color _skinRim = Color.FromHex("#C08A64");
    static readonly Color _cap = Color.FromHex("#FF6F61");
    static readonly Color _capRim = Color.FromHex("#B33C36");
    static readonly Color _legs = Color.FromHex("#5868C9");
    static readonly Color _legsRim = Color.FromHex("#343F8A");

    /// <summary>The backdrop layers and the headline of a promotion, back to front.</summary>
    public static IEnumerable<UINode> Layers(HousePromotion promotion)
    {
        // Any promotion other than Skin falls through to the city, the same default as the
        // banner's.
        if (promotion == HousePromotion.Skin)
        {
            yield return Backdrops.Fill("Backdrop", Backdrops.Candy);
            yield return Backdrops.Bubbles(0.16f);
            yield return Runner();
            yield return Headline(SkinKicker, SkinTitle, SkinTagline, SkinBadge, UIStyle.DarkText, new Color(0.2f, 0.12f, 0.4f, 1f));
            yield break;
        }
        yield return Backdrops.Fill("Backdrop", Backdrops.Night);
        yield return Backdrops.Bubbles(0.08f);
        yield return CitySkyline.Build();
        yield return Headline(CityKicker, CityTitle, CityTagline, CityBadge, UIStyle.LightText, new Color(1f, 0.85f, 0.75f, 1f));
    }

    /// <summary>
    /// Tops and heights inside the 440-unit box: kicker 0 to 60, title 64 to 234, tagline 250 to
    /// 310, badge 350 to 418. A taller line needs those below it moved by hand, as nothing flows.
    /// </summary>
    static UINode Headline(string kicker, string title, string tagline, string badge, Color ink, Color soft) => new UINode("Headline")
    {
        Children =
        {
            Line(kicker, 0f, 60f, UIStyle.SizeHeading, soft, bold: false),
            Line(title, 64f, 170f, 150f, ink, bold: true),
            Line(tagline, 250f, 60f, UIStyle.SizeHeading, soft, bold: false),
            new UINode("Badge")
            {
                Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, 34f) },
                Children = { new UINode("Text") { Components = { new Label { Text = badge, FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill() },
            }.At(_topLeft, new Vector2(300f, 68f), new Vector2(0f, -350f)),
        },
    }.At(_topLeft, new Vector2(TextWidth, 440f), new Vector2(Left, -190f));

    /// <summary>
    /// The top is a distance down from the headline's upper edge, negated because y grows upwards:
    /// 250 becomes -250.
    /// </summary>
    static UINode Line(string text, float top, float height, float size, Color color, bool bold) =>
        new UINode(text)
        {
            Components = { new Label { Text = text, FontSize = size, Bold = bold, Color = color, Alignment = TextAlignment.Left, Wrap = false, ShadowColor = new Color(0f, 0f, 0.1f, 0.3f) } },
        }.At(_topLeft, new Vector2(TextWidth, height), new Vector2(0f, -top));

    // A blocky runner in the golden suit, mid-stride, on the right of the card.
    static UINode Runner()
    {
        // The pivot is the middle of the right side, so the figure keeps 110 units from the card's
        // right edge whatever the card's width.
        var figure = new UINode("Runner").At(new Vector2(1f, 0.5f), new Vector2(520f, 760f), new Vector2(-110f, -40f), new Vector2(1f, 0.5f));
        // Blocks added later cover earlier ones, so the order of these calls is the figure's
        // depth, from the shadow to the cap's peak.
        figure.Children.Add(Block("Shadow", new Color(0.1f, 0.05f, 0.3f, 0.25f), Color.Clear, 380f, 50f, 70f, -20f, 25f));
        figure.Children.Add(Block("Back leg", _legs, _legsRim, 100f, 250f, 140f, 30f, 18f));
        figure.Children.Add(Block("Front leg", _legs, _legsRim, 100f, 250f, 290f, 60f, 18f));
        figure.Children.Add(Block("Back arm", _gold, _goldRim, 80f, 230f, 60f, 300f, 18f));
        // Spans 270 to 550 in height and so hides the tops of the legs, which end at 280 and 310;
        // moving it up would open a gap at the hips.
        figure.Children.Add(Block("Torso", _gold, _goldRim, 280f, 280f, 120f, 270f, 26f));
        figure.Children.Add(Block("Front arm", _gold, _goldRim, 80f, 230f, 390f, 320f, 18f));
        figure.Children.Add(Block("Head", _skin, _skinRim, 220f, 200f, 150f, 540f, 30f));
        // The face sits right of the head's middle (x 260), with the eye at 300 to 326 and the
        // peak reaching 440, so the runner looks right.
        figure.Children.Add(Block("Eye", UIStyle.DarkText, Color.Clear, 26f, 36f, 300f, 630f, 13f));
        figure.Children.Add(Block("Smile", UIStyle.DarkText, Color.Clear, 70f, 14f, 270f, 585f, 7f));
        // Overlaps the top 20 units of the head, which ends at 740, and rises to 790, 30 above the
        // figure's box.
        figure.Children.Add(Block("Cap", _cap, _capRim, 240f, 70f, 140f, 720f, 24f));
        figure.Children.Add(Block("Peak", _cap, _capRim, 110f, 34f, 330f, 722f, 14f));
        return figure;
    }

    /// <summary>
    /// The x and y give the block's lower left corner from the figure's lower left corner. A rim
    /// with zero alpha, as the shadow and face pass, also drops the outline's width to 0.
    /// </summary>
    static UINode Block(string name, Color fill, Color rim, float w, float h, float x, float y, float radius) =>
        new UINode(name)
        {
            Components = { new Image { Color = fill, CornerRadius = radius, OutlineColor = rim, OutlineWidth = rim.A > 0f ? UIStyle.OutlineWidth : 0f, RaycastTarget = false } },
        }.At(Vector2.Zero, new Vector2(w, h), new Vector2(x, y), Vector2.Zero);
}
