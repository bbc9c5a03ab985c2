using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>Glasses drawn as a picture for the face: two round frames with a bridge, open or dark lenses with a glint.</summary>
internal static class GlassesPicture
{
    const int Width = 128;
    const int Height = 56;
    const float LensRadius = 22f;
    const float Frame = 5f;

    static readonly Color _shade = Color.FromHex("#23232E");
    static readonly Dictionary<(bool, Color), Material> _materials = [];

    public static Material MaterialFor(bool shaded, Color frame)
    {
        lock (_materials)
        {
            if (_materials.TryGetValue((shaded, frame), out var m)) return m;
            var image = Draw(shaded, shaded ? _shade : frame);
            _materials[(shaded, frame)] = m = new Material(image.Name) { Texture = image };
            return m;
        }
    }

    static PixelImage Draw(bool shaded, Color frame)
    {
        var image = new PixelImage(Width, Height, shaded ? "Sunglasses" : $"Glasses {frame.ToHex()}");
        var c = new PixelCanvas(image);
        foreach (float x in (ReadOnlySpan<float>)[34f, 94f])
        {
            var centre = new Vector2(x, Height / 2f);
            // Clear lenses are left clear: the decal cuts them away and the eyes show.
            if (shaded) c.FillCircle(centre, LensRadius, Color.FromHex("#3A3F5C"));
            c.StrokeCircle(centre, LensRadius, Frame, frame);
            c.StrokeArc(centre, LensRadius - 8f, 200, 50, 3f, Color.White.WithAlpha(shaded ? 0.7f : 1f));
        }
        c.StrokeArc(new Vector2(64, Height / 2f + 4f), 10f, 220, 100, Frame, frame);
        image.MarkChanged();
        return image;
    }
}
