using System.Numerics;

namespace Quillon.Engine.Input;

/// <summary>
/// The left mouse button as finger 0: it begins when the button goes down over the window, moves or
/// stays each frame it is held, and ends on release. Losing the pointer (it left the window, or the
/// cursor was locked for mouse look) cancels it, and no new touch begins until the button is released.
/// </summary>
internal sealed class MouseTouch
{
    public const int FingerId = 0;

    bool active;
    bool blocked;
    Vector2 last;

    /// <summary>The touch of this frame, if there is one.</summary>
    public bool Update(InputDevices devices, float deltaTime, out Touch touch)
    {
        bool button = devices.IsDown(MouseButton.Left);
        bool usable = devices.PointerInWindow && !devices.CursorLocked;
        var position = devices.MousePosition;
        touch = default;
        bool any = false;
        if (active)
        {
            var moved = position - last;
            TouchPhase phase = !usable ? TouchPhase.Canceled
                : !button ? TouchPhase.Ended
                : moved != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            touch = new Touch(FingerId, position, phase == TouchPhase.Canceled ? Vector2.Zero : moved, deltaTime, phase);
            any = true;
            if (touch.IsOver)
            {
                active = false;
                blocked = button;
            }
        }
        else
        {
            if (!button) blocked = false;
            if (button && usable && !blocked)
            {
                touch = new Touch(FingerId, position, Vector2.Zero, deltaTime, TouchPhase.Began);
                active = any = true;
            }
        }
        last = position;
        return any;
    }

    public void Reset()
    {
        active = false;
        blocked = false;
    }
}
