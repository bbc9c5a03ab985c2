/*
 * Works out the short text a cap shows for an input. BindingsOf reduces an action to at most one
 * keyboard key and one gamepad button, and the two Of lookups turn those into text. No state is
 * held, so the calls can come in any order. An input without a case yields an empty string rather
 * than an error.
 */
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>What a key cap says for a key or a gamepad button (pads by the usual face letters).</summary>
public static class KeyNames
{
    /// <summary>
    /// The first three cases compute the name from the offset within a run, so letters, digits and
    /// function keys must each stay contiguous and ascending in Key. Key.C is 2 past Key.A and
    /// gives 'A' + 2 = "C"; F5 is 4 past F1 and gives "F" + 5.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.F1 and <= Key.F12 => "F" + (key - Key.F1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Space => "Space",
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Tab => "Tab",
        Key.Backspace => "Bksp",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.Home => "Home",
        Key.End => "End",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftCtrl or Key.RightCtrl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Backquote => "`",
        _ => "",
    };

    /// <summary>
    /// The D-pad shares its arrows with the keyboard's arrow keys, so the text alone does not tell
    /// which device is meant.
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Select => "View",
        GamepadButton.Start => "Menu",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.DpadUp => "↑",
        GamepadButton.DpadDown => "↓",
        GamepadButton.DpadLeft => "←",
        GamepadButton.DpadRight => "→",
        _ => "",
    };

    /// <summary>The first keyboard key and the first gamepad button an action is bound to, if any.</summary>
    public static (Key Key, GamepadButton? Pad) BindingsOf(InputAction action)
    {
        // Key.None and null mean "not found yet", so the earliest binding of each kind wins, and
        // they are returned as they are when there is none.
        var key = Key.None;
        GamepadButton? pad = null;
        foreach (var binding in action.Bindings)
        {
            if (binding.IsComposite || !ControlPath.TryParse(binding.Path, out var controls) || controls.Length == 0) continue;
            // Only the first control of a parsed path counts; the length check above keeps this
            // index valid.
            var c = controls[0];
            if (c.Kind == ControlKind.Key && key == Key.None) key = (Key)c.Index;
            else if (c.Kind == ControlKind.GamepadButton && pad is null) pad = (GamepadButton)c.Index;
        }
        return (key, pad);
    }
}
