using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Obby.UI;

/// <summary>
/// Whether the gamepad or the keyboard and mouse was used last, for the key caps to show the
/// right buttons: a pad button or a pushed stick means the pad, a key, a click or a mouse move
/// means the keyboard. One of these per HUD watches the devices every frame.
/// </summary>
public sealed class LastInputDevice : Component
{
    public const float StickThreshold = 0.5f;
    const float MouseMoveThreshold = 3f;     // pixels in a frame: a resting hand's jitter is not a switch

    static readonly HostStatic<bool> _padInUse = new();

    public static bool PadInUse
    {
        get => _padInUse.Value;
        set => _padInUse.Value = value;
    }

    protected override void Update()
    {
        var devices = Runtime.Devices;
        if (UsedPad(devices)) PadInUse = true;
        else if (UsedKeyboardOrMouse(devices)) PadInUse = false;
    }

    static bool UsedPad(InputDevices devices)
    {
        if (!devices.GamepadConnected) return false;
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++)
            if (devices.WasPressed(b)) return true;
        // The triggers rest at -1 on some pads, so only the sticks count.
        return MathF.Abs(devices.Axis(GamepadAxis.LeftX)) > StickThreshold || MathF.Abs(devices.Axis(GamepadAxis.LeftY)) > StickThreshold
            || MathF.Abs(devices.Axis(GamepadAxis.RightX)) > StickThreshold || MathF.Abs(devices.Axis(GamepadAxis.RightY)) > StickThreshold;
    }

    static bool UsedKeyboardOrMouse(InputDevices devices)
    {
        for (var k = Key.A; k < Key.Count; k++)
            if (devices.WasPressed(k)) return true;
        if (devices.WasPressed(MouseButton.Left) || devices.WasPressed(MouseButton.Right)) return true;
        return Vector2.DistanceSquared(devices.MouseDelta, Vector2.Zero) > MouseMoveThreshold * MouseMoveThreshold;
    }

    protected override void OnDestroy() => PadInUse = false;
}
