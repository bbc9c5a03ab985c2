/*
 * Builds the node trees of the city's pop-ups: the red rim, the revive window, the refill and gift
 * offers, and the small ammunition offer with its notice. The methods that take a component also
 * fill its fields with the buttons, images and labels they make, which is how that component
 * reaches its controls later. Nothing here decides what a press does. CityPopups calls these
 * methods, builds the returned trees on canvases, and only then takes their GameObjects and adds
 * the components to its host. The full-screen windows share Card for the panel and Dimmed for the
 * backdrop.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Content.Revive;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>The look of the city's pop-ups, on the 1920x1080 reference screen.</summary>
internal static class PopupScreens
{
    public const string ReviveTitle = "Knocked out!";
    public const string ReviveText = "Revive where you fell";
    public const string ReviveAccept = "Revive";
    public const string ReviveCancel = "Respawn";
    public const string RefillTitle = "Out of rounds?";
    public const string RefillAccept = "Refill";
    public const string MoneyTitle = "Free money";
    public const string GemTitle = "Free gems";
    public const string GiftAccept = "Claim";
    public const string DeclineText = "No thanks";
    public const string OfferTitle = "Out of rounds";
    public const string NoAmmoText = "No ammo!";
    /// <summary>
    /// The small offer sits on a canvas without a ScreenInputHold, so its key is read while play
    /// goes on. It has to stay clear of the keys used there, among them T, C and V of the "+"
    /// buttons.
    /// </summary>
    public const Key BuyKey = Key.B;
    public const GamepadButton BuyPad = GamepadButton.DpadUp;

    const float Margin = HudLayout.Margin;
    const float CardWidth = 820f;
    const float CardHeight = 560f;
    const float Inset = 52f;
    const float ButtonWidth = 320f;
    const float RingSize = 200f;
    const float RingWidth = 20f;
    const float ItemIcon = 130f;
    static readonly Vector2 _offerSize = new(440f, 250f);
    /// <summary>
    /// The 104 is written out here, so it must follow by hand if the rounds display changes height;
    /// otherwise the offer overlaps it or floats away from it.
    /// </summary>
    const float OfferAbove = 104f + 28f;    // the rounds display's height and a gap: the offer sits on it
    const float OfferIcon = 92f;
    static readonly Vector2 _noticeSize = new(360f, 76f);
    const float NoticeBelow = 130f;         // under the crosshair
    const float VideoIconShare = 0.7f;      // of a button's height

    static readonly Color _ring = new(0.1f, 0.11f, 0.26f, 0.85f);
    /// <summary>
    /// Opaque on purpose: the transparency comes from the vignette's own alpha, and a lower alpha
    /// here would thin the rim a second time.
    /// </summary>
    static readonly Color _rim = new(0.86f, 0.06f, 0.08f, 1f);
    /// <summary>
    /// Lazy, so the pixels are computed on the first call of LowHealthRim and the one sprite is
    /// reused after that.
    /// </summary>
    static readonly Lazy<Sprite> _vignette = new(() => Sprite.Whole(Vignette()));
    /// <summary>
    /// A one-icon atlas over the HUD's image. The price label draws its inline sprites from it, so
    /// the video icon is the only one its text can show.
    /// </summary>
    static readonly Lazy<SpriteAtlas> _videoSprite = new(() => new SpriteAtlas(HudArt.Atlas.Image, [HudArt.Icon(IconId.Video)]));

    /// <summary>A red glow round the screen's edges, clear in the middle.</summary>
    public static UINode LowHealthRim() => new UINode("Low health")
    {
        Active = false,
        Components = { new Image { Sprite = _vignette.Value, Color = _rim, RaycastTarget = false } },
    }.Fill();

    // Alpha rises from nothing at 55 % of the way out to the edge (measured on an ellipse) to 0.75 at the corners.
    static PixelImage Vignette()
    {
        // A small square is enough because the glow is smooth; filling a wide screen stretches its
        // circles into ellipses.
        const int size = 128;
        var image = new PixelImage(size, size, "Low health rim");
        var px = image.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Samples the pixel's centre, scaled to -1..1 on both axes. Column 0 gives -0.992
                // and column 127 gives 0.992, so the glow is symmetric.
                var d = new Vector2((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f);
                // Full strength is reached at a distance of 1.3, so the corners (about 1.40) are
                // clamped to 1. The middle of a side (about 0.99) gives 0.59.
                float edge = Math.Clamp((d.Length() - 0.55f) / 0.75f, 0f, 1f);
                // Four bytes a pixel, row after row: x 127 in row 0 starts at byte 508, and x 0 in
                // row 1 at 512.
                int i = (y * size + x) * 4;
                // White, so that the Image's colour alone sets the tint.
                px[i] = px[i + 1] = px[i + 2] = 255;
                // Squaring makes the glow start gently. At the middle of a side 0.59 squared is
                // 0.35, giving an alpha of about 66; in a corner it is 191, the highest value, so
                // the cast to byte cannot overflow.
                px[i + 3] = (byte)MathF.Round(edge * edge * 0.75f * 255f);
            }
        }
        return image;
    }

    /// <summary>The revive window: the countdown ring round a heart, Respawn bottom left, the video's Revive bottom right (Respawn alone in the middle once the time is up).</summary>
    public static UINode ReviveWindow(DeadUI dead)
    {
        // The countdown is a whole disc cut radially from the top, not a ring shape. It starts
        // full, and DeadUI gets the image through reviveImage so that it can change the amount.
        var fill = HudArt.Filled(UIStyle.Yellow, FillMethod.Radial360, FillOrigin.RadialTop, RingSize / 2f);
        fill.Sprite = HudArt.Disc;
        fill.FillAmount = 1f;
        dead.reviveImage = fill;
        // The order of the children makes the ring: the yellow fill is drawn first, then the core,
        // inset by 20 on all sides, covers its middle. That leaves a band 20 wide round a core 160
        // across, with the heart on top. Putting Fill after Core would hide the core under a solid
        // yellow disc.
        var ring = new UINode("Ring")
        {
            Components = { new Image { Color = _ring, Sprite = HudArt.Disc, RaycastTarget = false } },
            Children =
            {
                new UINode("Fill") { Components = { fill } }.Fill(),
                new UINode("Core") { Components = { new Image { Color = _ring, Sprite = HudArt.Disc, RaycastTarget = false } } }
                    .Fill(RingWidth, RingWidth, RingWidth, RingWidth),
                HudArt.IconNode("Heart", IconId.Heart, RingSize * 0.5f, new Vector2(0.5f)),
            },
        }.At(new Vector2(0.5f), new Vector2(RingSize), new Vector2(0f, -15f));
        var revive = VideoButton(ReviveAccept, out var reviveButton);
        var cancel = Decline(ReviveCancel, out var cancelButton);
        dead.reviveBtn = reviveButton;
        dead.cancelBtn = cancelButton;
        // No icon on this card, since the heart in the ring takes that part.
        var card = Card(ReviveTitle, ReviveText, null);
        card.Children.Add(ring);
        // Respawn and the video's Revive side by side; the revive button alone in its holder, which
        // goes when the time is up and leaves Respawn in the middle.
        var button = new Vector2(ButtonWidth, UIStyle.ButtonHeight);
        // The spacing is what the two buttons leave of the row: 820 - 2 * 52 - 2 * 320 = 76, so
        // together they fill its 716 exactly. A wider button or inset shrinks the gap, and past
        // 358 a button it turns negative.
        card.Children.Add(new UINode("Buttons")
        {
            Components = { new HorizontalLayout { Spacing = CardWidth - 2 * Inset - 2 * ButtonWidth, ChildAlignment = TextAlignment.Center } },
            Children =
            {
                new UINode("Respawn") { Rect = { SizeDelta = button }, Children = { cancel.Fill() } },
                new UINode("Revive offer") { Rect = { SizeDelta = button }, Children = { revive.Fill() } },
            },
        }.At(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2 * Inset, UIStyle.ButtonHeight), new Vector2(0f, Inset)));
        return Dimmed("Revive", card);
    }

    /// <summary>The video refill: the gun's rounds and how many, Refill for a video or No thanks.</summary>
    public static UINode RefillOffer(RefillAmmoAdsUI refill)
    {
        var card = Card(RefillTitle, null, IconId.Ammo);
        // The image has no sprite yet and the amount below is only a starting text; both are
        // handed to the refill component, which knows the gun they should show.
        refill.display = new Image { PreserveAspect = true, RaycastTarget = false };
        refill.amountDisplay = Amount("x120");
        card.Children.Add(ItemWell(refill.display, refill.amountDisplay));
        AddButtons(card, RefillAccept, out refill.acceptBtn, out refill.declineBtn);
        return Dimmed("Refill", card);
    }

    /// <summary>A gift of money or gems for a video.</summary>
    public static UINode GiftOffer(CurrencyRewardUI gift, bool gems)
    {
        // The flag picks the icon, the title and the reward field together, so it must match the
        // kind of gift the component was set up with.
        var icon = gems ? IconId.Gem : IconId.MoneyBill;
        var card = Card(gems ? GemTitle : MoneyTitle, null, icon);
        // The text is made once, here, so the reward has to be set on the component before this
        // call. A moneyReward of 1000 reads "+1000", with no thousands separator.
        var amount = Amount("+" + (gems ? gift.gemReward : gift.moneyReward).ToString(System.Globalization.CultureInfo.InvariantCulture));
        card.Children.Add(ItemWell(HudArt.IconImage(icon), amount));
        AddButtons(card, GiftAccept, out gift.acceptBtn, out gift.declineBtn);
        return Dimmed(gems ? "Gems" : "Money", card);
    }

    /// <summary>The small offer sitting on the rounds display: the rounds and how many, the price (or Free) on its button.</summary>
    public static UINode AmmoOffer(PopUpAmmoRefill ammo)
    {
        var item = new Image { PreserveAspect = true, RaycastTarget = false };
        var amount = new Label { Text = "x90", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false };
        // The price label also has to carry the video icon in its text, hence the atlas.
        var price = new Label { Text = "1650", FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false, SpriteAtlas = _videoSprite.Value };
        var currency = HudArt.IconImage(IconId.MoneyBill);
        ammo.itemDisplay = item;
        ammo.amountDisplay = amount;
        ammo.priceDisplay = price;
        ammo.currencyDisplay = currency;
        var button = UIWidgets.Button("", ButtonStyle.Go, out var buy, width: _offerSize.X - 48f).Keys(buy, BuyKey, BuyPad);
        button.Components.Add(new ClickSound());
        ammo.buyBtn = buy;
        // Empties the button of the children it was made with, so that the price row is its only
        // content. Key bindings and the click sound are added before this, the sound as a
        // component, which clearing the children leaves in place. Children added above this line
        // would be lost.
        button.Children.Clear();
        button.Children.Add(new UINode("Price")
        {
            Components = { new HorizontalLayout { Spacing = 10f, ChildAlignment = TextAlignment.Center } },
            Children =
            {
                new UINode("Currency") { Rect = { SizeDelta = new Vector2(56f) }, Components = { currency } },
                new UINode("Amount") { Rect = { SizeDelta = new Vector2(200f, 56f) }, Components = { price } },
            },
        }.Fill());
        // This group covers the card alone, as the offer has no dim behind it to fade along.
        var group = new CanvasGroup();
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim), group },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = OfferTitle, FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(_offerSize.X, 40f), new Vector2(0f, -14f)),
                new UINode("Item") { Components = { item } }.At(new Vector2(0f, 1f), new Vector2(OfferIcon), new Vector2(40f, -50f)),
                new UINode("Amount") { Components = { amount } }.At(new Vector2(0f, 1f), new Vector2(220f, OfferIcon), new Vector2(40f + OfferIcon + 20f, -50f)),
                button.At(new Vector2(0.5f, 0f), new Vector2(_offerSize.X - 48f, UIStyle.ButtonHeight), new Vector2(0f, 20f)),
            },
        };
        // The outer node is the one switched on and off and carries PanelPop, while the card
        // inside it is what gets animated. CityPopups takes this node as mainDisplay, so it starts
        // inactive.
        return new UINode("Ammunition offer")
        {
            Active = false,
            Components = { new PanelPop { card = card.Rect, group = group } },
            Children = { card.Fill() },
        }.At(new Vector2(1f, 0f), _offerSize, new Vector2(-Margin, Margin + OfferAbove), new Vector2(1f, 0f));
    }

    /// <summary>
    /// A plain notice without buttons or a pop. The corner radius is half the height, 38, which
    /// rounds the ends into a pill.
    /// </summary>
    public static UINode NoAmmoNotice() => new UINode("No ammo")
    {
        Active = false,
        Components = { new Image().Panelled(UIStyle.Red, UIStyle.RedRim, _noticeSize.Y / 2f) },
        Children = { new UINode("Text") { Components = { HudArt.ShadowText(NoAmmoText, UIStyle.SizeBody) } }.Fill() },
    }.At(new Vector2(0.5f), _noticeSize, new Vector2(0f, -NoticeBelow));

    // The offer cards: icon and title at the top, an optional line under it; content goes between.
    static UINode Card(string title, string? line, IconId? icon)
    {
        // The title stays on one line and shrinks when it is longer than the 716 between the
        // insets.
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false, Overflow = TextOverflow.Shrink } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 84f), new Vector2(0f, -Inset)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
        if (icon is { } id) card.Children.Add(HudArt.IconNode("Icon", id, 130f, new Vector2(0.5f, 1f), new Vector2(0f, 60f)));
        if (line is not null)
            card.Children.Add(new UINode("Text") { Components = { new Label { Text = line, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false } } }
                .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 50f), new Vector2(0f, -Inset - 90f)));
        return card;
    }

    /// <summary>
    /// Decline goes bottom left and accept bottom right, in the same places as Respawn and Revive.
    /// The buttons come back through out parameters so that callers can pass the component's fields
    /// directly.
    /// </summary>
    static void AddButtons(UINode card, string acceptText, out Button? accept, out Button? decline)
    {
        var yes = VideoButton(acceptText, out var acceptButton);
        var no = Decline(DeclineText, out var declineButton);
        card.Children.Add(no.At(Vector2.Zero, new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)));
        card.Children.Add(yes.At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset)));
        accept = acceptButton;
        decline = declineButton;
    }

    /// <summary>
    /// Enter and the pad's South button accept on all the full screens. This relies on one screen
    /// being up at a time: they start switched off, and the "+" buttons do not open one over
    /// another exclusive screen.
    /// </summary>
    static UINode VideoButton(string text, out Button button)
    {
        var node = UIWidgets.Button(text, ButtonStyle.Go, out button, width: ButtonWidth).Keys(button, Key.Enter, GamepadButton.South);
        node.Children.Add(HudArt.IconNode("Video", IconId.Video, UIStyle.ButtonHeight * VideoIconShare, new Vector2(0f, 0.5f), new Vector2(16f, 0f)));
        node.Components.Add(new ClickSound());
        return node;
    }

    /// <summary>
    /// The refusing partner of VideoButton, on Escape and East; the two must keep different keys
    /// because they appear on the same card.
    /// </summary>
    static UINode Decline(string text, out Button button)
    {
        var node = UIWidgets.Button(text, ButtonStyle.Secondary, out button, width: ButtonWidth).Keys(button, Key.Escape, GamepadButton.East);
        node.Components.Add(new ClickSound());
        return node;
    }

    static Label Amount(string text) => new() { Text = text, FontSize = UIStyle.SizeTitle * 1.2f, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false };

    /// <summary>
    /// The amount's inset of 190 is the icon's margin of 30, its width of 130 and a gap of 30. With
    /// 20 kept on the far side, 230 of the 440 is left for a text that does not wrap.
    /// </summary>
    static UINode ItemWell(Image item, Label amount) => new UINode("Reward")
    {
        Components = { new Image().Panelled(UIStyle.Well, UIStyle.WhiteRim, UIStyle.PanelRadius) },
        Children =
        {
            new UINode("Item") { Components = { item } }.At(new Vector2(0f, 0.5f), new Vector2(ItemIcon), new Vector2(30f, 0f)),
            new UINode("Amount") { Components = { amount } }.Fill(ItemIcon + 60f, 0f, 20f, 0f),
        },
    }.At(new Vector2(0.5f), new Vector2(440f, 170f), new Vector2(0f, 0f));

    // Full screen: a dim that catches every click, the card popping in on it.
    static UINode Dimmed(string name, UINode card)
    {
        // One group over the dim and the card lets both fade together, while PanelPop gets the
        // card's rect separately so that the pop leaves the dim at full size.
        var group = new CanvasGroup();
        return new UINode(name)
        {
            Components = { new Image { Color = UIStyle.Dim }, group, new PanelPop { group = group, card = card.Rect } },
            Children = { card },
        }.Fill();
    }
}
