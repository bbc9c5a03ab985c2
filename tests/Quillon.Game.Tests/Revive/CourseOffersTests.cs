/*
 * Plays the registered course scene, not a hand-built one, and checks that its manager and its ad
 * gate bring up the three offers. PlayPastTheFirstMinute loads the scene, starts the game and
 * waits for the gate to open; it fills manager and gate, which Controller and the later steps
 * read, so it has to run before them. Each offer test then causes one event, a death or a reached
 * checkpoint, and looks at the matching screen.
 */
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Ads;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Revive;

/// <summary>The revive count, the stage-clear bonus and the help offer on the course as the player gets it.</summary>
public sealed class CourseOffersTests : SceneTest
{
    public CourseOffersTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true, LogOutput = TextWriter.Null }) { }

    ObbyManager manager = null!;
    ObbyAdsManager gate = null!;

    ThirdPersonController Controller => manager.player!.Controller;

    /// <summary>The course from a stored checkpoint past the first, played for over a minute, so the pacing lets offers through.</summary>
    void PlayPastTheFirstMinute()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        // Stored before the load, so the run starts at index 2; the next pad is then 3, the index
        // the checkpoint test waits for.
        Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, 2);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        manager = ObbyManager.Instance!;
        gate = ObbyAdsManager.Instance!;
        Step("press Play", () => manager.UIControl!.lobbyUI!.StartGame());
        // One second over the delay, so the check below does not sit on the very moment the gate
        // opens.
        Seconds(ObbyAdsManager.FirstInterDelaySeconds + 1f);
        Check("past the start checkpoint, the gate open", () => manager.CurrentCPIndex > manager.startAdsCPIndex && gate.CanShowInter);
    }

    void Kill() => Step("kill the player", () => Controller.TakeDamage(new Damage(DeathBlock.LethalDamage)));

    [Fact]
    public void TheCourse_HandsItsGateTheThreeOfferScreens()
    {
        GameContent.Register(Runtime);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        // Play is not pressed here: the load and a single frame have to be enough to hand over the
        // screens.
        Frames(1);
        gate = ObbyAdsManager.Instance!;
        Check("revive, stage clear and help", () => gate.reviveUI.Exists() && gate.stageClearBonusUI.Exists() && gate.stageHelpUI.Exists());
    }

    // Timeline (game seconds from the death): 0 dead, the count up at 3 | 3 respawn on the checkpoint
    [Fact]
    public void ADeathWithTheGateOpen_ShowsTheReviveCount_AndThePlayerComesBackWhenItEnds()
    {
        PlayPastTheFirstMinute();
        Kill();
        Frames(2);
        Check("the count runs", () => gate.reviveUI is { IsCounting: true, panel.ActiveSelf: true });
        // Stops 0.3 s short of the end; the 0.6 s below then lands about 0.3 s past it, which pins
        // the respawn between roughly 2.7 s and 3.3 s.
        Seconds(ReviveCountdownSeconds - 0.3f);
        Check("still dead under the count", () => Controller.IsDead);
        Seconds(0.6f);
        Check("back, the count over", () => !Controller.IsDead && gate.reviveUI is { IsCounting: false });
        Check("a death closes the gate for a while", () => !gate.CanShowInter);
    }

    [Fact]
    public void ACheckpointWithTheGateOpen_OpensTheStageClearBonus()
    {
        PlayPastTheFirstMinute();
        var next = manager.checkpointList[manager.CurrentCPIndex + 1];
        Step("stand on the next pad", () => manager.player!.Place(next.Transform.Position + System.Numerics.Vector3.UnitY * 0.1f));
        Until("the stage is reached", () => manager.CurrentCPIndex, 3, 60);
        Check("the bonus is offered", () => gate.stageClearBonusUI is { IsOpen: true });
    }

    [Fact]
    public void ACertainHelpRoll_OpensTheHelpOfferOnTheRespawn()
    {
        PlayPastTheFirstMinute();
        // Set before the kill, so the roll made for this death is certain and the result does not
        // hang on the seed.
        Step("eleven deaths on this stage already", () => manager.deathCount = 11);
        Kill();
        Until("respawned", () => !Controller.IsDead, 60 * 5);
        Check("help is offered", () => gate.stageHelpUI is { IsOpen: true });
    }

    const float ReviveCountdownSeconds = Quillon.Obby.UI.Revive.ReviveUI.CountdownSeconds;
}
