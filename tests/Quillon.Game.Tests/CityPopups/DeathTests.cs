/*
 * Plays out deaths on the City map, from the killing hit through the revive window to a revive or
 * a respawn. EnterCity comes first in each test: it loads the map, waits for a standing player,
 * then hands the window's ads to the spy and puts a counter in the stage's ClearArrestGauge hook.
 * From there a test deals damage, taps keys or ends the spy's video, and reads the outcome from
 * the player's body, the money, the save and that counter.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Progress;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPopups;

/// <summary>The City map as the player gets it, its save in a folder of its own, the death screen's ads answered by a spy.</summary>
public sealed class DeathTests : SceneTest
{
    readonly AdSpy ads = new();
    /// <summary>
    /// Counts calls of the stage's ClearArrestGauge hook, which stands here for a death being over.
    /// xUnit builds a new instance for each case, so it starts from zero every time.
    /// </summary>
    int deathsEnded;

    /// <summary>
    /// The temporary folder is new for each instance, so SaveText reads only what the running case
    /// has saved.
    /// </summary>
    public DeathTests()
        : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null, DataDirectory = Directory.CreateTempSubdirectory("quillon-death-").FullName })
    {
        GameContent.Register(Runtime);
        // The player starts on the spawn point, not under the plane.
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
    }

    ExtraStageManager Stage => ExtraStageManager.Instance!;
    ThirdPersonController Body => Stage.player!.CharacterController!;
    DeadUI Dead => Component.FindObjectOfType<DeadUI>()!;
    ThirdPersonCamera Follow => Camera.Main!.GetComponent<ThirdPersonCamera>()!;
    string SaveText => File.ReadAllText(Path.Combine(Runtime.Data!.Root, "Save", "save"));

    /// <summary>
    /// The spy and the hook can be set only once the scene is loaded, since the window and the
    /// stage are looked up in the running map. A test that skipped this would meet null instances.
    /// </summary>
    void EnterCity(int money)
    {
        Step("load the City", () => Runtime.Scenes.LoadScene(CityScenes.CityName));
        Until("standing", () => Stage.player?.CharacterController?.Motor.IsGrounded == true, 120);
        Step("have the money, a spy for the ads, a count of ended deaths", () =>
        {
            ExtraDataManager.Instance!.Money = money;
            Dead.Ads = ads.Ads;
            Stage.Hooks.ClearArrestGauge = () => deathsEnded++;
        });
        Frames(2);
    }

    /// <summary>
    /// Damage is a difference, so the wanted health is taken from what is left: going from 35 to 25
    /// deals 10. The target has to lie below the current health, or the damage comes out zero or
    /// negative.
    /// </summary>
    void Hurt(float health) => Step($"hurt down to {health}", () => Body.TakeDamage(new Damage(Body.CurrentHealth - health)));

    [Fact]
    public void LowHealth_BringsTheRedRimAndTheHeartbeat_UntilHealedAboveThirtyPercent()
    {
        EnterCity(0);
        var rim = Dead.lowHealthBackground!;
        var beat = Dead.lowHPAudio!;
        Hurt(35f);
        Check("no warning at 35 %", () => (rim.ActiveSelf, beat.IsPlaying), (false, false));
        Hurt(25f);
        Check("the warning at 25 %", () => (rim.ActiveSelf, beat.IsPlaying, beat.Loop), (true, true, true));
        Step("sound effects off", () => PrefSwitches.Update(PrefSwitches.Sfx, 0));
        Check("the heartbeat is muted", () => beat.Mute);
        Step("sound effects on", () => PrefSwitches.Update(PrefSwitches.Sfx, 1));
        Check("and heard again", () => beat.Mute, false);
        // 25 + 6 = 31, the first whole number above the limit of 30.
        Step("heal to 31", () => Body.AddHealth(6f));
        Check("gone above 30 %", () => (rim.ActiveSelf, beat.IsPlaying), (false, false));
        Check("no revive window on the way", () => Dead.IsReviveShowing, false);
    }

    public enum Ending { Video, Cancel, TimeOutThenCancel, CancelThenTheVideoPays }

    // Every ending hands the death to the stage once: a paid revive stands the player up where it
    // fell, anything else respawns it at the spawn point with the death's penalty.
    [Theory]
    [InlineData(Ending.Video)]
    [InlineData(Ending.Cancel)]
    [InlineData(Ending.TimeOutThenCancel)]
    [InlineData(Ending.CancelThenTheVideoPays)]
    public void EachEndingOfTheReviveWindow_EndsTheDeathExactlyOnce(Ending ending)
    {
        EnterCity(3000);
        var spawn = Stage.spawnPoint!.Position;
        // Six metres is far beyond the half metre allowed in the position checks below, so
        // standing where it fell and standing at the spawn can't be mistaken for each other.
        var fell = spawn + new Vector3(6f, 0f, 0f);
        Step("walk off and die", () =>
        {
            Body.Teleport(fell, Quaternion.Identity);
            Frames(2);
            Body.TakeDamage(new Damage(500f));
        });
        Check("the revive window", () => (Dead.IsReviveShowing, Dead.CanRevive), (true, true));
        Check("with its interstitial", () => ads.Interstitials, [DeadUI.RespawnInterPlacement]);
        Check("the camera holds", () => Follow.IsFreezed);
        // The save already holds the death while the window is still waiting for an answer.
        Check("saved as dead", () => SaveText.Contains("\"health\": 0", StringComparison.Ordinal));
        Seconds(0.5f);
        Check("nothing ended yet", () => deathsEnded, 0);

        // Only a video finished with the window still open counts as paid. When the player cancels
        // first, the late payment must change nothing, so that case expects the respawn and its
        // penalty.
        bool paid = ending == Ending.Video;
        switch (ending)
        {
            case Ending.Video:
                Tap(Key.Enter, "Enter (revive)");
                Check("the video", () => ads.Videos, [DeadUI.RevivePlacement]);
                Step("watch to the end", () => ads.EndVideo());
                break;
            case Ending.Cancel:
                Tap(Key.Escape, "Esc (respawn)");
                break;
            case Ending.TimeOutThenCancel:
                // Half a second has already gone by above, so with a countdown of 8 s this arrives
                // at 0.5 + 7 = 7.5 s. The next second leads to 8.5 s, just past the end of the
                // offer.
                Seconds(DeadUI.ReviveSeconds - 1f);
                Check("still offered at 7.5 s", () => Dead.CanRevive);
                Seconds(1f);
                Check("the offer is gone, cancelling stays", () => (Dead.CanRevive, Dead.IsReviveShowing), (false, true));
                Tap(Key.Enter, "Enter (revive, gone)");
                Check("no video", () => ads.Videos, []);
                Tap(Key.Escape, "Esc (respawn)");
                break;
            case Ending.CancelThenTheVideoPays:
                Tap(Key.Enter, "Enter (revive)");
                Step("give up while the video runs", () => Dead.cancelBtn!.Press());
                Step("the video pays after all", () => ads.EndVideo());
                break;
        }

        Check("the death ended once", () => deathsEnded, 1);
        Check("the window is closed", () => Dead.IsReviveShowing, false);
        Until("alive, at full health", () => !Body.IsDead && Body.CurrentHealth == Body.MaxHealth, 10);
        Check("the camera follows again", () => Follow.IsFreezed, false);
        if (paid)
        {
            Check("where it fell", () => Vector3.Distance(Body.Transform.Position, fell), Is.AtMost(0.5f));
            Check("no penalty", () => ExtraDataManager.Instance!.Money, 3000);
        }
        else
        {
            Check("at the spawn", () => Vector3.Distance(Body.Transform.Position, spawn), Is.AtMost(0.5f));
            Check("half the money gone", () => ExtraDataManager.Instance!.Money, 1500);
        }
        // Longer than a whole countdown, so a timer or a video still alive from the closed window
        // would have had time to end the death again or bring the window back.
        Seconds(DeadUI.ReviveSeconds + 1f);
        Check("and it stays ended", () => (deathsEnded, Dead.IsReviveShowing), (1, false));
    }

    [Fact]
    public void ASecondDeath_OpensTheWindowAgain_WithTheWholeCountdown()
    {
        EnterCity(0);
        Step("die", () => Body.TakeDamage(new Damage(500f)));
        // Lets the first countdown run out completely. The second window can then show a full
        // image and a live offer only if both were reset.
        Seconds(DeadUI.ReviveSeconds + 0.5f);
        Tap(Key.Escape, "Esc (respawn)");
        Until("alive", () => !Body.IsDead && Body.CurrentHealth == Body.MaxHealth, 10);
        // Waits out the protection that follows a return to life, so that the second hit can kill.
        Seconds(ExtraStageManager.ReviveImmortalSeconds + 0.5f);
        Step("die again", () => Body.TakeDamage(new Damage(500f)));
        Check("the window, the video offered again", () => (Dead.IsReviveShowing, Dead.CanRevive, Dead.reviveImage!.FillAmount), (true, true, 1f));
        Tap(Key.Enter, "Enter (revive)");
        Step("watch to the end", () => ads.EndVideo());
        // One ending came from cancelling and one from the paid video, and both went through the
        // same hook.
        Check("two deaths, two endings", () => deathsEnded, 2);
    }
}
