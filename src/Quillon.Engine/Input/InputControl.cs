using System.Numerics;

namespace Quillon.Engine.Input;

internal enum ControlKind : byte { Key, MouseButton, GamepadButton, Stick, MouseWheel }

/// <summary>
/// One physical control a binding reads. A stick's index is 0 for the left, 1 for the right; the
/// wheel's is the sign of the turn it reads (1 away from the player, -1 towards).
/// </summary>
internal readonly record struct InputControl(ControlKind Kind, int Index)
{
    // Below this deflection a stick reads as centred; above it the range is stretched back to 0..1.
    public const float StickDeadZone = 0.15f;

    // A stick bound to a button action presses it from this deflection on.
    public const float ButtonPressPoint = 0.5f;

    public bool IsDown(InputDevices devices) => Kind switch
    {
        ControlKind.Key => devices.IsDown((Key)Index),
        ControlKind.MouseButton => devices.IsDown((MouseButton)Index),
        ControlKind.GamepadButton => devices.IsDown((GamepadButton)Index),
        ControlKind.MouseWheel => devices.MouseWheel * Index > 0f,
        _ => ReadStick(devices).LengthSquared() >= ButtonPressPoint * ButtonPressPoint,
    };

    /// <summary>The stick's deflection with Y up, dead zone applied, never longer than 1.</summary>
    public Vector2 ReadStick(InputDevices devices)
    {
        if (Kind != ControlKind.Stick) return IsDown(devices) ? Vector2.UnitY : Vector2.Zero;
        var raw = Index == 0
            ? new Vector2(devices.Axis(GamepadAxis.LeftX), -devices.Axis(GamepadAxis.LeftY))
            : new Vector2(devices.Axis(GamepadAxis.RightX), -devices.Axis(GamepadAxis.RightY));
        float length = raw.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        float stretched = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return raw * (stretched / length);
    }
}
