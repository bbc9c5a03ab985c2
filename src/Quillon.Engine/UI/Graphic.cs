using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// Something a UI element draws (an image, a label). It is hit by the pointer over its rect while
/// <see cref="RaycastTarget"/> is on. A selectable that uses it as its target tints it by state.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    internal Selectable? TintSource { get; set; }

    /// <summary>The colour drawn: <see cref="Color"/> times the tint of the selectable driving it.</summary>
    public Color DrawColor => Tinted(Color);

    /// <summary>Any colour of this graphic (an outline, a shadow) with the selectable's tint applied.</summary>
    public Color Tinted(Color color) => TintSource is { } s && s.IsAlive ? Multiply(color, s.CurrentTint) : color;

    /// <summary>Adds this graphic's drawing to the list.</summary>
    protected internal abstract void Emit(UIDrawContext context);

    /// <summary>A finer hit test inside the rect (a round button's corners); the rect itself by default.</summary>
    protected internal virtual bool HitTest(Vector2 localPoint, Rect rect) => true;

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
