using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>The root canvas this element is drawn on, or null when it is on none.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? root = null;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>
    /// Local space to screen pixels (y down) as it is now. For a screen canvas this is the world
    /// matrix itself; a world-space canvas adds its projection through the main camera.
    /// </summary>
    public Matrix4x4 LocalToScreenMatrix
    {
        get
        {
            var canvas = Canvas;
            canvas?.UpdatePlacement();
            return Transform.LocalToWorldMatrix * (canvas?.WorldToScreen ?? Matrix4x4.Identity);
        }
    }

    /// <summary>The rect's corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners) => GetCorners(Transform.LocalToWorldMatrix, corners);

    /// <summary>The rect's corners in screen pixels (y down), in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetCorners(LocalToScreenMatrix, c);
        for (int i = 0; i < 4; i++) corners[i] = new Vector2(c[i].X, c[i].Y);
    }

    void GetCorners(in Matrix4x4 m, Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The screen pixel (y down) the pivot is drawn at.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Vector3.Transform(Vector3.Zero, LocalToScreenMatrix);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// The point of this element's plane under a screen pixel, in its local space (pivot at the
    /// origin, y up). False when the element is edge-on to the screen or collapsed to nothing.
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint) =>
        UIGeometry.ScreenToLocal(LocalToScreenMatrix, screenPoint, out localPoint);

    /// <summary>The screen pixel lies inside this element's rect.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Moves the element so its pivot is drawn at the screen pixel; the anchors stay.</summary>
    public void SetScreenPosition(Vector2 screenPoint)
    {
        var parent = Parent;
        Vector2 inParent;
        if (parent is null)
        {
            var m = Transform.Parent is { } p ? p.LocalToWorldMatrix * (Canvas?.WorldToScreen ?? Matrix4x4.Identity) : Matrix4x4.Identity;
            if (!UIGeometry.ScreenToLocal(m, screenPoint, out inParent)) return;
        }
        else if (!parent.ScreenToLocal(screenPoint, out inParent)) return;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(inParent, local.Z);
        Adopt();
    }

    /// <summary>
    /// Re-parents the element. Keeping the screen placement leaves it where it is drawn (its
    /// anchored position and scale change to match); otherwise it keeps its anchored position, size
    /// and scale and so lands at the same anchored place in the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepScreenPlacement)
    {
        if (!keepScreenPlacement)
        {
            Adopt();
            var kept = anchoredPosition;
            Transform.SetParent(parent, false);
            anchoredPosition = kept;
            Write();
            return;
        }
        // Through the screen, not the world: two screen canvases share a space, a world-space
        // canvas does not share it with anything.
        var screen = LocalToScreenMatrix;
        var pivotOnScreen = Vector3.Transform(Vector3.Zero, screen);
        float screenScale = new Vector2(screen.M11, screen.M12).Length();
        Transform.SetParent(parent, true);
        Canvas?.UpdatePlacement();
        var now = LocalToScreenMatrix;
        float nowScale = new Vector2(now.M11, now.M12).Length();
        if (nowScale > MathX.Epsilon && screenScale > MathX.Epsilon)
            Transform.LocalScale *= screenScale / nowScale;
        SetScreenPosition(new Vector2(pivotOnScreen.X, pivotOnScreen.Y));
    }
}
