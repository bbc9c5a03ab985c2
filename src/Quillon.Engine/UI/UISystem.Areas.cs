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
        {
            ref readonly var e = ref entries[i];
            if (e.WorldSpace || !e.Graphic.IsAlive || e.Alpha * e.Graphic.DrawColor.A < VisibleAlpha) continue;
            var r = UIGeometry.Bounds(e.ToScreen, e.Rect);
            if (e.Clipped) r = UIGeometry.Intersect(r, e.Clip);
            if (!r.IsEmpty) areas.Add(r);
        }
    }
}
