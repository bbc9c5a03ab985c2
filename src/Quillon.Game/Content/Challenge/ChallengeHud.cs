/*
 * Builds the challenge's screens in code and wires them to the challenge manager and the course
 * HUD. ChallengeContent.AddTo calls Build, which makes one canvas for the counters and the return
 * banner, a second one for the revive offer, and hidden flying icons on the course HUD's own area.
 * Labels and buttons are created first and stored in the ChallengeUI and ChallengeReviveUI
 * components as well as in the node tree, so those components change the very objects on screen.
 * Panels are stored after their canvas is built. The flying key goes back to the caller, which
 * passes it to ChallengeSpots.Keys.
 */
using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Content.Revive;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Challenge;
using Quillon.Obby.UI;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;
using Type = Quillon.Obby.UI.ResourceGainUIVisual.Type;

namespace Quillon.Content.Challenge;

/// <summary>
/// The challenge's pieces on top of the course HUD: the key counter under the coins (where flying
/// keys land), the best stage under it, the return announcement under the info bar, the offer to
/// go back to the stage of the last run, and the flying icons of the chests' rewards.
/// </summary>
internal static class ChallengeHud
{
    /// <summary>
    /// One above ObbyBots.HudSortOrder (11), so the two canvases never share a sort order.
    /// </summary>
    public const int SortOrder = 12;          // just over the course HUD
    public const int OfferSortOrder = 61;     // over the course's offers
    public const string BestCaption = "BEST";
    public const string OfferTitle = "Back to your stage?";
    public const string OfferText = "Watch a video to return where your last run ended";
    public const string OfferAccept = "Return";
    public const string OfferDecline = "Start over";

    const float Margin = HudLayout.Margin;
    const float CounterWidth = 210f;
    const float CounterHeight = 84f;
    const float CounterIcon = 90f;
    const float KeyTop = Margin + 92f + 18f;         // under the coin counter
    /// <summary>
    /// KeyTop is Margin + 110, so this comes to Margin + 110 + 84 + 14 = Margin + 208. Changing
    /// CounterHeight moves the best-stage counter too.
    /// </summary>
    const float BestTop = KeyTop + CounterHeight + 14f;
    const float AnnouncementTop = 290f;               // under the stage-clear notice
    const float AnnouncementWidth = 980f;
    const float AnnouncementHeight = 86f;
    const float FlyingIconSize = 96f;
    /// <summary>
    /// Used here just for the offer text's width, 820 - 2 * 52 = 716. The card gets its own size in
    /// ReviveScreens.VideoOfferCard, so a change of width there has to be matched here.
    /// </summary>
    const float CardWidth = 820f;
    const float Inset = 52f;

    static readonly Vector2 _topRight = Vector2.One;
    static readonly Vector2 _top = new(0.5f, 1f);

    /// <summary>What <see cref="Build"/> made: the challenge HUD, and the flying key the course's keys share.</summary>
    public readonly record struct Parts(ChallengeUI Ui, ResourceGainUIElement? KeyIcon);

