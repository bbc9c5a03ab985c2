/*
 * Lays the pause menu over the frozen jump lesson on a first-run course and follows the list of
 * claim owners through pause, resume and the lesson's own jump. Time may run again only when both
 * claims are gone.
 */
using System.Numerics;
using Quillon.Content.Tutorial;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Game.Tests.Profile;
using Quillon.Obby.Tutorial;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

/// <summary>The pause menu opened while the jump lesson holds the game: each lets go only of its own hold.</summary>
public class PauseOverTheLessonTests : FirstRunCourse
{
    PauseMenuUI Menu => Ui.pauseMenu!;

    /// <summary>
    /// Keeps the order of HeldClaims; the check for two holders expects the lesson before the menu.
    /// </summary>
    string Holders => string.Join(", ", Runtime.Time.HeldClaims.Select(c => c.Owner));

    [Fact]
    public void ResumingTheMenuOverTheJumpLesson_LeavesTheLessonsFreeze_AndTheLessonsTapLetsTheGameRun()
    {
        BuildKnownPlayer();
        Play();
        Frames(1);
        Press(Key.X, "dismiss the card");
        // Derived from the first two checkpoints; the small lift below sets the player just above
        // that point.
        var at = TutorialContent.TriggerPosition(Manager.checkpointList[0].Transform.Position, Manager.checkpointList[1].Transform.Position);
        Step("stand in the jump lesson's trigger", () => Player.Place(at + new Vector3(0f, 0.05f, 0f)));
        Frames(3);
        Check("the lesson holds the game", () => Holders == TutorialControl.ClaimOwner);

        Press(Key.Escape, "pause");
        Check("both hold it", () => Menu.IsPaused && Holders == $"{TutorialControl.ClaimOwner}, {PauseMenuUI.ClaimOwner}");
        Press(Key.Escape, "resume");
        // Focus must also return to the jump button, since the next key press has to reach it.
        Check("the lesson still holds it, on the jump button", () =>
            !Menu.IsPaused && Runtime.Time.TimeScale == 0f && Holders == TutorialControl.ClaimOwner
            && ReferenceEquals(Ui.uIFocusUtility!.lastFocusButton, Ui.jumpBtn!.button));

        Press(Key.Space, "the lesson's jump");
        Check("running", () => Runtime.Time.TimeScale == 1f && Holders == "");
    }
}
