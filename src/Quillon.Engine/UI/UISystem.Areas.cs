using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

public sealed partial class UISystem
{
    const float VisibleAlpha = 0.05f;    // fainter graphics cover nothing

    /// <summary>
    /// The screen rectangles the screen canvases cover with something visible, as last laid out:
    /// the HUD's buttons, bars and panels. World-space canvases (name tags) are part of the world,
    /// not of it. Fills <paramref name="areas"/> without allocating once it has grown.
    /// </summary>
    public void CollectScreenAreas(List<ScreenRect> areas)
    {
        ArgumentNullException.ThrowIfNull(areas);
        areas.Clear();
        for (int i = 0; i < entryCount; i++)
            if (TryShownArea(entries[i], out var r)) areas.Add(r);
    }

    /// <summary>
    /// Nothing of the screen-space UI shows inside this screen rect (pixels, y down), as last laid
    /// out: for a host overlay looking for a spot that hides nothing.
    /// </summary>
    public bool IsScreenAreaClear(ScreenRect area)
    {
        for (int i = 0; i < entryCount; i++)
        {
            if (!TryShownArea(entries[i], out var drawn)) continue;
            var overlap = UIGeometry.Intersect(drawn, area);
            if (overlap.Width > 0f && overlap.Height > 0f) return false;
        }
        return true;
    }

    static bool TryShownArea(in UIElementEntry e, out ScreenRect area)
    {
        area = default;
        if (e.WorldSpace || !e.Graphic.IsAlive || e.Alpha * e.Graphic.DrawColor.A < VisibleAlpha) return false;
        area = UIGeometry.Bounds(e.ToScreen, e.Rect);
        if (e.Clipped) area = UIGeometry.Intersect(area, e.Clip);
        return !area.IsEmpty;
    }
}
