/*
 * Gathers the labels worth drawing into a scratch array, sorts them by depth and draws each as
 * text centred on its projected point. Draw does the filtering and sizing, and DrawOne only
 * measures and paints. The culler must already be set for the same view, and the 3D pass must be
 * closed, because positions and sizes here are screen pixels. The array is kept between calls only
 * to save allocations.
 */
using System.Numerics;
using Quillon.Desktop.Text;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// World labels, drawn flat on the screen after the 3D pass (so they always face the camera),
/// far ones first so near ones overlap them. Points behind the camera are skipped: projected
/// they would show mirrored.
/// </summary>
internal sealed class LabelDraw
{
    const float MinPixels = 5f;     // smaller labels are unreadable: skip them
    const float MaxPixels = 160f;
    const float OutlinePerPixel = 1f / 14f;

    static readonly Comparison<Entry> _farthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    Entry[] entries = new Entry[64];

    public int Draw(RenderWorld world, in CameraView view, ViewCuller culler, FontLibrary fonts)
    {
        var labels = world.Labels.AsSpan();
        int count = 0;
        for (int i = 0; i < labels.Length; i++)
        {
            var l = labels[i];
            if (!l.Visible || l.Text.Length == 0) continue;
            var p = l.WorldPosition;
            var s = view.WorldToScreenPoint(p);
            if (s.Z <= view.Near) continue;
            // A MaxDistance of zero or less means no limit; squared lengths avoid a square root.
            if (l.MaxDistance > 0f && Vector3.DistanceSquared(p, view.Position) > l.MaxDistance * l.MaxDistance) continue;
            // World-sized labels pass size times character count as their radius, so size 0.5 with
            // 8 characters gives 4; pixel-sized ones are tested as a point.
            if (!culler.IsVisible(l.GameObject.Layer, p, l.SizeInPixels ? 0f : l.Size * l.Text.Length)) continue;
            float px = l.SizeInPixels ? l.Size : l.Size * view.PixelsPerUnitAt(s.Z);
            if (px < MinPixels) continue;
            if (count == entries.Length) Array.Resize(ref entries, count * 2);
            entries[count++] = new Entry(l, new Vector2(s.X, s.Y), s.Z, MathF.Min(px, MaxPixels));
        }
        var span = entries.AsSpan(0, count);
        span.Sort(_farthestFirst);
        foreach (ref readonly var e in span) DrawOne(e, fonts);
        // Drops the label references so the reused array does not keep removed labels alive; it
        // must follow the drawing, since the span is the array's own memory.
        span.Clear();
        return count;
    }

    static void DrawOne(in Entry e, FontLibrary fonts)
    {
        var l = e.Label;
        var size = fonts.MeasureScaled(l.Text, e.Pixels, l.Bold);
        var at = e.Screen - size * 0.5f;
        if (l.OutlineColor.A > 0f)
        {
            // At 28 pixels the offset is 2; below 14 it stays at 1.
            float o = MathF.Max(1f, e.Pixels * OutlinePerPixel);
            var oc = RaylibConvert.ToRaylib(l.OutlineColor);
            fonts.DrawScaled(l.Text, at + new Vector2(-o, -o), e.Pixels, oc, l.Bold);
            fonts.DrawScaled(l.Text, at + new Vector2(o, -o), e.Pixels, oc, l.Bold);
            fonts.DrawScaled(l.Text, at + new Vector2(-o, o), e.Pixels, oc, l.Bold);
            fonts.DrawScaled(l.Text, at + new Vector2(o, o), e.Pixels, oc, l.Bold);
        }
        fonts.DrawScaled(l.Text, at, e.Pixels, RaylibConvert.ToRaylib(l.Color), l.Bold);
    }

    readonly record struct Entry(WorldLabel Label, Vector2 Screen, float Depth, float Pixels);
}
