/*
 * Builds the city HUD's panels as UINode trees: the pause button, health bar, currency pills, ammo
 * counter and pause menu. A method that takes a UI component writes the labels, images or buttons
 * it makes into that component's fields, which is how the component later reaches them. HealthBar,
 * Currencies and Ammo also hang the component on the node they return, while PauseMenu leaves that
 * to its caller. The class keeps no state between calls, and the numbers in the labels are only
 * starting texts.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using Quillon.World.UI;
using PauseMenuUI = Quillon.World.UI.PauseMenuUI;

namespace Quillon.Content.CityStage;

/// <summary>The pieces of the city's HUD, in the game's look, placed on the 1920x1080 reference screen.</summary>
internal static class CityHudParts
{
    /// <summary>
    /// The four switch texts below serve as row labels and also as the names of their nodes.
    /// </summary>
    public const string PausedTitle = "Paused";
    public const string ResumeText = "Resume";
    public const string MenuText = "Main menu";
    public const string MusicText = "Music";
    public const string SfxText = "Sound effects";
    public const string VibrationText = "Vibration";
    public const string AimAssistText = "Aim assist";

    const float Margin = HudLayout.Margin;
    /// <summary>
    /// HealthBar reads this too, both to start beyond the pause button and to centre itself on it,
    /// so a new size moves the bar along.
    /// </summary>
    const float PauseSize = 104f;
    const float HealthGap = 28f;               // between the pause button and the health bar
    static readonly Vector2 _healthSize = new(500f, 64f);
    const float HealthInset = 6f;
    const float HeartSize = 92f;
    static readonly Vector2 _pillSize = new(290f, 84f);
    const float PillGap = 20f;
    const float PillIcon = 96f;
    static readonly Vector2 _ammoSize = new(330f, 104f);
    const float AmmoIcon = 92f;
    const float CardWidth = 760f;
    const float CardInset = 52f;
    const float TitleHeight = 84f;
    const float ButtonWidth = 300f;
    const float CloseSize = 76f;
    const float RowIcon = 60f;

    /// <summary>
    /// Anchors count from the bottom left, with Y upwards, so offsets from a top corner need a
    /// negative Y to come down into the screen.
    /// </summary>
    static readonly Vector2 _topLeft = new(0f, 1f);
    static readonly Vector2 _topRight = Vector2.One;
    static readonly Vector2 _bottomRight = new(1f, 0f);

    /// <summary>
    /// Escape and Start are also the keys of Resume in PauseMenu; change them as a pair.
    /// </summary>
    public static UINode PauseButton(out Button button) =>
        HudArt.RoundButton("Pause", IconId.Pause, PauseSize, UIStyle.PanelDark, UIStyle.PanelDarkRim, out button, out _)
            .Keys(button, Key.Escape, GamepadButton.Start, round: true)
            .At(_topLeft, new Vector2(PauseSize), new Vector2(Margin, -Margin));

    /// <summary>
    /// Sets health's fill and amount before hanging it on the node, so the component has both by
    /// the time the node is built.
    /// </summary>
    public static UINode HealthBar(HealthBarUI health)
    {
        // The radius is half the fill's own height, (64 - 12) / 2 = 26, so its ends stay round
        // inside the bar's border of 6.
        var fill = HudArt.Filled(UIStyle.Green, FillMethod.Horizontal, FillOrigin.Left, (_healthSize.Y - 2 * HealthInset) / 2f);
        var amount = new Label { Text = "100", FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false, ShadowColor = HudArt.TextShadow };
        health.fill = fill;
        health.amount = amount;
        // The heart hangs out 0.3 × 92 = 27.6 past the left end, and the bar is moved right by as
        // much, so HealthGap is measured to the heart and not to the bar. The fill starts at 6 +
        // 41.4 = 47.4, where the heart covers its left end. Dropping the bar by (104 - 64) / 2 =
        // 20 puts its middle level with the pause button's.
        return new UINode("Health")
        {
            Components = { new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, _healthSize.Y / 2f), health },
            Children =
            {
                new UINode("Fill") { Components = { fill } }.Fill(HealthInset + HeartSize * 0.45f, HealthInset, HealthInset, HealthInset),
                new UINode("Amount") { Components = { amount } }.Fill(HeartSize * 0.45f, 0f, 0f, 0f),
                HudArt.IconNode("Heart", IconId.Heart, HeartSize, new Vector2(0f, 0.5f), new Vector2(-HeartSize * 0.3f, 0f)),
            },
        }.At(_topLeft, _healthSize, new Vector2(Margin + PauseSize + HealthGap + HeartSize * 0.3f, -Margin - (PauseSize - _healthSize.Y) / 2f));
    }

    /// <summary>Money and gems side by side in the top-right corner, gems outermost.</summary>
    public static UINode Currencies(CurrencyUI currency)
    {
        // Both pills hang from the container's right edge, money a further 290 + 20 = 310 to the
        // left. The container is 2 × 290 + 20 = 600 wide, just enough for the two and the gap.
        var money = Pill("Money", IconId.MoneyBill, out var moneyLabel);
        var gems = Pill("Gems", IconId.Gem, out var gemLabel);
        currency.money = moneyLabel;
        currency.gem = gemLabel;
        return new UINode("Currencies")
        {
            Components = { currency },
            Children =
            {
                money.At(_topRight, _pillSize, new Vector2(-(_pillSize.X + PillGap), 0f)),
                gems.At(_topRight, _pillSize),
            },
        }.At(_topRight, new Vector2(2 * _pillSize.X + PillGap, _pillSize.Y), new Vector2(-Margin, -Margin));
    }

    /// <summary>
    /// Hands the label back through amount so that the caller can wire it to its component.
    /// </summary>
    static UINode Pill(string name, IconId icon, out Label amount)
    {
        // No wrapping, and shrinking on overflow, keep a long amount on one line in the 290 - 76.8
        // - 24 = 189.2 units between the icon and the right end.
        amount = new Label { Text = "0", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Shrink };
        return new UINode(name)
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim, _pillSize.Y / 2f) },
            Children =
            {
                new UINode("Amount") { Components = { amount } }.Fill(PillIcon * 0.8f, 0f, 24f, 0f),
                HudArt.IconNode("Icon", icon, PillIcon, new Vector2(0f, 0.5f), new Vector2(-PillIcon * 0.25f, 0f)),
            },
        };
    }

    /// <summary>The held weapon's rounds bottom right: the clip big, the reserve after a slash.</summary>
    public static UINode Ammo(AmmoDisplayUI ammo)
    {
        var clip = new Label { Text = "0", FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Right, Wrap = false, ShadowColor = HudArt.TextShadow };
        var reserve = new Label { Text = "0", FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Left, Wrap = false, ShadowColor = HudArt.TextShadow };
        ammo.clip = clip;
        ammo.reserve = reserve;
        // Where clip and reserve meet: 330 × 0.58 = 191.4 from the left. The clip is right-aligned
        // up to it, the slash's box of 16 is centred on it, and the reserve starts 8 beyond,
        // left-aligned, so both numbers stay by the slash whatever their digits.
        float split = _ammoSize.X * 0.58f;
        // Shown at first: its display hides it on its first frame while no gun is held.
        return new UINode("Ammo")
        {
            Components = { new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, 28f), ammo },
            Children =
            {
                HudArt.IconNode("Icon", IconId.Ammo, AmmoIcon, new Vector2(0f, 0.5f), new Vector2(8f, 0f)),
                new UINode("Clip") { Components = { clip } }.Fill(AmmoIcon, 0f, _ammoSize.X - split, 0f),
                new UINode("Reserve") { Components = { reserve } }.Fill(split + 8f, 0f, 16f, 0f),
                new UINode("Slash") { Components = { new Label { Text = "/", FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0f, 0.5f), new Vector2(16f, _ammoSize.Y), new Vector2(split - 8f, 0f)),
            },
        }.At(_bottomRight, _ammoSize, new Vector2(-Margin, Margin));
    }

    /// <summary>The pause menu: a card with the title, the music and sound switches, Main menu and Resume.</summary>
    public static UINode PauseMenu(PauseMenuUI menu)
    {
        // The width inside the card's padding, 760 - 2 × 52 = 656; header, switches and buttons
        // all use it.
        float rowWidth = CardWidth - 2 * CardInset;
        var resume = UIWidgets.Button(ResumeText, ButtonStyle.Go, out var resumeButton, width: ButtonWidth).Keys(resumeButton, Key.Escape, GamepadButton.Start);
        var toMenu = UIWidgets.Button(MenuText, ButtonStyle.Secondary, out var menuButton, width: ButtonWidth).Keys(menuButton, Key.M, GamepadButton.North);
        var close = HudArt.RoundButton("Close", IconId.Cross, CloseSize, UIStyle.White, UIStyle.WhiteRim, out var closeButton, out _);
        // Only these three fields of menu are set, and the component is not added to the tree
        // here: the caller has to attach it.
        menu.resumeButton = resumeButton;
        menu.menuButton = menuButton;
        menu.backBtn = closeButton;
        // The title keeps clear of the icon on the left (84 + 16) and of the close button on the
        // right (76), which leaves 656 - 176 = 480 for its single line. The close button is pushed
        // 16 out past the header's top-right corner.
        var header = new UINode("Header")
        {
            Rect = { SizeDelta = new Vector2(rowWidth, TitleHeight) },
            Children =
            {
                HudArt.IconNode("Icon", IconId.Pause, TitleHeight, new Vector2(0f, 0.5f)),
                new UINode("Title") { Components = { new Label { Text = PausedTitle, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .Fill(TitleHeight + 16f, 0f, CloseSize, 0f),
                close.At(Vector2.One, new Vector2(CloseSize), new Vector2(16f, 16f)),
            },
        };
        // Takes its height from its rows, so another Switch here makes the card taller with no
        // size to adjust.
        var switches = new UINode("Settings")
        {
            Components = { new VerticalLayout { Spacing = 8f, StretchChildren = true, FitToContent = true } },
            Children =
            {
                Switch(MusicText, IconId.Music, PrefSwitches.Music, rowWidth),
                Switch(SfxText, IconId.Speaker, PrefSwitches.Sfx, rowWidth),
                Switch(VibrationText, IconId.Vibration, PrefSwitches.Vibration, rowWidth),
                Switch(AimAssistText, IconId.HighlightRing, LockOnAssist.PrefName, rowWidth),
            },
        };
        // The spacing is whatever the two buttons leave over, 656 - 600 = 56, which sets them
        // flush with the row's ends. A third button, or a ButtonWidth above 328, would turn that
        // sum wrong or negative.
        var buttons = new UINode("Buttons")
        {
            Rect = { SizeDelta = new Vector2(rowWidth, UIStyle.ButtonHeight) },
            Components = { new HorizontalLayout { Spacing = rowWidth - 2 * ButtonWidth, ChildAlignment = TextAlignment.Center } },
            Children = { toMenu, resume },
        };
        // The height of 0 is a placeholder: the fitting vertical layout works it out from the
        // children, and only the width counts.
        var card = new UINode("Card")
        {
            Components =
            {
                new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim),
                new VerticalLayout { Padding = Padding.All(CardInset), Spacing = 28f, StretchChildren = true, FitToContent = true },
            },
            Children = { header, switches, buttons },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, 0f));
        return HudArt.DimmedPanel("Pause menu", card);
    }

    /// <summary>
    /// One settings row: icon on the left, labelled switch on the right. pref is the name the
    /// preference is stored under, so it has to match the one its readers use; the callers pass
    /// shared constants for that.
    /// </summary>
    static UINode Switch(string text, IconId icon, string pref, float width)
    {
        // The row gets what the icon and a gap of 20 leave, 656 - 60 - 20 = 576. The same sum
        // places it below, so change both together.
        var row = UIWidgets.Switch(text, false, out var toggle, width - RowIcon - 20f);
        return new UINode(text)
        {
            Rect = { SizeDelta = new Vector2(width, UIWidgets.RowHeight) },
            // The switch writes the preference and clicks; its light shows only while on.
            Components = { new ConfigToggleUI { toggle = toggle, prefName = pref }, new ToggleDisableImage { toggle = toggle, playSound = false } },
            Children =
            {
                HudArt.IconNode("Icon", icon, RowIcon, new Vector2(0f, 0.5f)),
                row.At(new Vector2(1f, 0.5f), new Vector2(width - RowIcon - 20f, UIWidgets.RowHeight)),
            },
        };
    }
}
