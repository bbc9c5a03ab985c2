using System.Numerics;
using Quillon.Content.Icons;
using Quillon.Engine.Rendering;

namespace Quillon.Content.ItemIcons;

/// <summary>"Wear nothing here": an empty ring struck through, in the icon atlas's style.</summary>
internal static class NoneIcon
{
    public static PixelImage Draw(int size)
    {
        var image = new PixelImage(size, size, "none");
        var painter = new IconPainter(new PixelCanvas(image) { Transform = Matrix3x2.CreateScale(size / IconPainter.Size) });
        painter.Part(VectorPath.Ring(IconPainter.Center, 44f, 32f), IconTones.Empty);
        painter.Slash();
        return image;
    }
}
