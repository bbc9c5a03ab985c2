/*
 * Carries input from raylib to the engine once per frame. Poll empties raylib's key queue into the
 * tapped array, WasPressed answers from that array, and Fill writes the whole device state, using
 * both the array and raylib's current state. The host calls Poll first, then checks its own keys,
 * then calls Fill, which it skips during a replay so that live input does not mix with the
 * recording. The cursor lock goes the other way: the engine sets it and Fill applies it to the
 * window.
 */
using Quillon.Engine.Input;
using Raylib_cs;
using RlMouse = Raylib_cs.MouseButton;
using RlPad = Raylib_cs.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;

namespace Quillon.Desktop;

/// <summary>Copies raylib's keyboard, mouse and first gamepad into the engine's device state.</summary>
internal sealed class InputPump
{
    const int Pad = 0;

    static readonly (KeyboardKey From, Key To)[] _keys = BuildKeys();

    /// <summary>
    /// Face buttons are paired by position, not by the letter printed on them: the lower one is
    /// South. The triggers are listed here as buttons and again in the axes table, so both forms
    /// reach the engine.
    /// </summary>
    static readonly (RlPad From, Engine.Input.GamepadButton To)[] _pad =
    [
        (RlPad.RightFaceDown, Engine.Input.GamepadButton.South), (RlPad.RightFaceRight, Engine.Input.GamepadButton.East),
        (RlPad.RightFaceLeft, Engine.Input.GamepadButton.West), (RlPad.RightFaceUp, Engine.Input.GamepadButton.North),
        (RlPad.LeftTrigger1, Engine.Input.GamepadButton.LeftShoulder), (RlPad.RightTrigger1, Engine.Input.GamepadButton.RightShoulder),
        (RlPad.LeftTrigger2, Engine.Input.GamepadButton.LeftTrigger), (RlPad.RightTrigger2, Engine.Input.GamepadButton.RightTrigger),
        (RlPad.MiddleLeft, Engine.Input.GamepadButton.Select), (RlPad.MiddleRight, Engine.Input.GamepadButton.Start),
        (RlPad.LeftThumb, Engine.Input.GamepadButton.LeftStick), (RlPad.RightThumb, Engine.Input.GamepadButton.RightStick),
        (RlPad.LeftFaceUp, Engine.Input.GamepadButton.DpadUp), (RlPad.LeftFaceDown, Engine.Input.GamepadButton.DpadDown),
        (RlPad.LeftFaceLeft, Engine.Input.GamepadButton.DpadLeft), (RlPad.LeftFaceRight, Engine.Input.GamepadButton.DpadRight),
    ];

    static readonly (RlAxis From, Engine.Input.GamepadAxis To)[] _axes =
    [
        (RlAxis.LeftX, Engine.Input.GamepadAxis.LeftX), (RlAxis.LeftY, Engine.Input.GamepadAxis.LeftY),
        (RlAxis.RightX, Engine.Input.GamepadAxis.RightX), (RlAxis.RightY, Engine.Input.GamepadAxis.RightY),
        (RlAxis.LeftTrigger, Engine.Input.GamepadAxis.LeftTrigger), (RlAxis.RightTrigger, Engine.Input.GamepadAxis.RightTrigger),
    ];

    /// <summary>
    /// Length of the tapped array; key codes outside 0 to 349 are ignored rather than indexed.
    /// </summary>
    const int KeyCodes = 350;

    // Keys pressed since the last poll, even if released again before it: a quick tap (or
    // xdotool's key) goes down and up between two frames, and IsKeyDown alone never sees it.
    readonly bool[] tapped = new bool[KeyCodes];
    /// <summary>
    /// The lock state last applied to raylib, kept so that the cursor calls run only on a change.
    /// </summary>
    bool cursorLocked;

    /// <summary>Reads raylib's queue of key presses; call once per frame before anything asks.</summary>
    public void Poll()
    {
        // Clearing first makes a tap last exactly one poll.
        Array.Clear(tapped);
        // GetKeyPressed returns 0 once its queue is empty, so the loop collects several presses
        // made within one frame.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if ((uint)k < KeyCodes) tapped[k] = true;
    }

    /// <summary>
    /// The cast to uint turns a negative code into a very large one, so a single comparison covers
    /// both ends of the array.
    /// </summary>
    public bool WasPressed(KeyboardKey key) => (uint)key < KeyCodes && tapped[(int)key];

    /// <summary>
    /// Needs Poll to have run in the same frame, or quick taps are missed and old ones repeat.
    /// </summary>
    public void Fill(InputDevices devices, int width, int height)
    {
        // A key pressed and released between two polls has IsKeyDown false but tapped true, so the
        // engine sees it down for this frame and up on the next.
        foreach (var (from, to) in _keys) devices.SetKey(to, Raylib.IsKeyDown(from) || WasPressed(from));
        devices.SetMouseButton(Engine.Input.MouseButton.Left, Raylib.IsMouseButtonDown(RlMouse.Left));
        devices.SetMouseButton(Engine.Input.MouseButton.Right, Raylib.IsMouseButtonDown(RlMouse.Right));
        devices.SetMouseButton(Engine.Input.MouseButton.Middle, Raylib.IsMouseButtonDown(RlMouse.Middle));
        devices.MousePosition = Raylib.GetMousePosition();
        devices.MouseWheel = Raylib.GetMouseWheelMove();
        devices.ScreenSize = new System.Numerics.Vector2(width, height);
        // Leaving the window (or losing focus) cancels the mouse's touch.
        devices.PointerInWindow = Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();
        // Typed characters have their own queue, also ended by 0; reading until then keeps every
        // character of a fast burst.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) devices.AddTypedCharacter(c);

        bool pad = Raylib.IsGamepadAvailable(Pad);
        devices.GamepadConnected = pad;
        // Without a pad each button is written as up, and each axis below as 0, so a button held
        // while the pad is unplugged does not stay down.
        foreach (var (from, to) in _pad) devices.SetGamepadButton(to, pad && Raylib.IsGamepadButtonDown(Pad, from));
        foreach (var (from, to) in _axes) devices.SetGamepadAxis(to, pad ? Raylib.GetGamepadAxisMovement(Pad, from) : 0f);

        // As this runs only in Fill, a replay leaves the real cursor as it was.
        if (devices.CursorLocked != cursorLocked)
        {
            cursorLocked = devices.CursorLocked;
            if (cursorLocked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
        }
    }

    /// <summary>
    /// Builds the key table once, when the class is initialised. A key missing from it never
    /// reaches the engine through Fill.
    /// </summary>
    static (KeyboardKey, Key)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>();
        // Relies on both enums numbering the letters in one unbroken run: i = 2 pairs
        // KeyboardKey.A + 2 with Key.A + 2. The digits and function keys below rely on the same.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        // The other keys are paired by name, so these entries do not depend on how either enum is
        // ordered.
        list.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftCtrl), (KeyboardKey.RightControl, Key.RightCtrl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period),
            (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Backquote),
        ]);
        return [.. list];
    }
}
