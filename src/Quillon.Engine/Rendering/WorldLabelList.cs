using System.Numerics;
using Quillon.Engine.Input;

namespace Quillon.Engine.Rendering;

/// <summary>One world label as this frame shows it: centre in screen pixels, depth in front of the camera, letter height in pixels, opacity.</summary>
public readonly record struct LabelEntry(WorldLabel Label, Vector2 Screen, float Depth, float Pixels, float Alpha);

/// <summary>
/// The world labels a camera shows this frame, farthest first so near ones overlap them. They go
/// under the HUD: one that comes near a HUD element fades, and over it is gone, so a sign in the
/// world never reads as part of a button or a bar. Points behind the camera are left out:
/// projected they would show mirrored.
/// </summary>
public sealed class WorldLabelList
{
    public const float MinPixels = 5f;              // smaller labels are unreadable: skipped
    public const float MaxPixels = 160f;
    public const float HudFadeShare = 0.04f;        // of the screen height: how far from the HUD a label starts to fade
    const float Faint = 0.01f;                      // opacity below which a label is not listed

    static readonly Comparison<LabelEntry> _farthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    LabelEntry[] entries = new LabelEntry[64];
    int count;

    public ReadOnlySpan<LabelEntry> Entries => entries.AsSpan(0, count);

    /// <param name="hud">The screen areas the HUD covers (see the UI system's screen areas).</param>
    public void Build(RenderWorld world, in CameraView view, ViewCuller culler, ITextRenderer text, ReadOnlySpan<ScreenRect> hud)
    {
        Array.Clear(entries, 0, count);
        count = 0;
        float margin = HudFadeShare * view.Height;
        var labels = world.Labels.AsSpan();
        for (int i = 0; i < labels.Length; i++)
        {
            var l = labels[i];
            if (!l.Visible || l.Text.Length == 0 || l.Opacity < Faint) continue;
            var p = l.WorldPosition;
            var s = view.WorldToScreenPoint(p);
            if (s.Z <= view.Near) continue;
            if (l.MaxDistance > 0f && Vector3.DistanceSquared(p, view.Position) > l.MaxDistance * l.MaxDistance) continue;
            if (!culler.IsVisible(l.GameObject.Layer, p, l.SizeInPixels ? 0f : l.Size * l.Text.Length)) continue;
            float px = l.SizeInPixels ? l.Size : l.Size * view.PixelsPerUnitAt(s.Z);
            if (px < MinPixels) continue;
            px = MathF.Min(px, MaxPixels);
            var centre = new Vector2(s.X, s.Y);
            var size = text.MeasureScaled(l.Text, px, l.Bold);
            float alpha = l.Opacity * HudFade(new ScreenRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y), hud, margin);
            if (alpha < Faint) continue;
            if (count == entries.Length) Array.Resize(ref entries, count * 2);
            entries[count++] = new LabelEntry(l, centre, s.Z, px, alpha);
        }
        entries.AsSpan(0, count).Sort(_farthestFirst);
    }

    /// <summary>1 clear of the HUD by the margin or more, easing to 0 where the label touches an area.</summary>
    public static float HudFade(in ScreenRect label, ReadOnlySpan<ScreenRect> hud, float margin)
    {
        if (margin <= 0f) return 1f;
        float nearest = margin;
        foreach (ref readonly var r in hud)
        {
            nearest = MathF.Min(nearest, Gap(label, r));
            if (nearest <= 0f) return 0f;
        }
        float t = nearest / margin;
        return t * t * (3f - 2f * t);
    }

    static float Gap(in ScreenRect a, in ScreenRect b)
    {
        float dx = MathF.Max(0f, MathF.Max(b.X - (a.X + a.Width), a.X - (b.X + b.Width)));
        float dy = MathF.Max(0f, MathF.Max(b.Y - (a.Y + a.Height), a.Y - (b.Y + b.Height)));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
