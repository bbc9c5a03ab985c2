/*
 * Checks the first-run tutorial step by step on a small known course: the card, the jump lesson
 * with its double jump, and the mode offer. Most tests build the course, start play, put the card
 * away and then place the player in a trigger with WalkInto. TutorialControl.Progress names the
 * step that comes next and is kept in the preferences, so tests that start further along must set
 * it up before building. The paused time scale and the focused button show that a lesson is
 * waiting.
 */
using System.Numerics;
using Quillon.Content.Tutorial;
using Quillon.Engine.Input;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Game.Tests.Profile;
using Quillon.Obby.Tutorial;

namespace Quillon.Game.Tests.Tutorial;

/// <summary>
/// The course, seen from above (checkpoints 10 m apart along x; J and M are the step triggers):
///
///   0 -J-------- 1 ---------- 2 ---------- 3 -M-------- 4 ---------- 5
/// </summary>
public class TutorialTests : FirstRunCourse
{
    /// <summary>
    /// Inactive objects are included because the card exists, hidden, while the lobby is up; null
    /// therefore means that it is gone, not just hidden.
    /// </summary>
    static TutorialPanel? Card => Component.FindObjectOfType<TutorialPanel>(includeInactive: true);

    bool Paused => Runtime.Time.TimeScale == 0f;
    /// <summary>
    /// False when nothing has the focus as well as when another button has it.
    /// </summary>
    bool JumpFocused => Ui.uIFocusUtility!.lastFocusButton is { } b && ReferenceEquals(b, Ui.jumpBtn!.button);

    /// <summary>
    /// Places the player in the trigger between the given checkpoint and the next, so the index
    /// must have a successor. On the map above, 0 is J and 3 is M. The frames afterwards let the
    /// trigger respond.
    /// </summary>
    void WalkInto(int checkpoint)
    {
        var at = TutorialContent.TriggerPosition(Manager.checkpointList[checkpoint].Transform.Position, Manager.checkpointList[checkpoint + 1].Transform.Position);
        Step($"stand in the trigger past checkpoint {checkpoint}", () => Player.Place(at + new Vector3(0f, 0.05f, 0f)));
        Frames(3);
    }

    /// <summary>
    /// Needs play to have started with the card showing. The frame before the tap keeps it apart
    /// from the key press that started play, which must not dismiss the card.
    /// </summary>
    void DismissCard()
    {
        Frames(1);
        Tap(Key.X, "any key");
        Check("the card has gone", () => Card is null);
    }

