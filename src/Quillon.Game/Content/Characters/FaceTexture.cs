using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>
/// Draws a face into an image the size of the head's front: clear background (the skin shows
/// through), dark eyes with a white glint, a mouth. Made for a textured head; until the renderer
/// takes textures the rig shows the same marks as small boxes.
/// </summary>
public static class FaceTexture
{
    public const int Size = 64;
    const float GlintSize = 0.3f;   // of the eye's width

    public static readonly Color Ink = Color.FromHex("#23232E");
    public static readonly Color MouthInk = Color.FromHex("#6B2434");
    static readonly Color _glint = Color.White;

    public static PixelImage Create(FaceExpression expression)
    {
        var image = new PixelImage(Size, Size, $"Face {expression}");
        Draw(image, expression);
        return image;
    }

    public static void Draw(PixelImage image, FaceExpression expression)
    {
        image.Fill(Color.Clear);
        foreach (var m in FaceMarks.For(expression))
        {
            Mark(image, m, m.Mouth ? MouthInk : Ink);
            if (!m.Mouth && m.Round && m.Height > m.Width)
            {
                float g = m.Width * GlintSize;
                Mark(image, new FaceMark(m.U + m.Width * 0.2f, m.V - m.Height * 0.2f, g, g, true, false), _glint);
            }
        }
        image.MarkChanged();
    }

    static void Mark(PixelImage image, FaceMark m, Color color)
    {
        float cx = m.U * image.Width, cy = m.V * image.Height;
        float rx = m.Width * image.Width / 2f, ry = m.Height * image.Height / 2f;
        for (int y = (int)(cy - ry); y <= (int)(cy + ry); y++)
            for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (!m.Round || dx * dx + dy * dy <= 1f) image.SetPixel(x, y, color);
            }
    }
}
