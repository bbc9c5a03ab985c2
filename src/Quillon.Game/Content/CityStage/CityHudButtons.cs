/*
 * Builds the node tree for the city's combat buttons and fills the matching button fields of the
 * UIControl it is given. Round makes the icon buttons, Lit the word buttons with a lamp, and Jump
 * wraps Round with a radial cover; Build then hangs the behaviour components on them and places
 * everything relative to the attack button's centre. Two components also need the game objects
 * behind child nodes, so those links wait in a delegate, which the caller runs once the returned
 * node has been built.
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

namespace Quillon.Content.CityStage;

/// <summary>
/// The city's fighting buttons bottom right, round the attack button: jump, aim, the hook, the
/// glide, a grenade, the next weapon and the vehicle. Each presses the input action its keys press
/// and carries their caps; words name those the icon atlas has no picture for.
/// </summary>
internal static class CityHudButtons
{
    const float AttackSize = 200f;
    const float JumpSize = 160f;
    const float SmallSize = 120f;
    const float WordSize = 30f;
    static readonly Vector2 _bottomRight = new(1f, 0f);
    /// <summary>
    /// Offset from the screen's bottom-right corner to the button's middle: negative X goes left,
    /// positive Y goes up. At 200 across it is -(Margin + 160), Margin + 300, so the lower edge
    /// sits at Margin + 200, clear of the ammo panel, which ends at Margin + 104.
    /// </summary>
    static readonly Vector2 _attackCentre = new(-(HudLayout.Margin + 60f + AttackSize / 2f), HudLayout.Margin + 200f + AttackSize / 2f);
    // From the attack button's centre: an arc up and to the left, the rarely used ones outermost.
    static readonly Vector2 _jumpAt = new(-260f, -100f);
    static readonly Vector2 _aimAt = new(-170f, 190f);
    /// <summary>
    /// Hook and jump are the tightest pair: their centres lie about 163 apart and their radii take
    /// 60 + 80, which leaves some 23 between the discs. Check a moved button against its neighbours
    /// the same way.
    /// </summary>
    static readonly Vector2 _hookAt = new(-290f, 60f);
    static readonly Vector2 _glideAt = new(-420f, -40f);
    static readonly Vector2 _grenadeAt = new(0f, 230f);
    static readonly Vector2 _switchAt = new(-450f, -200f);
    static readonly Vector2 _vehicleAt = new(-420f, 140f);

    /// <summary>
    /// Run bind only after the returned node is built, since it reads the game objects of two of
    /// its children.
    /// </summary>
    public static UINode Build(UIControl ui, out Action bind)
    {
        // Read once, here: with no GameInput instance the actions come out null and are passed on
        // as null, and the buttons are still made.
        var input = GameInput.Instance?.PlayerInput;
        var player = input?.PlayerControl;
        var city = input?.CityControl;
        // One Image serves as the button's icon and as AttackButtonUI's display, so a change made
        // through the component shows on the button.
        var attackIcon = HudArt.IconImage(IconId.Ammo);
        var attack = Round("Attack", AttackSize, UIStyle.Red, UIStyle.RedRim, attackIcon, player?.Attack, out _);
        ui.attackBtn = new AttackButtonUI { display = attackIcon, rangedIcon = HudArt.Icon(IconId.Ammo), meleeIcon = HudArt.Icon(IconId.Lightning) };
        attack.Components.Add(ui.attackBtn);

        var jump = Jump(ui, player?.Jump);
        var aim = Lit("Aim", "AIM", player?.Aim, out var aimLamp);
        aim.Components.Add(new AimButton());
        var hook = Lit("Hook", "HOOK", player?.Grapple, out var hookLamp);
        // Takes the same action as the jump button; only the lamp is its own.
        var glide = Lit("Glide", "GLIDE", player?.Jump, out var glideLamp);
        var grenade = Lit("Grenade", "BOMB", city?.Throw, out var grenadeLamp);
        ui.aimBtn = aimLamp;
        ui.hookBtn = hookLamp;
        ui.glideBtn = glideLamp;
        ui.grenadeBtn = grenadeLamp;

        var switchNode = Round("Switch weapon", SmallSize, UIStyle.White, UIStyle.WhiteRim, HudArt.IconImage(IconId.ArrowRight), player?.SwitchWeapon, out var switchButton);
        ui.switchWeaponBtn = new SwitchWeaponButton { button = switchButton };
        switchNode.Components.Add(ui.switchWeaponBtn);
        var vehicleNode = Round("Vehicle", SmallSize, UIStyle.White, UIStyle.WhiteRim, HudArt.IconImage(IconId.Car), player?.Interact, out var vehicleButton);
        // Added after Round has put in the icon, so it is the second child and lies over it. It
        // takes no raycasts, which leaves presses to the button below.
        var cover = new UINode("Cover") { Components = { new Image { Sprite = HudArt.Disc, Color = HudArt.CoverShade, RaycastTarget = false } } }.Fill();
        vehicleNode.Children.Add(cover);
        ui.vehicleBtn = new VehicleBtn { button = vehicleButton };
        vehicleNode.Components.Add(ui.vehicleBtn);

        var node = new UINode("Fighting buttons")
        {
            Children =
            {
                attack.At(_bottomRight, new Vector2(AttackSize), _attackCentre, new Vector2(0.5f)),
                Place(jump, JumpSize, _jumpAt),
                Place(aim, SmallSize, _aimAt),
                Place(hook, SmallSize, _hookAt),
                Place(glide, SmallSize, _glideAt),
                Place(grenade, SmallSize, _grenadeAt),
                Place(switchNode, SmallSize, _switchAt),
                Place(vehicleNode, SmallSize, _vehicleAt),
            },
        }.Fill();
        // Held in locals so that bind keeps to these two components even if ui's fields are set
        // again before it runs.
        var vehicle = ui.vehicleBtn;
        var next = ui.switchWeaponBtn;
        bind = () =>
        {
            vehicle.cover = cover.Rect.GameObject;
            // Child 0 is the icon node from Round; a child put before it there would hand over the
            // wrong object.
            next.display = switchNode.Children[0].Rect.GameObject;
        };
        return node;
    }

    /// <summary>
    /// Moving _attackCentre moves the whole group. Aim, for one, lands at -(Margin + 160) - 170 =
    /// -(Margin + 330) across and Margin + 490 up.
    /// </summary>
    static UINode Place(UINode node, float size, Vector2 fromAttack) =>
        node.At(_bottomRight, new Vector2(size), _attackCentre + fromAttack, new Vector2(0.5f));

    static UINode Round(string name, float size, Color fill, Color rim, Image icon, InputAction? action, out Button button)
    {
        // A corner radius of half the size turns the square panel into a disc: 60 for a button of
        // 120.
        var face = new Image().Panelled(fill, rim, size / 2f);
        button = new Button { ShowKeyCaps = false };
        var node = new UINode(name)
        {
            Rect = { SizeDelta = new Vector2(size) },
            Components = { face, button },
            Children = { new UINode("Icon") { Components = { icon } }.At(new Vector2(0.5f), new Vector2(size * HudArt.IconShare)) },
        };
        return node.ActionKeys(button, action);
    }

    // A dark round button with a word on it that turns yellow while its mode is on.
    static UINode Lit(string name, string word, InputAction? action, out ActivatibleButton lamp)
    {
        var face = new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, SmallSize / 2f);
        var button = new Button { ShowKeyCaps = false };
        // The lamp recolours the button's own face; baseColor repeats the face's fill so that the
        // off state looks the same as at the start.
        lamp = new ActivatibleButton { display = face, baseColor = UIStyle.PanelDark, activeColor = UIStyle.Yellow };
        var node = new UINode(name)
        {
            Rect = { SizeDelta = new Vector2(SmallSize) },
            Components = { face, button, lamp },
            Children = { new UINode("Word") { Components = { HudArt.ShadowText(word, WordSize) } }.Fill() },
        };
        return node.ActionKeys(button, action);
    }

    static UINode Jump(UIControl ui, InputAction? action)
    {
        // Starts at FillAmount 0, so nothing is shaded until the fill is raised through
        // JumpButtonUI, which gets this same Image.
        var cover = new Image { Sprite = HudArt.Disc, Color = HudArt.CoverShade, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.RadialTop, FillAmount = 0f, RaycastTarget = false };
        var icon = HudArt.IconImage(IconId.Jump);
        var node = Round("Jump", JumpSize, UIStyle.Yellow, UIStyle.YellowRim, icon, action, out var button);
        // Six units in on each side makes the cover 148 across on a button of 160, which leaves
        // the rim in view.
        node.Children.Add(new UINode("Cover") { Components = { cover } }.Fill(6f, 6f, 6f, 6f));
        ui.jumpBtn = new JumpButtonUI { cover = cover, icon = icon, jumpSprite = HudArt.Icon(IconId.Jump), flySprite = HudArt.Icon(IconId.ArrowUp), button = button };
        node.Components.Add(ui.jumpBtn);
        return node;
    }
}
