/*
 * Freezes game time with the jump lesson and reads the owners of the time claims to see who still
 * holds it. ReachTheJumpLesson brings a known player to the frozen lesson; one test then opens and
 * closes the pause menu on top, the other loads another scene while the lesson's claim is held.
 */
using System.Numerics;
using Quillon.Content.Tutorial;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Game.Tests.Profile;
using Quillon.Obby.Tutorial;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

/// <summary>The jump lesson's hold on game time, beside the pause menu's: each lets go only of its own.</summary>
public class LessonHoldTests : FirstRunCourse
{
    PauseMenuUI Menu => Ui.pauseMenu!;

    /// <summary>
    /// Joined in the order of HeldClaims, so a comparison checks both who holds time and in which
    /// order.
    /// </summary>
    string Holders => string.Join(", ", Runtime.Time.HeldClaims.Select(c => c.Owner));

    void ReachTheJumpLesson()
    {
        BuildKnownPlayer();
        Play();
        Frames(1);
        Tap(Key.X, "dismiss the card");
        // The spot is computed from the first two checkpoints, so it follows them if the course
        // moves.
        var at = TutorialContent.TriggerPosition(Manager.checkpointList[0].Transform.Position, Manager.checkpointList[1].Transform.Position);
        Step("stand in the jump lesson's trigger", () => Player.Place(at + new Vector3(0f, 0.05f, 0f)));
        Frames(3);
        Check("the lesson holds the game", () => Holders, TutorialControl.ClaimOwner);
    }

    [Fact]
    public void ResumingTheMenuOverTheJumpLesson_LeavesTheLessonsFreeze_AndTheLessonsTapLetsTheGameRun()
    {
        ReachTheJumpLesson();
        Tap(Key.Escape, "pause");
        Check("both hold it", () => Menu.IsPaused && Holders == $"{TutorialControl.ClaimOwner}, {PauseMenuUI.ClaimOwner}");
        Tap(Key.Escape, "resume");
        // The scale stays 0 because resuming drops the menu's claim and leaves the lesson's.
        Check("the lesson still holds it, on the jump button", () =>
            !Menu.IsPaused && Runtime.Time.TimeScale == 0f && Holders == TutorialControl.ClaimOwner
            && ReferenceEquals(Ui.uIFocusUtility!.lastFocusButton, Ui.jumpBtn!.button));

        Tap(Key.Space, "the lesson's jump");
        Check("running", () => Runtime.Time.TimeScale == 1f && Holders == "");
    }

    [Fact]
    public void ASceneChangeDuringTheJumpLesson_LeavesTheNextSceneRunning()
    {
        ReachTheJumpLesson();
        // No tap has ended the lesson here, so its claim is still held when the load starts.
        Step("load the city menu under the lesson", () => Runtime.Scenes.LoadScene(Quillon.Content.CityStage.CityMenuScene.Name));
        Frames(2);
        Check("running", () => Runtime.Time.TimeScale, 1f);
        Check("nobody holding it", () => Holders, "");
    }
}
