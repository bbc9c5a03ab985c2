using System.Numerics;
using Quillon.App;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using static Quillon.Content.Hud.HudLayout;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Content.Hud;

/// <summary>
/// The in-play controls: the "Movement" stick, the jump button (the walking controls), the fly up
/// and down buttons that replace it during a flight, the three skill buttons and the fuel gauge.
/// Every button holds the same input action its keyboard key presses.
/// </summary>
internal static class HudControls
{
    const float CountBadgeWidth = 60f;
    const float CountBadgeHeight = 46f;
    const float AdsIconSize = 64f;
    /// <summary>
    /// Grows the active ring to 140 + 2 * 26 = 192 across. Neighbouring skills are 40 degrees apart
    /// on an arc of 300, so their centres are about 205 apart and two lit rings still leave about
    /// 13 between them. A larger outset or a smaller arc uses that up.
    /// </summary>
    const float BorderOutset = 26f;
    const float FocusOutset = 44f;
    /// <summary>
    /// Smaller than HudArt.IconShare: 220 * 0.5 gives a 110 icon, where the shared share would give
    /// about 136.
    /// </summary>
    const float JumpIconShare = 0.5f;
    static readonly Vector2 _bottomLeft = Vector2.Zero;
    /// <summary>
    /// Offsets from this corner need a negative x to land on the screen, as JumpCentre has with
    /// (-210, 180).
    /// </summary>
    static readonly Vector2 _bottomRight = new(1f, 0f);
    // A dark see-through base with a white rim reads over the bright course and the pale sky alike.
    static readonly Color _stickFill = new(0.1f, 0.12f, 0.3f, 0.28f);
    static readonly Color _stickRim = new(1f, 1f, 1f, 0.85f);

    // The caps show the pad buttons the input set binds (App/Input/CombatControl.json).
    public const GamepadButton ShieldPad = GamepadButton.LeftShoulder;
    public const GamepadButton JetpackPad = GamepadButton.RightShoulder;
    public const GamepadButton TimeReversalPad = GamepadButton.DpadUp;
    public const GamepadButton FlyUpPad = GamepadButton.RightTrigger;
    public const GamepadButton FlyDownPad = GamepadButton.LeftTrigger;

    public static UINode Build(ObbyUIControl ui, MovementStickView stickView, HudWiring wiring)
    {
        var actions = GameInput.Instance?.Actions;
        var movement = new UINode("Walking controls") { Children = { Jump(ui, actions?.Jump) } }.Fill();
        var flight = new UINode("Flight controls")
        {
            Children =
            {
                FlyButton("Fly up", IconId.ArrowUp, FlyUpSize, JumpCentre, actions?.FlyUp, FlyUpPad),
                FlyButton("Fly down", IconId.ArrowDown, FlyDownSize, JumpCentre + FlyDownOffset, actions?.FlyDown, FlyDownPad),
            },
        }.Fill();
        var skills = new UINode("Skills")
        {
            Children =
            {
                Skill(ui, SkillType.Shield, IconId.Shield, 0, actions?.UseShield, ShieldPad, wiring),
                Skill(ui, SkillType.Jetpack, IconId.Jetpack, 1, actions?.Fly, JetpackPad, wiring),
                Skill(ui, SkillType.TimeReversal, IconId.TimeReversal, 2, actions?.ReverseTime, TimeReversalPad, wiring),
            },
        }.Fill();
        var skillBar = new UINode("Skill bar") { Children = { skills } }.Fill();
        var controls = new UINode("Controls") { Children = { Stick(stickView), movement, flight, Gauge(ui) } }.Fill();
        wiring.Link(() =>
        {
            ui.controlUI = HudWiring.Of(controls);
            ui.movementControl = HudWiring.Of(movement);
            ui.flightControl = HudWiring.Of(flight);
            ui.skillDisplay = HudWiring.Of(skills);
            if (ui.infoUI is { } info) info.skillBar = HudWiring.Of(skillBar);
        });
        controls.Children.Add(skillBar);
        return controls;
    }

