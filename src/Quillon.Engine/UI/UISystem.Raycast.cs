using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>A graphic under a screen point, and its place in the draw order (higher is nearer the top).</summary>
public readonly record struct UIRaycastResult(Graphic Graphic, Vector2 ScreenPosition, int DrawIndex)
{
    public GameObject GameObject => Graphic.GameObject;
}

public sealed partial class UISystem
{
    /// <summary>
    /// Every raycast target under a screen pixel (y down), topmost first. Hidden or clipped
    /// elements and those under a group that does not block raycasts are not hit; transparency
    /// does not matter. The list is cleared first.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<UIRaycastResult> results)
    {
        results.Clear();
        Refresh();
        Raycast(screenPoint, results, firstOnly: false);
    }

    /// <summary>The mouse pointer is over a raycast target (use it to keep clicks on the UI from reaching the world).</summary>
    public bool IsPointerOverUI()
    {
        var devices = Runtime.Devices;
        if (!devices.PointerInWindow || devices.CursorLocked) return false;
        Refresh();
        return RaycastTop(devices.MousePosition) is not null;
    }

    /// <summary>This frame's touch with the finger id is over a raycast target.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        foreach (var t in Input.Touches)
        {
            if (t.FingerId != fingerId) continue;
            Refresh();
            return RaycastTop(t.Position) is not null;
        }
        return false;
    }

    /// <summary>The topmost target under a point, with the layout as last refreshed.</summary>
    internal Graphic? RaycastTop(Vector2 screenPoint)
    {
        for (int i = entryCount - 1; i >= 0; i--)
            if (Hits(entries[i], screenPoint)) return entries[i].Graphic;
        return null;
    }

    void Raycast(Vector2 screenPoint, List<UIRaycastResult> results, bool firstOnly)
    {
        for (int i = entryCount - 1; i >= 0; i--)
        {
            if (!Hits(entries[i], screenPoint)) continue;
            results.Add(new UIRaycastResult(entries[i].Graphic, screenPoint, i));
            if (firstOnly) return;
        }
    }

    static bool Hits(in UIElementEntry e, Vector2 p)
    {
        if (!e.BlocksRaycasts || !e.Graphic.RaycastTarget || !e.Graphic.IsAlive) return false;
        if (e.Clipped && !Inside(e.Clip, p)) return false;
        if (!UIGeometry.ScreenToLocal(e.ToScreen, p, out var local) || !e.Rect.Contains(local)) return false;
        return e.Graphic.HitTest(local, e.Rect);
    }

    static bool Inside(ScreenRect r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
}
