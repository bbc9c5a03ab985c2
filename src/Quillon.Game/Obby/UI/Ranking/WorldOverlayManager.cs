using System.Collections;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI.Ranking;

/// <summary>
/// Holds the screen markers of world objects in one container and works out where each is drawn:
/// over its object, pushed to a side edge when the object is behind the camera, and clamped inside
/// the container when it must always show. The container's pivot is its centre.
/// </summary>
public sealed class WorldOverlayManager : Component
{
    static readonly SceneInstance<WorldOverlayManager> _instance = new();

    public RectTransform? container;
    public Camera? mainCam;

    Matrix4x4 screenToContainer;
    int matrixFrame = -1;

    /// <summary>The scene's, found even while hidden (the ranking waits out the lobby inactive).</summary>
    public static WorldOverlayManager? Instance
    {
        get
        {
            if (_instance.Value is { } live) return live;
            var found = FindObjectOfType<WorldOverlayManager>(includeInactive: true);
            if (found is not null) _instance.Set(found);
            return found;
        }
    }

    protected override void Awake()
    {
        _instance.Set(this);
        mainCam ??= Camera.Main;
    }

    protected override void OnDestroy() => _instance.Clear(this);

    /// <summary>Puts the marker under the container; its world placement is not kept.</summary>
    public void Add(RectTransform element)
    {
        if (container is null) return;
        element.Transform.SetParent(container.Transform, false);
    }

    /// <summary>
    /// A frame after its owner went away: back under the owner when it still exists and is inactive
    /// (a pooled object takes its marker with it), destroyed when the owner is gone.
    /// </summary>
    public void Return(RectTransform element, Transform owner)
    {
        if (!IsActiveAndEnabled)
        {
            Settle(element, owner);
            return;
        }
        StartRoutine(ReturnLater(element, owner));
    }

    IEnumerator ReturnLater(RectTransform element, Transform owner)
    {
        yield return Wait.Frame;
        Settle(element, owner);
    }

    static void Settle(RectTransform element, Transform owner)
    {
        if (!element.Exists()) return;
        if (!owner.Exists()) Destroy(element.GameObject);
        else if (!owner.GameObject.ActiveInHierarchy) element.Transform.SetParent(owner, false);
    }

    /// <summary>The marker's local position in the container for a point in the world.</summary>
    public Vector3 GetRelativePosition(Vector3 worldPos, RectTransform element, bool alwayShow)
    {
        var cam = mainCam.Exists() ? mainCam : mainCam = Camera.Main;
        if (cam is null || container is null) return Vector3.Zero;
        var screen = cam.WorldToScreenPoint(worldPos);
        var local = Vector3.Transform(new Vector3(screen.X, screen.Y, 0f), ScreenToContainer());
        float x = local.X, y = local.Y;
        var size = container.Size;
        if (screen.Z < 0f)
        {
            float before = x;
            x = -x;
            y = -y;
            float side = x > 0f ? 1f : -1f;
            x = size.X / 2f * side - before;
        }
        if (alwayShow)
        {
            var own = element.Size;
            x = Math.Clamp(x, (own.X - size.X) / 2f, (size.X - own.X) / 2f);
            y = Math.Clamp(y, -(size.Y / 2f), size.Y / 2f - own.Y);
        }
        return new Vector3(x, y, 0f);
    }

    // The container is a flat screen-canvas rect: one inverse per frame serves every marker.
    Matrix4x4 ScreenToContainer()
    {
        if (matrixFrame == Time.FrameCount) return screenToContainer;
        matrixFrame = Time.FrameCount;
        if (!Matrix4x4.Invert(container!.LocalToScreenMatrix, out screenToContainer)) screenToContainer = Matrix4x4.Identity;
        return screenToContainer;
    }
}
