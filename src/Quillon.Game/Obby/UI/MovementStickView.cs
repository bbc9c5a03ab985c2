using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// Draws the "Movement" stick and puts its touch area where it is drawn: a base ring and a knob
/// that follows the stick's value, whether a finger or the movement keys drive it. While the ring
/// is not on screen (the lobby) no touch can take the stick; the keys still drive it.
/// </summary>
public sealed class MovementStickView : Component
{
    // Where the stick waits while it is not drawn: no window reaches it.
    static readonly Vector2 _offScreen = new(-1e6f);

    public RectTransform? ring;
    public RectTransform? knob;
    public string joystickName = VirtualJoystick.DefaultName;

    VirtualJoystick? stick;

    public VirtualJoystick? Stick => stick;

    protected override void LateUpdate()
    {
        if (!stick.Exists() || !stick!.IsActiveAndEnabled) stick = InputSystem.Of(Runtime).Joysticks.Find(joystickName);
        if (stick is null || ring is null) return;
        if (!ring.GameObject.ActiveInHierarchy)
        {
            stick.Center = _offScreen;
            stick.Radius = 0f;
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        ring.GetScreenCorners(corners);
        var center = (corners[0] + corners[2]) * 0.5f;
        float radius = MathF.Abs(corners[2].X - corners[0].X) * 0.5f;
        stick.Center = center;
        stick.Radius = radius;
        if (knob is null || radius <= 0f) return;
        // Screen pixels, y down, from the ring's centre.
        var offset = stick.IsPressed ? stick.KnobOffset : new Vector2(stick.Horizontal, -stick.Vertical) * radius;
        float scale = ring.Canvas?.ScaleFactor ?? 1f;
        knob.AnchoredPosition = new Vector2(offset.X, -offset.Y) / scale;
    }
}
