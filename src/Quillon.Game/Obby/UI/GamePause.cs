using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Obby.UI;

/// <summary>
/// Holds the game still: game time at 0 (the scale that ran before is kept to put back), the
/// input maps suspended, the on-screen stick let go and out of reach, and the mouse look released
/// so the cursor can reach the menu, and the music lowered.
/// </summary>
public sealed class GamePause
{
    float heldScale = 1f;
    bool mouseLook;
    VirtualJoystick? stick;

    public bool IsHeld { get; private set; }

    public void Hold(Runtime runtime)
    {
        if (IsHeld) return;
        IsHeld = true;
        heldScale = runtime.Time.TimeScale;
        runtime.Time.TimeScale = 0f;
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
        runtime.Time.TimeScale = heldScale;
        var input = InputSystem.Of(runtime);
        input.ResumeMaps();
        input.MouseLook = mouseLook;
        if (stick.Exists()) stick!.Enabled = true;
        stick = null;
        if (GlobalAudioManager.HaveInstance) GlobalAudioManager.Instance!.DuckMusic(false);
    }
}
