using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Content.Shop;

/// <summary>
/// The skin shop's tabs: the boy's and the girl's items, and the slot tabs in two groups (the
/// clothes with the body first, the add-ons with the hat first) behind a switch between them. The
/// gender tabs choose which items the grid shows, not who the player is: an item is tried on the
/// figure and worn only once it is equipped, so they say "items".
/// </summary>
internal static class ShopTabs
{
    public const string BoyText = "Boy items";
    public const string GirlText = "Girl items";
    public const string MoreText = "More";
    public const float TabHeight = 84f;
    const float GenderWidth = 270f;
    const float PartWidth = 200f;
    const float SwitchWidth = 190f;
    const float Gap = 14f;
    static readonly Vector3 _lit = new(1.06f);

    /// <summary>
    /// Array order sets both the order on screen and the key: in each group the first entry gets
    /// Digit1, the second Digit2.
    /// </summary>
    static readonly (ItemType Slot, string Text)[] _clothes = [(ItemType.Body, "Outfit"), (ItemType.Hair, "Hair")];
    static readonly (ItemType Slot, string Text)[] _addOns = [(ItemType.Hat, "Hat"), (ItemType.Face, "Face"), (ItemType.Accessory, "Extras")];
    /// <summary>
    /// Indexed by a tab's place in its group, so a group with more than three entries throws here
    /// unless a key is added.
    /// </summary>
    static readonly Key[] _slotKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    public static UINode Genders(ShopManagerUI shop)
    {
        var boy = Tab(BoyText, GenderWidth, Key.Q, GamepadButton.LeftShoulder, out var boyTab);
        var girl = Tab(GirlText, GenderWidth, Key.E, GamepadButton.RightShoulder, out var girlTab);
        shop.genderTabs[Gender.Male] = boyTab;
        shop.genderTabs[Gender.Female] = girlTab;
        return new UINode("Gender tabs") { Components = { new HorizontalLayout { Spacing = Gap } }, Children = { boy, girl } };
    }

    /// <summary>
    /// Two tabs and the one gap between them: 2 * 220 + 14 = 454. ShopScreen centres the pair with
    /// it.
    /// </summary>
    public static float GendersWidth => 2 * GenderWidth + Gap;

    /// <summary>Both slot groups on one line, the add-ons hidden, and the switch at the line's end.</summary>
    public static UINode Slots(ShopManagerUI shop, HudWiring wiring)
    {
        var clothes = Group("Clothes tabs", _clothes, shop, active: true);
        var addOns = Group("Add-on tabs", _addOns, shop, active: false);
        var more = Tab(MoreText, SwitchWidth, Key.Tab, GamepadButton.North, out var moreTab);
        shop.categorySwitchButton = moreTab;
        // These nodes are not built yet, so their objects are fetched when the wiring runs the
        // callback.
        wiring.Link(() =>
        {
            shop.clothesTabs = HudWiring.Of(clothes);
            shop.faceTabs = HudWiring.Of(addOns);
        });
        // Measured on the longer group, 3 * 200 + 2 * 14 = 628, and used for both so they share
        // one box. With the switch's 190 it stays within the 1086 of the card's inner width. If
        // the clothes outgrow the add-ons, this must follow them.
        float groupWidth = _addOns.Length * PartWidth + (_addOns.Length - 1) * Gap;
        return new UINode("Slot tabs")
        {
            Children =
            {
                clothes.At(new Vector2(0f, 0.5f), new Vector2(groupWidth, TabHeight), pivot: new Vector2(0f, 0.5f)),
                addOns.At(new Vector2(0f, 0.5f), new Vector2(groupWidth, TabHeight), pivot: new Vector2(0f, 0.5f)),
                more.At(new Vector2(1f, 0.5f), new Vector2(SwitchWidth, TabHeight)),
            },
        };
    }

    static UINode Group(string name, (ItemType Slot, string Text)[] tabs, ShopManagerUI shop, bool active)
    {
        var group = new UINode(name) { Active = active, Components = { new HorizontalLayout { Spacing = Gap } } };
        for (int i = 0; i < tabs.Length; i++)
        {
            // Slot tabs pass null for the pad, so they have keyboard keys only. The tab is then
            // stored under its item type, where a second entry of the same type would replace the
            // first.
            group.Children.Add(Tab(tabs[i].Text, PartWidth, _slotKeys[i], null, out var tab));
            shop.partTabs[tabs[i].Slot] = tab;
        }
        return group;
    }

    static UINode Tab(string text, float width, Key key, GamepadButton? pad, out TransformableButton tab)
    {
        var node = UIWidgets.Button(text, ButtonStyle.Secondary, out var button, width: width, height: TabHeight).Keys(button, key, pad);
        // The image to recolour is taken as the widget's first component, so this cast relies on
        // UIWidgets.Button putting its background there. An active tab turns yellow and grows by 6
        // percent.
        tab = new TransformableButton
        {
            display = (Image)node.Components[0], button = button,
            activedColor = UIStyle.Yellow, deactivatedColor = UIStyle.White, activatedScale = _lit,
        };
        node.Components.Add(tab);
        node.Components.Add(new App.ClickSound());
        return node;
    }
}
