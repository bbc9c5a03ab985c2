namespace Quillon.Engine.UI;

/// <summary>
/// Clips everything under this element to its rect on screen (a scissor box around it, so a
/// rotated mask clips to its bounds), for drawing and for hit testing alike.
/// </summary>
public sealed class RectMask : UIBehaviour
{
}
