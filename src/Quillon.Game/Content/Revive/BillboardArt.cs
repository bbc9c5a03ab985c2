/*
 * Paints the billboard pictures in code and keeps one material for each kind. For looks the kind
 * up under a lock and calls Paint only on the first request. Paint works from back to front:
 * gradient, rays, icon disc, icon, badge and border.
 */
using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Revive;

/// <summary>
/// The pictures on the course billboards, painted once per process: a bright gradient with
/// sunburst stripes, a big icon of what is promoted and a "play" badge, like a sponsored board.
/// </summary>
internal static class BillboardArt
{
    public const int Width = 256;
    public const int Height = 128;
    const int Rays = 12;
    const float RayAlpha = 0.16f;
    const float BadgeRadius = 22f;     // px

    public enum Kind { City, Skin }

    static readonly Dictionary<Kind, Material> _materials = [];

    /// <summary>
    /// The same material is returned to all boards of a kind, so changing it changes them together.
    /// The entry is stored only after Paint has returned.
    /// </summary>
    public static Material For(Kind kind)
    {
        lock (_materials)
        {
            if (!_materials.TryGetValue(kind, out var m))
                _materials[kind] = m = new Material($"Billboard {kind}") { Texture = Paint(kind) };
            return m;
        }
    }

    static PixelImage Paint(Kind kind)
    {
        var (top, bottom, icon) = kind == Kind.City
            ? (Color.FromHex("#3A6BFF"), Color.FromHex("#8E3CF7"), IconId.Car)
            : (Color.FromHex("#FF6FA8"), Color.FromHex("#FFB347"), IconId.Crown);
        var image = new PixelImage(Width, Height, $"billboard-{kind}");
        var canvas = new PixelCanvas(image);
        canvas.Clear(top);
        // The qualified name is needed because plain Paint means this class's own method.
        canvas.FillRoundedRect(Vector2.Zero, new Vector2(Width, Height), 0f,
            Engine.Rendering.Paint.Linear(Vector2.Zero, new Vector2(0f, Height), top, bottom));
        var centre = new Vector2(Width * 0.3f, Height * 0.5f);
        // Skipping odd values gives 6 wedges of 30 degrees at 0, 60 and so on up to 300, with
        // equal gaps. The radius of 256 passes the farthest corner, about 190 px away, so the rays
        // reach the edges.
        for (int i = 0; i < Rays; i += 2)
            canvas.FillPie(centre, Width, i * 360f / Rays, 360f / Rays, new Color(1f, 1f, 1f, RayAlpha));
        canvas.FillCircle(centre, Height * 0.42f, new Color(1f, 1f, 1f, 0.9f));
        var sprite = HudArt.Icon(icon);
        var src = sprite.Source;
        canvas.DrawImage(sprite.Image, src, (int)(centre.X - src.Width / 2f), (int)(centre.Y - src.Height / 2f));
        // The "play" badge of an offer you can start right away.
        var badge = new Vector2(Width * 0.78f, Height * 0.5f);
        canvas.FillCircle(badge, BadgeRadius * 1.6f, Color.FromHex("#FFE14D"));
        canvas.FillPolygon([badge + new Vector2(-10f, -16f), badge + new Vector2(-10f, 16f), badge + new Vector2(16f, 0f)], Color.FromHex("#2A2E4A"));
        // Inset by 3 px, half the stroke's width of 6.
        canvas.StrokeRoundedRect(new Vector2(3f), new Vector2(Width - 6f, Height - 6f), 10f, 6f, Color.FromHex("#FFFFFF"));
        return image;
    }
}