    static UINode Stick(MovementStickView view)
    {
        var knob = new UINode("Knob")
        {
            Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, StickKnob / 2f) },
        }.At(new Vector2(0.5f), new Vector2(StickKnob));
        // A corner radius of half the size turns the square into a circle. The knob is the last
        // child so that it draws over the four arrows.
        var ring = new UINode("Movement stick")
        {
            Components = { new Image { Color = _stickFill, CornerRadius = StickRing / 2f, OutlineColor = _stickRim, OutlineWidth = 6f, RaycastTarget = false } },
            Children =
            {
                HudArt.IconNode("Up", IconId.ArrowUp, 44f, new Vector2(0.5f, 1f), new Vector2(0f, -14f)),
                HudArt.IconNode("Down", IconId.ArrowDown, 44f, new Vector2(0.5f, 0f), new Vector2(0f, 14f)),
                HudArt.IconNode("Left", IconId.ArrowLeft, 44f, new Vector2(0f, 0.5f), new Vector2(14f, 0f)),
                HudArt.IconNode("Right", IconId.ArrowRight, 44f, new Vector2(1f, 0.5f), new Vector2(-14f, 0f)),
                knob,
            },
        }.At(_bottomLeft, new Vector2(StickRing), StickCentre, new Vector2(0.5f));
        // The view gets the rects straight from the nodes, with no wiring callback, so it must
        // keep pointing at these two if the stick's tree is rearranged.
        view.ring = ring.Rect;
        view.knob = knob.Rect;
        return ring;
    }

    static UINode Jump(ObbyUIControl ui, InputAction? action)
    {
        // A radial fill starting at 0 shows nothing; raising FillAmount towards 1 sweeps the shade
        // round the button. It takes no raycasts, so presses still reach the button below it.
        var cover = new Image { Sprite = HudArt.Disc, Color = HudArt.CoverShade, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.RadialTop, FillAmount = 0f, RaycastTarget = false };
        var icon = HudArt.IconImage(IconId.Jump);
        var node = HudArt.RoundButton("Jump", IconId.Jump, JumpSize, UIStyle.Yellow, UIStyle.YellowRim, out var button, out _);
        // The button's own icon gets the state's pictures; the cover darkens it from the top round.
        node.Children.Clear();
        // RoundButton doesn't hand out the image of the icon it makes, so that icon was dropped
        // for one whose image JumpButtonUI can hold and change between the jump and fly sprites.
        node.Children.Add(new UINode("Icon") { Components = { icon } }.At(new Vector2(0.5f), new Vector2(JumpSize * JumpIconShare)));
        // Added after the icon so that it draws on top, and inset by 6 on each side so that the
        // button's edge stays bright: 220 - 12 leaves a disc 208 across.
        node.Children.Add(new UINode("Cover") { Components = { cover } }.Fill(6f, 6f, 6f, 6f));
        ui.jumpBtn = new JumpButtonUI { cover = cover, icon = icon, jumpSprite = HudArt.Icon(IconId.Jump), flySprite = HudArt.Icon(IconId.Jetpack), button = button };
        node.Components.Add(ui.jumpBtn);
        node.ActionKeys(button, action);
        return node.At(_bottomRight, new Vector2(JumpSize), JumpCentre, new Vector2(0.5f));
    }

    static UINode FlyButton(string name, IconId icon, float size, Vector2 centre, InputAction? action, GamepadButton pad)
    {
        var node = HudArt.RoundButton(name, icon, size, UIStyle.Yellow, UIStyle.YellowRim, out var button, out _);
        // The pad button goes along as an extra cap beside the action's own bindings; it is given
        // to the caps only and isn't set on the button.
        node.ActionKeys(button, action, pad);
        return node.At(_bottomRight, new Vector2(size), centre, new Vector2(0.5f));
    }

    /// <summary>
    /// Makes one skill button with its overlays and stores its ObbySkillButton in the matching
    /// field of ui. The slot must be a valid index into HudLayout.SkillAngles, 0 to 2, or
    /// SkillOffset throws.
    /// </summary>
    static UINode Skill(ObbyUIControl ui, SkillType type, IconId icon, int slot, InputAction? action, GamepadButton pad, HudWiring wiring)
    {
        var node = HudArt.RoundButton(type.ToString(), icon, SkillSize, UIStyle.White, UIStyle.WhiteRim, out var button, out _);
        // Lit while its skill runs, so it must not look dimmed although it cannot be pressed then.
        button.Colors = ColorBlock.Default with { Disabled = Color.White };
        var count = new Label { Text = "0", FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false };
        var badge = new UINode("Count")
        {
            Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, CountBadgeHeight / 2f) },
            Children = { new UINode("Text") { Components = { count } }.Fill() },
        }.At(new Vector2(0.86f, 0.14f), new Vector2(CountBadgeWidth, CountBadgeHeight), Vector2.Zero, new Vector2(0.5f));
        // Has the same anchor as the count badge, near the lower right edge, so showing both at
        // once would lay one over the other. ObbySkillButton is given both.
        var adsIcon = HudArt.IconImage(IconId.Video);
        var ads = new UINode("Video") { Components = { adsIcon } }
            .At(new Vector2(0.86f, 0.14f), new Vector2(AdsIconSize), Vector2.Zero, new Vector2(0.5f));
        // The ring picture tinted gold: a rounded image's outline fills in whole on a circle.
        var border = new Image { Sprite = HudArt.Icon(IconId.HighlightRing), Color = HudArt.Glow, PreserveAspect = true, RaycastTarget = false };
        // Negative insets push the node out past the button's edges, so the ring surrounds the
        // button instead of covering its face.
        var borderNode = new UINode("Active") { Active = false, Components = { border } }.Fill(-BorderOutset, -BorderOutset, -BorderOutset, -BorderOutset);
        var focusRing = HudArt.IconImage(IconId.HighlightRing);
        focusRing.Color = UIStyle.White;
        var focus = new UINode("Focus") { Active = false, Components = { focusRing, new RingPulse() } }
            .Fill(-FocusOutset, -FocusOutset, -FocusOutset, -FocusOutset);
        var time = HudArt.ShadowText("", UIStyle.SizeHeading);
        // Anchored to the button's top edge with its pivot at its own bottom, so the text stands 8
        // above the button whatever its height.
        var timeNode = new UINode("Seconds") { Active = false, Components = { time } }.At(new Vector2(0.5f, 1f), new Vector2(SkillSize, 56f), new Vector2(0f, 8f), new Vector2(0.5f, 0f));
        var skill = new ObbySkillButton { skillType = type, button = button, adsIcon = adsIcon, useCountDisplay = count, usetimeDisplay = time, activatedBorder = border };
        // Child order is draw order: the active ring goes first, so the badge and the video icon
        // stay readable over it.
        node.Children.AddRange([borderNode, badge, ads, focus, timeNode]);
        node.Components.Add(skill);
        node.ActionKeys(button, action, pad);
        wiring.Link(() =>
        {
            skill.countBadge = HudWiring.Of(badge);
            skill.focusBorder = HudWiring.Of(focus);
        });
        // The default case takes the time reversal, so a further skill type needs a case of its
        // own or it would replace that button in ui.
        switch (type)
        {
            case SkillType.Shield: ui.shieldBtn = skill; break;
            case SkillType.Jetpack: ui.jetpackBtn = skill; break;
            default: ui.timeReversalBtn = skill; break;
        }
        return node.At(_bottomRight, new Vector2(SkillSize), JumpCentre + SkillOffset(slot), new Vector2(0.5f));
    }

    static UINode Gauge(ObbyUIControl ui)
    {
        float h = GaugeSize.Y;
        // Uses the track's radius, (72 - 28) / 2 = 22, so the fill's rounded ends match the
        // track's. The white is only a start: the display below holds this image along with its
        // full and low colours.
        var fill = HudArt.Filled(Color.White, FillMethod.Horizontal, FillOrigin.Left, (h - 28f) / 2f);
        var display = new JetpackEnergyDisplay { energyDisplay = fill, fullColor = UIStyle.Green, lowColor = UIStyle.Red };
        ui.jetpackEnergyDisplay = display;
        return new UINode("Fuel gauge")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim, h / 2f), display },
            Children =
            {
                new UINode("Track")
                {
                    // The 28 is the two vertical insets of 14, leaving a track 44 high whose
                    // radius of 22 makes round ends. The left inset of h + 6 = 78 keeps it clear
                    // of the jetpack icon, so 560 - 78 - 22 = 460 is left for its length. Changing
                    // the insets means changing both radii.
                    Components = { new Image { Color = UIStyle.Well, CornerRadius = (h - 28f) / 2f, RaycastTarget = false } },
                    Children = { new UINode("Fill") { Components = { fill } }.Fill() },
                }.Fill(h + 6f, 14f, 22f, 14f),
                HudArt.IconNode("Jetpack", IconId.Jetpack, h + 26f, new Vector2(0f, 0.5f), new Vector2(-8f, 4f)),
            },
        }.At(new Vector2(0.5f, 0f), GaugeSize, new Vector2(0f, GaugeBottom), new Vector2(0.5f, 0f));
    }
}
