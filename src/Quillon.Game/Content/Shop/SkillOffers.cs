/*
 * Builds a row of shop entries, one for each row of a fixed table of skill, icon and price. Build
 * walks the table and has Entry make each UINode tree together with the SkillShopItem component
 * that sits on it. That component holds the same label and button instances the tree displays, so
 * whatever it does to them shows on screen. Each one is also appended to the caller's list, which
 * gives the caller a handle on the offers without searching the tree.
 */
using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Shop;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Content.Shop;

/// <summary>The skill offers along the bottom of the shop card: one charge of each skill for coins.</summary>
internal static class SkillOffers
{
    // Coins. Under the cheapest outfit piece (100), so a new player can buy a first charge by the fifth stage.
    public const int ShieldPrice = 40;
    public const int JetpackPrice = 60;
    public const int TimeReversalPrice = 50;
    public const float Height = 132f;
    /// <summary>
    /// Three entries and the two 24-unit gaps between them need 3 * 330 + 2 * 24 = 1038 units of
    /// width.
    /// </summary>
    const float EntryWidth = 330f;
    const float IconSize = 96f;
    const float ButtonWidth = 170f;
    const float ButtonHeight = 84f;
    /// <summary>
    /// Also sets where the price text starts: its left inset is 44 + 24 = 68, which with 10 on the
    /// right leaves 92 of the button's 170 units for the digits.
    /// </summary>
    const float CoinSize = 44f;

    /// <summary>
    /// Table order is both the order of the row's children and the order in which offers are
    /// appended to the caller's list.
    /// </summary>
    static readonly (SkillType Skill, IconId Icon, int Price)[] _offers =
    [
        (SkillType.Shield, IconId.Shield, ShieldPrice),
        (SkillType.Jetpack, IconId.Jetpack, JetpackPrice),
        (SkillType.TimeReversal, IconId.TimeReversal, TimeReversalPrice),
    ];

    /// <summary>
    /// Only appends to the list and never clears it, so a second call with the same list adds a
    /// second set of offers.
    /// </summary>
    public static UINode Build(List<SkillShopItem> made)
    {
        var row = new UINode("Skill offers") { Components = { new HorizontalLayout { Spacing = 24f, ChildAlignment = TextAlignment.Center } } };
        foreach (var (skill, icon, price) in _offers) row.Children.Add(Entry(skill, icon, price, made));
        return row;
    }

    static UINode Entry(SkillType skill, IconId icon, int price, List<SkillShopItem> made)
    {
        var amount = new Label { Text = "0", FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false };
        // Starts empty because nothing here writes the price as text; the number goes to the offer
        // along with this label.
        var priceLabel = new Label { Text = "", FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Left, Wrap = false };
        var button = new Button { ShowKeyCaps = false };
        var offer = new SkillShopItem { skillType = skill, price = price, amountDisplay = amount, priceDisplay = priceLabel, button = button };
        made.Add(offer);
        return new UINode(skill.ToString())
        {
            Rect = { SizeDelta = new Vector2(EntryWidth, Height) },
            Components = { new Image().Panelled(UIStyle.Well, UIStyle.WhiteRim, UIStyle.ButtonRadius), offer },
            Children =
            {
                HudArt.IconNode("Icon", icon, IconSize, new Vector2(0f, 0.5f), new Vector2(14f, 8f)),
                new UINode("Amount")
                {
                    Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, 20f), },
                    Children = { new UINode("Text") { Components = { amount } }.Fill() },
                }.At(new Vector2(0f, 0f), new Vector2(64f, 40f), new Vector2(86f, 10f)),
                new UINode("Buy")
                {
                    Components = { new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, UIStyle.ButtonRadius), button, new App.ClickSound() },
                    Children =
                    {
                        HudArt.IconNode("Coin", IconId.Coin, CoinSize, new Vector2(0f, 0.5f), new Vector2(14f, 0f)),
                        new UINode("Price") { Components = { priceLabel } }.Fill(CoinSize + 24f, 0f, 10f, 0f),
                    },
                }.At(new Vector2(1f, 0.5f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(-16f, 0f)),
            },
        };
    }
}
