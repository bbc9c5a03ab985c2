using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>
/// Draws a face into an image the size of the head's front: clear background (the skin shows
/// through), dark eyes with a white glint, a mouth. The textured head shows it on a decal; the
/// plain rig shows the same marks as small boxes.
/// </summary>
public static class FaceTexture
{
    public const int Size = 64;

    public static readonly Color Ink = Color.FromHex("#23232E");
    public static readonly Color MouthInk = Color.FromHex("#6B2434");

    public static PixelImage Create(FaceExpression expression, int size = Size)
    {
        var image = new PixelImage(size, size, $"Face {expression}");
        Draw(image, expression);
        return image;
    }

    public static void Draw(PixelImage image, FaceExpression expression) => FacePainter.Draw(image, expression);
}
