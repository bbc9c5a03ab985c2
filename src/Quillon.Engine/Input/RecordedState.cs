/*
 * Holds one frame of input on its way between the devices and the recording, along with the
 * constants that fix the recording's byte layout. CopyFrom takes a snapshot of the devices and
 * WriteTo puts one back into them, while CopyFromState and the Same overloads let one frame be
 * kept and compared bit for bit with another. Array lengths are set at construction, so a state
 * can carry other counts than this build's.
 */
using System.Numerics;

namespace Quillon.Engine.Input;

/// <summary>The layout constants of the input recording (described in RECORDING.md).</summary>
internal static class RecordingFormat
{
    public static ReadOnlySpan<byte> Magic => "QINR"u8;
    public const ushort Version = 1;
    public const byte FrameTag = (byte)'F';
    public const byte EndTag = (byte)'E';

    // Bits of a frame's field mask.
    public const byte KeysField = 1 << 0;
    public const byte MouseButtonsField = 1 << 1;
    public const byte MousePositionField = 1 << 2;
    public const byte WheelField = 1 << 3;
    public const byte GamepadField = 1 << 4;
    public const byte AxesField = 1 << 5;
    public const byte TypedField = 1 << 6;
    /// <summary>
    /// The eight fields fill the mask's byte, so a ninth would need a wider mask.
    /// </summary>
    public const byte ScreenField = 1 << 7;

    public const byte PointerInWindowBit = 1 << 7; // in the mouse-buttons byte
    /// <summary>
    /// MouseButton has no Count member, so this must be kept equal to its number of members by
    /// hand.
    /// </summary>
    public const int MouseButtons = 3;
    public const int MaxTypedPerFrame = 4096;
    public const int MaxSceneNameBytes = 1024;

    /// <summary>
    /// Rounds up to whole bytes: 0 bits take 0 bytes, 3 or 8 take 1, and 9 take 2.
    /// </summary>
    public static int BitBytes(int bits) => (bits + 7) / 8;
}

/// <summary>One frame's device state as the recording carries it, with the counts of the recording's header.</summary>
internal sealed class RecordedState(int keyCount, int mouseCount, int padCount, int axisCount)
{
    public readonly bool[] keys = new bool[keyCount];
    public readonly bool[] mouse = new bool[mouseCount];
    public readonly bool[] pad = new bool[padCount];
    public readonly float[] axes = new float[axisCount];
    public readonly List<int> typed = [];
    public bool pointerInWindow;
    public bool gamepadConnected;
    public Vector2 mousePosition;
    public Vector2 screenSize;
    public float wheel;

    public static RecordedState ForThisBuild() =>
        new((int)Key.Count, RecordingFormat.MouseButtons, (int)GamepadButton.Count, (int)GamepadAxis.Count);

    /// <summary>
    /// The existing arrays are filled in place, so each must be at least as long as its source. The
    /// typed list grows by adding, so it is emptied first.
    /// </summary>
    public void CopyFrom(InputDevices d)
    {
        d.KeyStates.CopyTo(keys);
        d.MouseButtonStates.CopyTo(mouse);
        d.GamepadButtonStates.CopyTo(pad);
        d.GamepadAxisValues.CopyTo(axes);
        typed.Clear();
        for (int i = 0; i < d.TypedCharacters.Count; i++) typed.Add(d.TypedCharacters[i]);
        pointerInWindow = d.PointerInWindow;
        gamepadConnected = d.GamepadConnected;
        mousePosition = d.MousePosition;
        screenSize = d.ScreenSize;
        wheel = d.MouseWheel;
    }

    /// <summary>
    /// Copies contents instead of sharing arrays, so later changes to s do not show here. CopyTo
    /// throws if an array here is shorter than the one in s.
    /// </summary>
    public void CopyFromState(RecordedState s)
    {
        s.keys.CopyTo(keys, 0);
        s.mouse.CopyTo(mouse, 0);
        s.pad.CopyTo(pad, 0);
        s.axes.CopyTo(axes, 0);
        typed.Clear();
        typed.AddRange(s.typed);
        pointerInWindow = s.pointerInWindow;
        gamepadConnected = s.gamepadConnected;
        mousePosition = s.mousePosition;
        screenSize = s.screenSize;
        wheel = s.wheel;
    }

    // Bit equality: a replay must give back -0 and every NaN exactly as recorded.
    public static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    /// <summary>
    /// Viewed as ints, the floats compare by raw bits; arrays of different lengths are unequal.
    /// </summary>
    public static bool Same(float[] a, float[] b) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<float, int>(a.AsSpan()).SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.Cast<float, int>(b.AsSpan()));

    /// <summary>Writes the whole state into the devices; controls this build has and the recording lacks read as released.</summary>
    public void WriteTo(InputDevices d)
    {
        // The loops run over this build's counts, so extra recorded controls are dropped. Matching
        // is by index, which relies on the enums' fixed ordinals.
        for (int i = 0; i < (int)Key.Count; i++) d.SetKey((Key)i, i < keys.Length && keys[i]);
        for (int i = 0; i < RecordingFormat.MouseButtons; i++) d.SetMouseButton((MouseButton)i, i < mouse.Length && mouse[i]);
        for (int i = 0; i < (int)GamepadButton.Count; i++) d.SetGamepadButton((GamepadButton)i, i < pad.Length && pad[i]);
        for (int i = 0; i < (int)GamepadAxis.Count; i++) d.SetGamepadAxis((GamepadAxis)i, i < axes.Length ? axes[i] : 0f);
        // Typed characters are only added; nothing here clears those the devices already hold.
        foreach (int c in typed) d.AddTypedCharacter(c);
        d.PointerInWindow = pointerInWindow;
        d.GamepadConnected = gamepadConnected;
        d.MousePosition = mousePosition;
        d.ScreenSize = screenSize;
        d.MouseWheel = wheel;
    }
}
