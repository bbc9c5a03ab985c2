using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Core;
using Quillon.World.Humans;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// The city's crosshair in the middle of the screen: four white ticks round a dot for a gun (each
/// with a dark rim so it reads on sky and street alike), a ring for the hook, and the sniper's
/// scope. Hidden until the player asks for one of them. It finds its targets in the lock zone, a
/// rectangle round the middle of the screen, and on the people's layer; walls, the ground and
/// buildings hide them.
/// </summary>
internal static class CityCrosshair
{
    const float CrossSize = 72f;
    const float CrossBar = 22f;
    const float CrossThickness = 8f;
    static readonly Vector2 _lockZone = new(760f, 520f);    // reference pixels round the middle of the screen

    static readonly Color _crossInk = Color.White;
    static readonly Color _crossRim = new(0.08f, 0.1f, 0.3f, 0.7f);
    static readonly Color _lockedInk = Color.FromHex("#FF3B4E");

    /// <summary>The crosshair's node; <paramref name="bind"/> hands its parts to the component once the tree is built.</summary>
    public static UINode Build(out CrossHair crosshair, out Action bind)
    {
        var aim = crosshair = new CrossHair
        {
            lockOnLayerMask = LayerMask.Of(HumanLayers.Enemy),
            obstacleLayerMask = TargetDetector.SightObstacles,
        };
        var gun = new UINode("Gun cross") { Rect = { SizeDelta = new Vector2(CrossSize) } };
        float reach = CrossSize / 2f - CrossBar / 2f;
        gun.Children.Add(Tick("Up", new Vector2(0f, reach), new Vector2(CrossThickness, CrossBar)));
        gun.Children.Add(Tick("Down", new Vector2(0f, -reach), new Vector2(CrossThickness, CrossBar)));
        gun.Children.Add(Tick("Left", new Vector2(-reach, 0f), new Vector2(CrossBar, CrossThickness)));
        gun.Children.Add(Tick("Right", new Vector2(reach, 0f), new Vector2(CrossBar, CrossThickness)));
        gun.Children.Add(Tick("Dot", Vector2.Zero, new Vector2(CrossThickness)));
        var locked = new UINode("Locked")
        {
            Active = false,
            Components = { new Image { Sprite = HudArt.Icon(IconId.HighlightRing), Color = _lockedInk, PreserveAspect = true, RaycastTarget = false } },
        }.At(new Vector2(0.5f), new Vector2(CrossSize * 1.25f));
        gun.Children.Add(locked);
        var hook = new UINode("Hook ring")
        {
            Active = false,
            Components = { new Image { Sprite = HudArt.Icon(IconId.HighlightRing), PreserveAspect = true, RaycastTarget = false } },
        }.At(new Vector2(0.5f), new Vector2(CrossSize * 1.4f));
        var scope = ScopeView.Build(active: false);
        var node = new UINode("Crosshair") { Components = { aim }, Children = { scope, gun.At(new Vector2(0.5f), new Vector2(CrossSize)), hook } }
            .At(new Vector2(0.5f), new Vector2(CrossSize * 1.4f));
        var zone = new UINode("Lock zone") { Children = { node } }.At(new Vector2(0.5f), _lockZone);
        bind = () =>
        {
            aim.shooterCrossHair = gun.Rect.GameObject;
            aim.hookCrossHair = hook.Rect.GameObject;
            aim.shooterSRBackground = scope.Rect.GameObject;
            aim.lockedMark = locked.Rect.GameObject;
            aim.targetLockZone = zone.Rect;
        };
        return zone;
    }

    static UINode Tick(string name, Vector2 at, Vector2 size) => new UINode(name)
    {
        Components = { new Image { Color = _crossInk, OutlineColor = _crossRim, OutlineWidth = 2f, CornerRadius = MathF.Min(size.X, size.Y) / 2f, RaycastTarget = false } },
    }.At(new Vector2(0.5f), size, at);
}