    /// <summary>
    /// Needs a course HUD: without one the caller skips this and uses a default Parts, whose Ui and
    /// KeyIcon are both null.
    /// </summary>
    public static Parts Build(ObbyChallengeManager manager, ObbyUIControl ui)
    {
        var challenge = new ChallengeUI();
        var keyCount = Number();
        var best = Number();
        var announcement = new Label { Text = ChallengeUI.ReturnText(ChallengeUI.ReturnSeconds), FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false, Overflow = TextOverflow.Shrink };
        challenge.keyCountDisplay = keyCount;
        challenge.highScoreDisplay = best;
        challenge.returnAnnouncement = announcement;

        // Kept in a variable because its Rect is also the place where flying keys land. The offset
        // of -22.5 lets the icon hang over the counter's left edge.
        var keyIcon = HudArt.IconNode("Key", IconId.Key, CounterIcon, new Vector2(0f, 0.5f), new Vector2(-CounterIcon * 0.25f, 0f));
        // Starts hidden. The text is inset 90 on the left to clear the trophy and 30 on the right,
        // which leaves it 980 - 120 = 860 units before it shrinks.
        var banner = new UINode("Return announcement")
        {
            Active = false,
            Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, AnnouncementHeight / 2f) },
            Children =
            {
                HudArt.IconNode("Trophy", IconId.Trophy, 96f, new Vector2(0f, 0.5f), new Vector2(-20f, 6f)),
                new UINode("Text") { Components = { announcement } }.Fill(90f, 0f, 30f, 0f),
            },
        }.At(_top, new Vector2(AnnouncementWidth, AnnouncementHeight), new Vector2(0f, -AnnouncementTop));
        var canvas = ObbyHud.Canvas("Challenge HUD", SortOrder);
        canvas.Components.Add(challenge);
        canvas.Children.AddRange(
        [
            Counter("Keys", keyIcon, keyCount, KeyTop),
            Counter("Best", HudArt.IconNode("Crown", IconId.Crown, CounterIcon, new Vector2(0f, 0.5f), new Vector2(-CounterIcon * 0.25f, 0f)), best, BestTop, BestCaption),
            banner,
        ]);
        canvas.Build(null);
        // Read after canvas.Build, which turns the node tree into game objects.
        challenge.AnnouncementPanel = banner.Rect.GameObject;

        // Offer sets the panel before it returns, which is what the null-forgiving use of it in
        // AddExclusive relies on.
        challenge.reviveUI = Offer();
        // An exclusive screen: the HUD under it takes no keys and the pause menu waits for it.
        ui.AddExclusive(challenge.reviveUI.panel!);
        manager.challengeUI = challenge;
        return new Parts(challenge, Flying(manager, ui, keyIcon.Rect));
    }

    static Label Number() => new() { Text = "0", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Shrink };

    /// <summary>
    /// The top argument is a positive distance down from the screen's upper edge and is negated for
    /// the anchored position. The number's area starts at 90 * 0.8 = 72 and ends 16 short of the
    /// right edge, so it is 210 - 88 = 122 units wide.
    /// </summary>
    static UINode Counter(string name, UINode icon, Label number, float top, string? caption = null)
    {
        var node = new UINode(name)
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim, CounterHeight / 2f) },
            Children = { new UINode("Amount") { Components = { number } }.Fill(CounterIcon * 0.8f, 0f, 16f, 0f), icon },
        };
        if (caption is not null)
        {
            // The caption fills the same area as the number, so the two are kept apart by aligning
            // them to opposite sides. This changes the caller's label itself.
            number.Alignment = TextAlignment.Right;
            node.Children.Add(new UINode("Caption")
            {
                Components = { new Label { Text = caption, FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.MutedText, Alignment = TextAlignment.Left, Wrap = false } },
            }.Fill(CounterIcon * 0.8f, 0f, 16f, 0f));
        }
        return node.At(_topRight, new Vector2(CounterWidth, CounterHeight), new Vector2(-Margin, -top));
    }

    static ChallengeReviveUI Offer()
    {
        var offer = new ChallengeReviveUI();
        var card = ReviveScreens.VideoOfferCard(OfferTitle, IconId.TimeReversal, OfferAccept, OfferDecline, out offer.acceptBtn, out offer.declineBtn);
        card.Children.Add(new UINode("Text") { Components = { new Label { Text = OfferText, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = true } } }
            .At(new Vector2(0.5f), new Vector2(CardWidth - 2 * Inset, 120f), new Vector2(0f, 20f)));
        var panel = HudArt.DimmedPanel("Challenge revive", card);
        var canvas = UINode.Canvas("Challenge offers", OfferSortOrder);
        // The component sits on the canvas and not on the panel, so hiding the panel does not
        // deactivate it.
        canvas.Components.Add(offer);
        canvas.Children.Add(panel);
        canvas.Build(null);
        offer.panel = panel.Rect.GameObject;
        return offer;
    }

    // The chests' coins and skills and the keys fly on the course HUD's flying canvas; keys land on their counter.
    static ResourceGainUIElement? Flying(ObbyChallengeManager manager, ObbyUIControl ui, RectTransform keyIcon)
    {
        // With no flying area this returns null before touching the manager, so its money and
        // skill elements stay as they were; the counters and the offer are already built by then.
        if (ui.resourceVisualCtrl is not { rectTransform: { } area } visual) return null;
        // Appends to the course HUD's list, so a second Build for the same HUD would add a second
        // key destination.
        visual.destinationTransform.Add(new ResourceGainUIVisual.DestinationElement(Type.Key, keyIcon, isOverlay: true));
        manager.moneyElement = Element(area, Type.Coin, IconId.Coin);
        manager.skillElement[SkillType.Shield] = Element(area, Type.Shield, IconId.Shield);
        manager.skillElement[SkillType.Jetpack] = Element(area, Type.Jetpack, IconId.Jetpack);
        // The names differ between the two enums: the TimeReversal skill flies as the Revive
        // resource type.
        manager.skillElement[SkillType.TimeReversal] = Element(area, Type.Revive, IconId.TimeReversal);
        return Element(area, Type.Key, IconId.Key);
    }

    /// <summary>
    /// Builds one inactive icon, centred under the flying area, and ties it to its element. The
    /// element joins the node before Build so that it becomes a component of the built object, and
    /// it is given the node's Rect as the transform to move.
    /// </summary>
    static ResourceGainUIElement Element(RectTransform area, Type type, IconId icon)
    {
        var element = new ResourceGainUIElement { type = type };
        var node = new UINode($"Chest {type} icon") { Active = false, Components = { HudArt.IconImage(icon), element } }
            .At(new Vector2(0.5f), new Vector2(FlyingIconSize));
        node.Build(area.Transform);
        element.rectTransform = node.Rect;
        return element;
    }
}
