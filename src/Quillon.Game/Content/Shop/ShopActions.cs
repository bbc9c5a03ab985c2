/*
 * Builds the action area under the shop figure and hands its live parts to the ShopManagerUI.
 * Build makes four buttons, stores each button and the labels that change in the shop's fields,
 * and returns one unbuilt node holding them. The buttons share the same space, so they depend on
 * being shown selectively, which is not decided here: equip or untradable takes the middle, buy
 * and video stand side by side.
 */
using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Shop;

namespace Quillon.Content.Shop;

/// <summary>
/// What can be done with the selected item, under the figure: equip it, or buy it for coins next
/// to unlocking it with videos, or only the sign that it is not sold here.
/// </summary>
internal static class ShopActions
{
    public const string VideoText = "Watch";
    public const string UntradableText = "Not for sale";
    public const float Width = 640f;
    public const float Height = 104f;
    /// <summary>
    /// Two of these fit in Width with a gap: 640 - 2 * 310 leaves 20 between buy and video.
    /// </summary>
    const float ButtonWidth = 310f;
    const float IconSize = 64f;

    public static UINode Build(ShopManagerUI shop)
    {
        var equip = UIWidgets.Button(ShopManagerUI.EquipText, ButtonStyle.Go, out var equipButton, width: ButtonWidth, height: Height)
            .Keys(equipButton, Key.Enter, GamepadButton.South);
        // The label is found by position, as the first component of the widget's first child. If
        // UIWidgets.Button changes that layout, this cast or index fails while the shop is being
        // built.
        shop.equipDisplay = (Label)equip.Children[0].Components[0];
        equip.Components.Add(new App.ClickSound());

        var price = new Label { Text = "0", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Left, Wrap = false };
        var buyButton = new Button { ShowKeyCaps = false };
        // Enter and the South pad button are bound here as well as on equip, so the two should not
        // be active together or one press would address both.
        var buy = new UINode("Buy")
        {
            Components = { new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, UIStyle.ButtonRadius), buyButton },
            Children =
            {
                HudArt.IconNode("Coin", IconId.Coin, IconSize, new Vector2(0f, 0.5f), new Vector2(22f, 0f)),
                new UINode("Price") { Components = { price } }.Fill(IconSize + 40f, 0f, 16f, 0f),
            },
        }.Keys(buyButton, Key.Enter, GamepadButton.South);
        shop.priceDisplay = price;

        var count = new Label { Text = "0/0", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false };
        var videoButton = new Button { ShowKeyCaps = false };
        var (fill, rim, _) = UIStyle.Colors(ButtonStyle.Primary);
        var video = new UINode("Video")
        {
            Components = { new Image().Panelled(fill, rim, UIStyle.ButtonRadius), videoButton, new App.ClickSound() },
            Children =
            {
                HudArt.IconNode("Video", IconId.Video, IconSize, new Vector2(0f, 0.5f), new Vector2(22f, 0f)),
                new UINode("Count") { Components = { count } }.Fill(IconSize + 40f, 0f, 16f, 0f),
            },
        }.Keys(videoButton, Key.V, GamepadButton.North);
        shop.videoCountDisplay = count;

        var untradable = UIWidgets.Button(UntradableText, ButtonStyle.Secondary, out var untradableButton, width: Width, height: Height);
        // This button only carries a message, so it takes no clicks and shows no key.
        untradableButton.Interactable = false;
        untradableButton.ShowKeyCaps = false;
        untradable.Children.Add(HudArt.IconNode("Lock", IconId.Lock, IconSize, new Vector2(0f, 0.5f), new Vector2(22f, 0f)));

        shop.equipBtn = equipButton;
        shop.buyBtn = buyButton;
        shop.videoBtn = videoButton;
        shop.untradableBtn = untradableButton;
        // Equip is 310 + 80 = 390 wide and centred in 640, so it spans 125 to 515 and would cover
        // parts of buy (0 to 310) and video (330 to 640) if shown with them.
        return new UINode("Actions")
        {
            Children =
            {
                equip.At(new Vector2(0.5f), new Vector2(ButtonWidth + 80f, Height)),
                buy.At(new Vector2(0f, 0.5f), new Vector2(ButtonWidth, Height), pivot: new Vector2(0f, 0.5f)),
                video.At(new Vector2(1f, 0.5f), new Vector2(ButtonWidth, Height), pivot: new Vector2(1f, 0.5f)),
                untradable.At(new Vector2(0.5f), new Vector2(Width, Height)),
            },
        };
    }
}
