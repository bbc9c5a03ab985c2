using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Shop;
using Quillon.Obby.UI;

namespace Quillon.Content.Shop;

/// <summary>
/// The shop screen, built in one call into the HUD's menus: on the left the figure that wears the
/// selected item (standing in the world in front of the camera, so this side stays see-through),
/// the gender tabs over it and the action buttons under it; on the right a card with the coins,
/// the slot tabs, the grid of items and the skill offers.
/// </summary>
public static class ShopScreen
{
    public const string Title = "Shop";
    public const string CloseText = "Close";
    public const string TurnHint = "Drag or A / D to turn";
    const float Margin = 40f;
    // The house banner's bar runs along the bottom edge under the middle of the screen: the card
    // and the action buttons stand clear of it.
    public const float BannerRoom = Boot.SponsoredBanner.Height + 24f;
    const float CardWidth = 1150f;
    const float CardHeight = 1080f - Margin - BannerRoom;
    const float CardInset = 32f;
    const float HeaderHeight = 96f;
    const float CloseWidth = 230f;
    const float CloseHeight = 84f;
    const float CloseIcon = 40f;
    const float CoinsWidth = 300f;
    const float GapUnder = 22f;
    const float PreviewTop = 150f;
    const float ActionsBottom = BannerRoom;
    const float HintHeight = 40f;
    const float FocusOutset = 12f;

    /// <summary>The screen, shown by <paramref name="openButton"/>; its panel (what opening shows) is <see cref="ShopManagerUI.panel"/>.</summary>
    internal static UINode Build(Button openButton, HudWiring wiring, out ShopManagerUI shop)
    {
        // The grid template is the method ShopGrid.Grid itself, so the manager makes grids by
        // calling it with a holder.
        shop = new ShopManagerUI { openBtn = openButton, pFShopContent = ShopGrid.Grid };
        var figure = DressableCharacter.Build("Shop figure");
        // The figure stands in the world and not in the panel's tree, so hiding the panel does not
        // hide it; it has to be switched off separately, starting here.
        figure.GameObject.SetActive(false);
        shop.previewModel = figure;
        var preview = new ShopPreview { figure = figure.GameObject };

        var group = new CanvasGroup();
        // The card is made before the panel because PanelPop needs its Rect.
        var card = Card(shop, wiring);
        // Width of the figure side: 1920 - 1150 - 80 = 690. From the margin at 40 it ends at 730,
        // exactly where the card begins (1920 - 40 - 1150). The hint and actions are centred on it
        // at 40 + 345 = 385.
        float left = 1920f - CardWidth - 2 * Margin;
        var panel = new UINode("Shop panel")
        {
            Active = false,
            Components = { new Image { Color = Color.Clear }, group, new PanelPop { group = group, card = card.Rect } },
            Children =
            {
                new UINode("Figure") { Components = { new Image { Color = Color.Clear }, preview } }
                    .Fill(Margin, ActionsBottom + ShopActions.Height + HintHeight, 1920f - left - Margin, PreviewTop),
                ShopTabs.Genders(shop).At(new Vector2(0f, 1f), new Vector2(ShopTabs.GendersWidth, ShopTabs.TabHeight), new Vector2(Margin + (left - ShopTabs.GendersWidth) / 2f, -Margin - 10f)),
                new UINode("Hint") { Components = { HudArt.ShadowText(TurnHint, UIStyle.SizeSmall) } }
                    .At(new Vector2(0f, 0f), new Vector2(left, HintHeight), new Vector2(Margin + left / 2f, ActionsBottom + ShopActions.Height + 14f), new Vector2(0.5f, 0f)),
                ShopActions.Build(shop).At(new Vector2(0f, 0f), new Vector2(ShopActions.Width, ShopActions.Height), new Vector2(Margin + left / 2f, ActionsBottom), new Vector2(0.5f, 0f)),
                card,
            },
        }.Fill();
        // The manager sits on the root, which stays active, while the panel below it starts
        // inactive. On the panel itself it would be switched off along with what it has to open.
        var root = new UINode("Shop") { Components = { shop }, Children = { panel } }.Fill();
        // C# does not let a lambda capture an out parameter, so the callback uses this local copy
        // of the reference.
        var made = shop;
        wiring.Link(() => made.panel = HudWiring.Of(panel));
        return root;
    }

