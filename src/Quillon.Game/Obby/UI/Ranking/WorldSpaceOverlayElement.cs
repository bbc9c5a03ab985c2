using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI.Ranking;

/// <summary>
/// Glues a screen marker to this world object: the marker joins the overlay container while the
/// object is enabled, follows it every frame after movement, and goes back with it when disabled.
/// Without a manager of its own it takes the course HUD's, else the scene's.
/// </summary>
public sealed class WorldSpaceOverlayElement : Component
{
    public RectTransform? element;
    public bool alwayShow = true;
    public WorldOverlayManager? worldOverlayManager;

    protected override void OnEnable()
    {
        if (!worldOverlayManager.Exists())
            worldOverlayManager = ObbyManager.Instance?.UIControl?.worldOverlayManager?.GetComponent<WorldOverlayManager>() ?? WorldOverlayManager.Instance;
        if (element is null || worldOverlayManager is null) return;
        worldOverlayManager.Add(element);
        Follow();
    }

    protected override void OnDisable()
    {
        if (element.Exists() && worldOverlayManager.Exists()) worldOverlayManager!.Return(element!, Transform);
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        if (element is null || worldOverlayManager is null) return;
        var local = worldOverlayManager.GetRelativePosition(Transform.Position, element, alwayShow);
        var t = element.Transform;
        if (t.LocalPosition != local) t.LocalPosition = local;
    }
}
