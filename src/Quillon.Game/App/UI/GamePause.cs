using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.App;

/// <summary>
/// Holds the game still: a claim of game time at 0 in its owner's name (other owners, such as an
/// ad, hold their own, so releasing this one never starts time under them), the input maps
/// suspended, the on-screen stick let go and out of reach, the mouse look released so the cursor
/// can reach the menu, and the music lowered.
/// </summary>
public sealed class GamePause(string owner)
{
    TimeScaleClaim? freeze;
    bool mouseLook;
    VirtualJoystick? stick;

    public bool IsHeld { get; private set; }

    public void Hold(Runtime runtime)
    {
        if (IsHeld) return;
        IsHeld = true;
        freeze ??= runtime.Time.CreateClaim(owner);
        freeze.Hold(0f);
        var input = InputSystem.Of(runtime);
        input.SuspendMaps();
        mouseLook = input.MouseLook;
        input.MouseLook = false;
        stick = input.Joysticks.Find(VirtualJoystick.DefaultName);
        if (stick is not null) stick.Enabled = false;
        RotationJoystick.Instance?.Reset();
        if (GlobalAudioManager.HaveInstance) GlobalAudioManager.Instance!.DuckMusic(true);
    }

    public void Release(Runtime runtime)
    {
        if (!IsHeld) return;
        IsHeld = false;
        freeze?.Release();
        var input = InputSystem.Of(runtime);
        input.ResumeMaps();
        input.MouseLook = mouseLook;
        if (stick.Exists()) stick!.Enabled = true;
        stick = null;
        if (GlobalAudioManager.HaveInstance) GlobalAudioManager.Instance!.DuckMusic(false);
    }
}
