using System.Numerics;

namespace Quillon.Engine.Input;

/// <summary>
/// Raw device state for one frame, written by the host (the desktop window, or a test) before the
/// frame runs. Pressed and released compare with the previous frame.
/// </summary>
public sealed class InputDevices
{
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] previousKeys = new bool[(int)Key.Count];
    readonly bool[] mouse = new bool[3];
    readonly bool[] previousMouse = new bool[3];
    readonly bool[] pad = new bool[(int)GamepadButton.Count];
    readonly bool[] previousPad = new bool[(int)GamepadButton.Count];
    readonly float[] padAxes = new float[(int)GamepadAxis.Count];
    readonly List<int> typed = [];
    Vector2 previousMousePosition;
    bool firstFrame = true;

    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement of this frame (positive: away from the player).</summary>
    public float MouseWheel { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>The render size of the window in pixels (the headless host reports its own).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>
    /// Written by the game, honoured by the host: the pointer is hidden and held in the window, and
    /// only its movement counts (mouse look). While locked the left button is not a touch.
    /// </summary>
    public bool CursorLocked { get; set; }

    /// <summary>False while the pointer is outside the window (or the window lost it): a touch held by the mouse is cancelled.</summary>
    public bool PointerInWindow { get; set; } = true;

    /// <summary>Characters typed this frame, as Unicode code points.</summary>
    public IReadOnlyList<int> TypedCharacters => typed;

    public void SetKey(Key key, bool down) => keys[(int)key] = down;
    public void SetMouseButton(MouseButton button, bool down) => mouse[(int)button] = down;
    public void SetGamepadButton(GamepadButton button, bool down) => pad[(int)button] = down;
    public void SetGamepadAxis(GamepadAxis axis, float value) => padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);
    public void AddTypedCharacter(int codepoint) => typed.Add(codepoint);

    public bool IsDown(Key key) => keys[(int)key];
    public bool WasPressed(Key key) => keys[(int)key] && !previousKeys[(int)key];
    public bool WasReleased(Key key) => !keys[(int)key] && previousKeys[(int)key];

    public bool IsDown(MouseButton b) => mouse[(int)b];
    public bool WasPressed(MouseButton b) => mouse[(int)b] && !previousMouse[(int)b];
    public bool WasReleased(MouseButton b) => !mouse[(int)b] && previousMouse[(int)b];

    public bool IsDown(GamepadButton b) => pad[(int)b];
    public bool WasPressed(GamepadButton b) => pad[(int)b] && !previousPad[(int)b];
    public bool WasReleased(GamepadButton b) => !pad[(int)b] && previousPad[(int)b];
    public float Axis(GamepadAxis a) => padAxes[(int)a];

    public bool AnyKeyPressed()
    {
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] && !previousKeys[i]) return true;
        for (int i = 0; i < pad.Length; i++)
            if (pad[i] && !previousPad[i]) return true;
        return false;
    }

    // Raw state for the input recorder, in enum order.
    internal ReadOnlySpan<bool> KeyStates => keys;
    internal ReadOnlySpan<bool> MouseButtonStates => mouse;
    internal ReadOnlySpan<bool> GamepadButtonStates => pad;
    internal ReadOnlySpan<float> GamepadAxisValues => padAxes;

    internal void BeginFrame()
    {
        MouseDelta = firstFrame ? Vector2.Zero : MousePosition - previousMousePosition;
        firstFrame = false;
    }

    internal void EndFrame()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(mouse, previousMouse, mouse.Length);
        Array.Copy(pad, previousPad, pad.Length);
        previousMousePosition = MousePosition;
        MouseWheel = 0f;
        typed.Clear();
    }
}
