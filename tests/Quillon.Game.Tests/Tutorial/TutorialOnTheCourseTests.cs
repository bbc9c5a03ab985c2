/*
 * Takes a player through the shipped course scene to its jump lesson and checks the pause found
 * there. The order matters: Enter starts play from the lobby, a second key puts the card away, and
 * only then is the player placed in the trigger. The lesson stops time and focuses the jump button
 * until Space is tapped.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.Profile;
using Quillon.Obby.Tutorial;
using Quillon.Testing;

namespace Quillon.Game.Tests.Tutorial;

/// <summary>The first run on the course the game ships, from the lobby's play button to the jump lesson.</summary>
public class TutorialOnTheCourseTests() : SceneTest(new RuntimeOptions { Seed = 5, RethrowExceptions = true })
{
    [Fact]
    public void TheJumpLesson_SaysInWordsWhatToPress_AboveTheDimmedScreen_UntilTheTap()
    {
        GameContent.Register(Runtime);
        Runtime.Prefs.SetInt(PlayerInfoInitUI.PrefKey, 1);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var manager = ObbyManager.Instance!;
        var ui = manager.UIControl!;
        Tap(Key.Enter, "play");
        Tap(Key.X, "any key, for the card");
        // Single throws unless exactly one trigger on the course carries the jump step.
        var trigger = Component.FindObjectsOfType<TutorialTrigger>().Single(t => t.tutorialIndex == TutorialControl.JumpStep);
        Step("walk into the jump lesson", () => manager.player!.Place(trigger.Transform.Position + new Vector3(0f, 0.05f, 0f)));
        Frames(3);
        var hint = trigger.tutorialControl!.hint!;
        Check("the game waits on the jump button", () => Runtime.Time.TimeScale == 0f && ui.uIFocusUtility!.lastFocusButton is not null);
        Check($"\"{hint.body!.Text}\" names the key and the pad button", () =>
            hint.IsShowing && hint.body!.Text.Contains("Space", StringComparison.Ordinal) && hint.body.Text.Contains("X on a pad", StringComparison.Ordinal));
        // The focus dims the screen with a canvas of its own, so the hint needs a higher sort
        // order to stay readable.
        Check("drawn over the dim", () => hint.GetComponent<Canvas>()!.SortOrder > ui.uIFocusUtility!.canvas!.SortOrder);
        Tap(Key.Space, "Space");
        Check("the tap jumps and the words go", () => Runtime.Time.TimeScale > 0f && !hint.IsShowing);
    }
}
