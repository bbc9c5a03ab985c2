using System.Numerics;

namespace Quillon.Obby.UI;

public sealed partial class ResourceGainUIVisual
{
    /// <summary>
    /// Where a flight starts in the flying area (its centre is the origin): the gained point, and
    /// for a point behind the camera the mirrored side of the screen, pushed to the side edge. The
    /// result keeps an icon of <paramref name="icon"/> size (placed by the middle of its bottom
    /// edge) inside the area; each lower bound wins over its upper one on an area too small.
    /// </summary>
    public static Vector2 StartPoint((Vector2 Local, bool Behind) origin, Vector2 area, Vector2 icon)
    {
        var (x, y) = (origin.Local.X, origin.Local.Y);
        if (origin.Behind)
        {
            float x0 = x;
            x = -x0;
            y = -y;
            float s = x > 0f ? 1f : -1f;
            x = s * area.X / 2f - x0;
        }
        x = MathF.Max((icon.X - area.X) / 2f, MathF.Min(x, (area.X - icon.X) / 2f));
        y = MathF.Max(-area.Y / 2f, MathF.Min(y, area.Y / 2f - icon.Y));
        return new Vector2(x, y);
    }
}