    [Fact]
    public void TheCard_WaitsForPlay_ThenAnyKeyDismissesIt_AndASecondStartNeverShowsIt()
    {
        BuildKnownPlayer();
        Check("no card in the lobby, nothing started", () => Card is { GameObject.ActiveSelf: false } && TutorialControl.Progress == 0);
        Play();
        Check("the card shows, the jump step is next", () => Card is { GameObject.ActiveInHierarchy: true } && TutorialControl.Progress == TutorialControl.JumpStep);
        Frames(3);
        Check("the play key did not dismiss it", () => Card is not null);
        DismissCard();

        // Reloading the active scene builds the course afresh while the preferences stay, so a
        // card that is missing now was remembered as seen.
        Step("start again", () => Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.Name));
        Frames(3);
        Play();
        Frames(2);
        Check("no card on the second start", () => Card is null);
    }

    [Fact]
    public void TheReducedHud_HidesTheWalkingControls_TheSkillBar_TheSkipButton_AndTheModeSwitch()
    {
        BuildKnownPlayer();
        Frames(2);
        Check("the mode switch is hidden in the lobby", () => !Lobby.switchModeBtn!.GameObject.ActiveSelf);
        Play();
        DismissCard();
        Check("in play: the stick shows, the rest of the controls do not", () =>
            Ui.controlUI!.ActiveSelf && !Ui.movementControl!.ActiveSelf && !Ui.skillDisplay!.ActiveSelf && !Info.skipBtn!.ActiveSelf);
    }

    [Fact]
    public void TheModeOfferTrigger_BeforeTheJumpTrigger_DoesNothing_AndTheJumpTriggerStillWorks()
    {
        BuildKnownPlayer();
        Play();
        DismissCard();
        // The player reaches the second trigger while the jump step is still next, so it must
        // leave Progress alone; otherwise the jump lesson would be lost.
        WalkInto(3);
        Check("no offer, no pause, the jump step still next", () =>
            !Ui.modeOfferUI!.IsOpen && !Paused && TutorialControl.Progress == TutorialControl.JumpStep);
        WalkInto(0);
        // Progress already moves on when the lesson pauses the game, before the jump button has
        // been tapped.
        Check("the game stops on the jump button, with the walking controls back", () =>
            Paused && JumpFocused && Ui.movementControl!.ActiveSelf && TutorialControl.Progress == TutorialControl.ModeOfferStep);
    }

    public enum JumpTap { SpaceKey, Mouse, PadButton }

    [Theory]
    [InlineData(JumpTap.SpaceKey)]
    [InlineData(JumpTap.Mouse)]
    [InlineData(JumpTap.PadButton)]
    public void EachTapOnTheFocusedJumpButton_Jumps_AndTheSecondDoubleJumps(JumpTap how)
    {
        BuildKnownPlayer();
        Play();
        DismissCard();
        Frames(10);
        WalkInto(0);
        Check("paused on the jump button", () => Paused && JumpFocused);
        Check($"the words say what to press: \"{Hint.body!.Text}\"", () => Hint.IsShowing && Hint.title!.Text == TutorialControl.JumpTitle && SaysHowToJump(Hint.body!.Text));
        // Height before the first jump; the check after the tap asks for more than 5 cm above it.
        float ground = Player.Transform.Position.Y;

        TapJump(how);
        Check("time runs again and the player has left the ground", () => !Paused && Player.Transform.Position.Y > ground + 0.05f);
        Check("the words went with the pause", () => !Hint.IsShowing);
        // The second pause comes from the lesson itself during the jump, with no new trigger, and
        // must arrive within 120 frames.
        Until("paused again in mid-air, on the jump button", () => Paused, 120);
        Check("in the air with the double jump armed, skill bar and skip button shown", () =>
            JumpFocused && !Ability.IsGrounded && Ability.DoubleJumpAvailable && Ui.skillDisplay!.ActiveSelf && Info.skipBtn!.ActiveSelf);
        Check("the double jump in words", () => Hint.IsShowing && Hint.title!.Text == TutorialControl.DoubleJumpTitle && SaysHowToJump(Hint.body!.Text));

        TapJump(how);
        // The second tap has to use up the double jump, not just restart time, and no third pause
        // focus may remain.
        Check("time runs, the double jump is spent, the focus is over", () => !Paused && !Ability.DoubleJumpAvailable && !JumpFocused);
        Check("and its words", () => !Hint.IsShowing);
    }

    TutorialHint Hint => Tutorial.hint!;

    // The key and the pad button, as the jump action is bound.
    bool SaysHowToJump(string words) =>
        words.Contains(KeyNames.Of(KeyNames.BindingsOf(Actions.Jump).Key), StringComparison.Ordinal)
        && words.Contains(KeyNames.Of(JumpPad) + " on a pad", StringComparison.Ordinal);

    /// <summary>
    /// Covers each combination of bound and unbound key and pad button. An unbound one drops out of
    /// the sentence, and with neither bound only the click is left.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Press Space (X on a pad) or click the jump button")]
    [InlineData(true, false, "Press Space or click the jump button")]
    [InlineData(false, true, "Press X on a pad or click the jump button")]
    [InlineData(false, false, "Click the jump button")]
    public void TheLessonsWords_NameWhatTheJumpIsBoundTo(bool key, bool pad, string words)
    {
        Assert.Equal(words, TutorialControl.PressWords(key ? Key.Space : Key.None, pad ? GamepadButton.West : null));
    }

    /// <summary>
    /// Requires the jump action to have a pad binding; Value throws if there is none.
    /// </summary>
    GamepadButton JumpPad => KeyNames.BindingsOf(Actions.Jump).Pad!.Value;

    /// <summary>
    /// Three routes to the same jump: the key, a click on the button on screen, and whichever pad
    /// button the action is bound to.
    /// </summary>
    void TapJump(JumpTap how)
    {
        switch (how)
        {
            case JumpTap.SpaceKey: Tap(Key.Space, "Space"); break;
            case JumpTap.Mouse: Tap(Ui.jumpBtn!.button!, "the jump button"); break;
            case JumpTap.PadButton: Tap(JumpPad, "the jump button"); break;
        }
    }

    [Fact]
    public void TheModeOfferTrigger_AfterTheJumpLesson_ShowsTheModeSwitch_AndOpensTheOffer_Once()
    {
        // Written before the course is built, so the tutorial starts with the jump lesson behind
        // it. No card has to be dismissed in this test, and the walking controls are there from
        // the start.
        Runtime.Prefs.SetInt(TutorialControl.ProgressPref, TutorialControl.ModeOfferStep);
        BuildKnownPlayer();
        Play();
        Check("the full walking controls, no mode switch yet", () => Ui.movementControl!.ActiveSelf && Ui.skillDisplay!.ActiveSelf && !Lobby.switchModeBtn!.GameObject.ActiveSelf);
        WalkInto(3);
        Check("the offer is open, the mode switch back, the tutorial finished", () =>
            Ui.modeOfferUI!.IsOpen && Lobby.switchModeBtn!.GameObject.ActiveSelf && TutorialControl.Progress == TutorialControl.Finished);
        Step("decline", () => Ui.modeOfferUI!.Decline());
        Frames(30);
        // Both triggers are entered again after the offer was declined: with Progress at Finished,
        // neither may pause the game or open the offer.
        WalkInto(0);
        WalkInto(3);
        Check("neither step comes back", () => !Ui.modeOfferUI!.IsOpen && !Paused);
    }

    [Fact]
    public void ASavedCheckpointPast10_SkipsTheTutorial_AndShowsTheFullHud()
    {
        // Thirteen checkpoints make index 11 a valid place on the course, and 11 lies past the
        // limit of 10.
        BuildKnownPlayer(checkpoints: 13, storedIndex: 11);
        Frames(2);
        Check("finished, no card, the mode switch shows", () =>
            TutorialControl.Progress == TutorialControl.Finished && Card is null && Lobby.switchModeBtn!.GameObject.ActiveSelf);
        Play();
        Check("the full HUD in play", () => Ui.movementControl!.ActiveSelf && Ui.skillDisplay!.ActiveSelf && Info.skipBtn!.ActiveSelf);
    }

    [Fact]
    public void APlayerMarkedAsSeen_GetsNeitherFirstRunScreen_AndTheFullHud()
    {
        // Marked before Build, so that both first-run screens find the mark when the course
        // starts.
        FirstRun.MarkSeen(Runtime.Prefs);
        Build();
        Frames(2);
        Check("no first-start screen and no card", () => FirstStart is null && Card is null);
        Play();
        Check("the full HUD", () => Ui.movementControl!.ActiveSelf && Ui.skillDisplay!.ActiveSelf && Info.skipBtn!.ActiveSelf && Lobby.switchModeBtn!.GameObject.ActiveSelf);
    }
}
