using Quillon.Engine.Core;

namespace Quillon.Desktop;

/// <summary>
/// Tells the game the application went to the background when the window is minimised or loses
/// the focus, and came back when it is restored and focused again. A change counts once it has
/// held for a moment, so a quick focus flicker (a notification, alt-tab through the window) is
/// not a trip to the background.
/// </summary>
internal sealed class AppFocusWatch(Runtime runtime)
{
    const float SettleSeconds = 0.3f;   // real seconds a new state must hold

    bool seenAway;
    bool reportedAway;
    float heldFor;

    public void Update(bool away, float realDeltaSeconds)
    {
        if (away != seenAway)
        {
            seenAway = away;
            heldFor = 0f;
        }
        else heldFor += realDeltaSeconds;
        if (away == reportedAway || heldFor < SettleSeconds) return;
        reportedAway = away;
        runtime.Log.Info(away ? "Window left: the application is paused" : "Window back: the application resumes");
        runtime.SetPaused(away);
    }
}
