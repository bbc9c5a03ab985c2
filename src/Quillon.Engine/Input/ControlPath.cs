/*
 * Resolves a binding path by splitting it into a device part and a control part, then looking the
 * control up in that device's table. The three tables are filled when the class is initialized and
 * are only read afterwards, so parsing builds no controls. Each entry is an array because one name
 * may stand for several physical controls. An unknown device, an unknown control and a malformed
 * path all give the same false result, without a reason.
 */
namespace Quillon.Engine.Input;

/// <summary>
/// Turns binding paths such as "&lt;Keyboard&gt;/space", "&lt;Keyboard&gt;/ctrl" (either ctrl key),
/// "&lt;Gamepad&gt;/dpad/right", "&lt;Mouse&gt;/rightButton" or "&lt;Mouse&gt;/scrollDown" into the
/// controls they read. Names are matched without regard to case. A wheel direction is down for the
/// frame the wheel turned that way, so each notch is one press.
/// </summary>
internal static class ControlPath
{
    static readonly Dictionary<string, InputControl[]> _keyboard = BuildKeyboard();
    static readonly Dictionary<string, InputControl[]> _gamepad = BuildGamepad();
    /// <summary>
    /// The code of a wheel control is its direction, 1 for up and -1 for down, where the button
    /// entries store an enum value.
    /// </summary>
    static readonly Dictionary<string, InputControl[]> _mouse = new(StringComparer.OrdinalIgnoreCase)
    {
        ["leftButton"] = [new(ControlKind.MouseButton, (int)MouseButton.Left)],
        ["rightButton"] = [new(ControlKind.MouseButton, (int)MouseButton.Right)],
        ["middleButton"] = [new(ControlKind.MouseButton, (int)MouseButton.Middle)],
        ["scrollUp"] = [new(ControlKind.MouseWheel, 1)],
        ["scrollDown"] = [new(ControlKind.MouseWheel, -1)],
    };

    public static bool TryParse(string path, out InputControl[] controls)
    {
        // Set before the early returns, so a failed parse hands back an empty array rather than
        // null.
        controls = [];
        int close = path.IndexOf('>', StringComparison.Ordinal);
        // The length test must precede the index: it guarantees a character after the bracket.
        // "<Mouse>" has its bracket at 6 and length 7, so 8 > 7 rejects it. "<Mouse>/" passes here
        // and fails at the lookup, since no table holds an empty name.
        if (!path.StartsWith('<') || close < 0 || close + 2 > path.Length || path[close + 1] != '/') return false;
        var device = path.AsSpan(1, close - 1);
        // Everything after the first slash is one name, so "<Gamepad>/dpad/right" looks up
        // "dpad/right" whole.
        string control = path[(close + 2)..];
        Dictionary<string, InputControl[]>? table =
            device.Equals("Keyboard", StringComparison.OrdinalIgnoreCase) ? _keyboard
            : device.Equals("Gamepad", StringComparison.OrdinalIgnoreCase) ? _gamepad
            : device.Equals("Mouse", StringComparison.OrdinalIgnoreCase) ? _mouse
            : null;
        if (table is null || !table.TryGetValue(control, out var found)) return false;
        // This is the table's own array, not a copy; writing to it would change what later parses
        // of the same name return.
        controls = found;
        return true;
    }

    static Dictionary<string, InputControl[]> BuildKeyboard()
    {
        var t = new Dictionary<string, InputControl[]>(StringComparer.OrdinalIgnoreCase);
        // Assigning through the indexer means a repeated name silently replaces the earlier entry
        // instead of throwing.
        void Add(string name, params Key[] keys) => t[name] = [.. keys.Select(k => new InputControl(ControlKind.Key, (int)k))];
        // These three loops need the letters, digits and function keys to be consecutive in the
        // Key enum: i = 3 pairs "d" with Key.A + 3, and "f4" with Key.F1 + 3.
        for (int i = 0; i < 26; i++) Add(((char)('a' + i)).ToString(), Key.A + i);
        for (int i = 0; i < 10; i++) Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture), Key.Digit0 + i);
        for (int i = 0; i < 12; i++) Add($"f{i + 1}", Key.F1 + i);
        Add("space", Key.Space);
        Add("enter", Key.Enter);
        Add("escape", Key.Escape);
        Add("tab", Key.Tab);
        Add("backspace", Key.Backspace);
        Add("delete", Key.Delete);
        Add("insert", Key.Insert);
        Add("home", Key.Home);
        Add("end", Key.End);
        Add("pageUp", Key.PageUp);
        Add("pageDown", Key.PageDown);
        Add("leftArrow", Key.Left);
        Add("rightArrow", Key.Right);
        Add("upArrow", Key.Up);
        Add("downArrow", Key.Down);
        Add("leftShift", Key.LeftShift);
        Add("rightShift", Key.RightShift);
        // A side-neutral name lists both keys, left first.
        Add("shift", Key.LeftShift, Key.RightShift);
        Add("leftCtrl", Key.LeftCtrl);
        Add("rightCtrl", Key.RightCtrl);
        Add("ctrl", Key.LeftCtrl, Key.RightCtrl);
        Add("leftAlt", Key.LeftAlt);
        Add("rightAlt", Key.RightAlt);
        Add("alt", Key.LeftAlt, Key.RightAlt);
        Add("minus", Key.Minus);
        Add("equals", Key.Equals);
        Add("leftBracket", Key.LeftBracket);
        Add("rightBracket", Key.RightBracket);
        Add("semicolon", Key.Semicolon);
        Add("quote", Key.Apostrophe);
        Add("comma", Key.Comma);
        Add("period", Key.Period);
        Add("slash", Key.Slash);
        Add("backslash", Key.Backslash);
        Add("backquote", Key.Backquote);
        return t;
    }

    static Dictionary<string, InputControl[]> BuildGamepad()
    {
        var t = new Dictionary<string, InputControl[]>(StringComparer.OrdinalIgnoreCase);
        void Add(string name, GamepadButton b) => t[name] = [new InputControl(ControlKind.GamepadButton, (int)b)];
        Add("buttonSouth", GamepadButton.South);
        Add("buttonEast", GamepadButton.East);
        Add("buttonWest", GamepadButton.West);
        Add("buttonNorth", GamepadButton.North);
        Add("leftShoulder", GamepadButton.LeftShoulder);
        Add("rightShoulder", GamepadButton.RightShoulder);
        Add("leftTrigger", GamepadButton.LeftTrigger);
        Add("rightTrigger", GamepadButton.RightTrigger);
        Add("select", GamepadButton.Select);
        Add("start", GamepadButton.Start);
        // Pressing the stick in is a button, kept apart from "leftStick" below, which reads its
        // direction.
        Add("leftStickPress", GamepadButton.LeftStick);
        Add("rightStickPress", GamepadButton.RightStick);
        Add("dpad/up", GamepadButton.DpadUp);
        Add("dpad/down", GamepadButton.DpadDown);
        Add("dpad/left", GamepadButton.DpadLeft);
        Add("dpad/right", GamepadButton.DpadRight);
        // Sticks bypass Add, which would tag them as buttons; their code is an index, 0 for left
        // and 1 for right.
        t["leftStick"] = [new InputControl(ControlKind.Stick, 0)];
        t["rightStick"] = [new InputControl(ControlKind.Stick, 1)];
        return t;
    }
}
