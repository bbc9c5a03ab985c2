using Quillon.Engine.Input;

namespace Quillon.Testing;

/// <summary>
/// The player's hands: keys and pad buttons pressed for a frame and let go, actions pressed as an
/// on-screen button presses them, keys held for a while. Each press and release is a named step
/// that includes the frame after it, so a fault the input causes names the key.
/// </summary>
public abstract partial class SceneTest
{
    /// <summary>Down for one frame, then up for one.</summary>
    protected void Tap(Key key, string? what = null)
    {
        what ??= key.ToString();
        Step($"press {what}", () =>
        {
            Host.Input.SetKey(key, true);
            Frames(1);
        });
        Step($"let go of {what}", () =>
        {
            Host.Input.SetKey(key, false);
            Frames(1);
        });
    }

    /// <summary>Down for one frame, then up for one, on a pad that is plugged in from then on.</summary>
    protected void Tap(GamepadButton button, string? what = null)
    {
        what = (what ?? button.ToString()) + " on the pad";
        Step($"press {what}", () =>
        {
            Host.Input.GamepadConnected = true;
            Host.Input.SetGamepadButton(button, true);
            Frames(1);
        });
        Step($"let go of {what}", () =>
        {
            Host.Input.SetGamepadButton(button, false);
            Frames(1);
        });
    }

    /// <summary>The action pressed for one frame and let go, the way an on-screen button presses it.</summary>
    protected void Press(InputAction action, string? what = null)
    {
        what ??= action.Name;
        Step($"press {what}", () =>
        {
            action.PressFromUi();
            Frames(1);
        });
        Step($"let go of {what}", () =>
        {
            action.ReleaseFromUi();
            Frames(1);
        });
    }

    /// <summary>The keys held down together for <paramref name="seconds"/> of game time, then let go.</summary>
    protected void Hold(string what, float seconds, params Key[] keys)
    {
        Step($"hold {what}", () =>
        {
            foreach (var key in keys) Host.Input.SetKey(key, true);
            Seconds(seconds);
        });
        Step($"let go of {what}", () =>
        {
            foreach (var key in keys) Host.Input.SetKey(key, false);
            Frames(1);
        });
    }
}
