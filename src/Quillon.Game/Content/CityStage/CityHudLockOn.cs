using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// The lock-on mark's template: a red ring a little over a metre across, hung at the target's
/// chest and facing the camera.
/// </summary>
internal static class CityHudLockOn
{
    const float RingPixels = 128f;                      // canvas units across
    const float WorldAcross = 1.1f;                     // m
    const int SortOrder = 5;                            // under the HUD
    static readonly Color _ring = Color.FromHex("#FF3B4E");

    public static void Register(Runtime runtime)
    {
        if (!runtime.Assets.Contains(LockOnIndicator.TemplateAddress))
            runtime.Assets.Register(new Template(LockOnIndicator.TemplateAddress, Build));
    }

    static GameObject Build()
    {
        var root = new GameObject("LockOnIndicator");
        var ring = new Image { Sprite = HudArt.Icon(IconId.HighlightRing), Color = _ring, PreserveAspect = true, RaycastTarget = false };
        var mark = new UINode("Mark")
        {
            Rect = { SizeDelta = new Vector2(RingPixels) },
            Components = { new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = SortOrder }, ring },
        }.Build(root.Transform);
        mark.Transform.LocalScale = new Vector3(WorldAcross / RingPixels);
        root.AddComponent(new LockOnIndicator());
        return root;
    }
}