    static UINode Card(ShopManagerUI shop, HudWiring wiring)
    {
        // A pill like the tabs, so its key caps sit at a corner clear of the cross and the word.
        var close = UIWidgets.Button(CloseText, ButtonStyle.Secondary, out var closeButton, width: CloseWidth, height: CloseHeight)
            .Keys(closeButton, Key.Escape, GamepadButton.East);
        close.Children[0].Fill(CloseIcon + 24f, 0f, 20f, 0f);
        close.Children.Add(HudArt.IconNode("Cross", IconId.Cross, CloseIcon, new Vector2(0f, 0.5f), new Vector2(20f, 0f)));
        close.Components.Add(new App.ClickSound());
        shop.closeBtn = closeButton;
        var coins = new Label { Text = "0", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false };
        var money = new ObbyMoneyDisplay { money = coins };
        var offers = new List<SkillShopItem>();

        var scroll = UIWidgets.ScrollList(out var scrollView, out var content);
        var viewport = scroll.Children[0];
        viewport.Children.Clear();
        shop.scrollRect = scrollView;
        shop.contentHolder = viewport.Rect;
        scrollView.Content = null;
        _ = content;
        var cache = new UINode("Hidden grids") { Active = false };
        shop.cachedContentHolder = cache.Rect;
        // A glow behind the offers, standing out round them and between them.
        var focus = new UINode("Skill offers lit")
        {
            Active = false,
            Components = { new Image { Color = HudArt.Glow, CornerRadius = UIStyle.ButtonRadius + FocusOutset, RaycastTarget = false } },
        }.At(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2 * CardInset + 2 * FocusOutset, SkillOffers.Height + 2 * FocusOutset), new Vector2(0f, CardInset - FocusOutset), new Vector2(0.5f, 0f));
        wiring.Link(() => shop.skillOffersFocus = HudWiring.Of(focus));

        float top = CardInset + HeaderHeight + GapUnder;
        float slotsTop = top + ShopTabs.TabHeight + GapUnder;
        return new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(400f, HeaderHeight), new Vector2(CardInset + 8f, -CardInset)),
                new UINode("Coins")
                {
                    Components = { new Image().Panelled(UIStyle.Well, UIStyle.WhiteRim, 40f), money },
                    Children =
                    {
                        HudArt.IconNode("Coin", IconId.Coin, 70f, new Vector2(0f, 0.5f), new Vector2(8f, 0f)),
                        new UINode("Amount") { Components = { coins } }.Fill(92f, 0f, 16f, 0f),
                    },
                }.At(Vector2.One, new Vector2(CoinsWidth, 80f), new Vector2(-CardInset - CloseWidth - 28f, -CardInset - 8f)),
                close.At(Vector2.One, new Vector2(CloseWidth, CloseHeight), new Vector2(-CardInset, -CardInset - 6f)),
                ShopTabs.Slots(shop, wiring).At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * CardInset, ShopTabs.TabHeight), new Vector2(0f, -top), new Vector2(0.5f, 1f)),
                scroll.Fill(CardInset, CardInset + SkillOffers.Height + GapUnder, CardInset, slotsTop),
                focus,
                SkillOffers.Build(offers).At(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2 * CardInset, SkillOffers.Height), new Vector2(0f, CardInset), new Vector2(0.5f, 0f)),
                cache,
            },
        }.At(Vector2.One, new Vector2(CardWidth, CardHeight), new Vector2(-Margin, -Margin));
    }
}
