using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Obby.Tutorial;

// The jump lesson: the game stops with the jump button lifted above a dimmed screen and a few
// words on what to press; a tap (the button, its key or its pad button) jumps and lets the game
// run for a moment, then it stops again in mid-air for the tap that double-jumps. The stops are
// the lesson's own claim on game time.
public sealed partial class TutorialControl
{
    const float RiseSeconds = 0.5f;      // game time the first jump rises before the second pause
    const float SettleSeconds = 0.1f;
    public const string ClaimOwner = "tutorial";

    InputAction? watchedJump;
    Button? watchedButton;
    Action<InputAction>? jumpPressed;
    Action? startGuide;
    Action? resume;
    TimeScaleClaim? freeze;

    TimeScaleClaim Freeze => freeze ??= Runtime.Time.CreateClaim(ClaimOwner);

    void JumpLesson()
    {
        if (Ui is not { } ui) return;
        ui.movementControl?.SetActive(true);
        Freeze.Hold(0f);
        FocusJump(startGuide ??= () => StartRoutine(DoubleJumpGuide()));
    }

    public IEnumerator DoubleJumpGuide()
    {
        Freeze.Release();
        yield return new WaitSeconds(RiseSeconds);
        yield return new WaitSeconds(SettleSeconds);
        Freeze.Hold(0f);
        FocusJump(resume ??= Freeze.Release);
        if (Ui is { } ui)
        {
            ui.skillDisplay?.SetActive(true);
            ui.infoUI?.skipBtn?.SetActive(true);
        }
    }

    void FocusJump(Action onTap)
    {
        var ui = Ui;
        var button = ui?.jumpBtn?.button;
        if (ui?.uIFocusUtility is not { } focus || button is null)
        {
            onTap();
            return;
        }
        focus.Focus(button, onTap, true, true, true);
        WatchJump(button);
        ShowHint(button, onTap);
    }

    // The key and the pad button press the jump action, not the button: they count as its tap here.
    void WatchJump(Button button)
    {
        ReleaseJumpWatch();
        if (button.Action is not { } action) return;
        watchedJump = action;
        watchedButton = button;
        action.Started += jumpPressed ??= OnJumpPressed;
    }

    void OnJumpPressed(InputAction _)
    {
        var button = watchedButton;
        var focus = Ui?.uIFocusUtility;
        ReleaseJumpWatch();
        if (button is not null && focus is not null && ReferenceEquals(focus.lastFocusButton, button)) button.Press();
    }

    void ReleaseJumpWatch()
    {
        if (watchedJump is not null && jumpPressed is not null) watchedJump.Started -= jumpPressed;
        watchedJump = null;
        watchedButton = null;
    }
}
