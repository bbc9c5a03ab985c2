/*
 * Drives the city's stage manager on a live map through pausing, travelling, the loading cover,
 * revival and the wiring of the scene. A test enters the map or loads it, changes the stage inside
 * a named Step, lets Frames or Seconds pass, and reads the outcome with Check. The effects show in
 * shared places: the global time scale, the save file on disk, the player's body and the
 * Stage.Hooks delegates, which the revival tests replace with recorders. Order matters throughout,
 * since scene loads and parts of a revival take effect some frames after the call that asks for
 * them.
 */
using System.Collections;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.World.Core;
using Quillon.Content.CityStage;
using Quillon.Testing;

namespace Quillon.Game.Tests.CityCore;

public sealed class StageManagerTests : CityFixture
{
    sealed class Clocked : Component
    {
        public bool Done { get; private set; }

        /// <summary>
        /// Sets Done only when the routine is resumed after the wait, so Done stays false until the
        /// scaled clock has covered the given seconds.
        /// </summary>
        public IEnumerator WaitScaled(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Done = true;
        }
    }

    // Real time with a modal screen up: 0.01 s of game time takes 10 s.
    [Fact]
    public void APausedStage_RunsTheClockAtOneThousandth_AndAScaledWaitStillEnds()
    {
        EnterMap();
        var clock = new GameObject("clocked").AddComponent(new Clocked());
        Step("pause", () => Stage.PauseStage());
        Frames(1);
        Check("time scale", () => Runtime.Time.TimeScale, ExtraStageManager.PausedTimeScale);
        Step("wait 0.01 s of game time", () => clock.StartRoutine(clock.WaitScaled(0.01f)));
        // At a thousandth of full speed, 8 s move the game clock by 0.008 s, short of the 0.01 s
        // asked for; the 3 s that follow bring it to 0.011 s, just past it.
        Seconds(8f);
        Check("not yet after 8 s", () => clock.Done, false);
        Seconds(3f);
        Check("done after 11 s", () => clock.Done);
        Step("resume", () => Stage.ResumeStage());
        Check("back to 1", () => Runtime.Time.TimeScale, 1f);
    }

    [Fact]
    public void ResumingTheStage_LeavesAnotherOwnersHoldOnTheClock()
    {
        EnterMap();
        // A second hold on the clock, at 0 and under its own name. A resume that simply set the
        // scale to 1 would pass the test above but fail here, because it would unfreeze the clock
        // under the ad.
        var ad = Runtime.Time.Claim("full-screen ad", 0f);
        Step("pause and resume under the ad", () =>
        {
            Stage.PauseStage();
            Stage.ResumeStage();
        });
        Check("still frozen for the ad", () => Runtime.Time.TimeScale, 0f);
        ad.Release();
        // Full speed after the ad's release also shows that the pause left no hold of its own
        // behind.
        Check("running", () => Runtime.Time.TimeScale, 1f);
    }

    [Fact]
    public void LeavingTheMapWhilePaused_StartsTheNextSceneAtFullSpeed()
    {
        EnterMap();
        Step("pause, then leave", () =>
        {
            // The stage is left without a ResumeStage call, so the pause's hold on the clock has
            // to end with the scene; otherwise the next one would start at a thousandth of full
            // speed.
            Stage.PauseStage();
            Runtime.Scenes.LoadScene(MapName);
        });
        Check("full speed", () => Runtime.Time.TimeScale, 1f);
    }

    [Fact]
    public void TheLoadingCover_IsUpAtTheStart_AndGoesAfterThreeQuartersOfASecond()
    {
        Step("load", () => Runtime.Scenes.LoadScene(MapName));
        // The load takes effect with the next frame, so the cover is fetched after it, from the
        // stage that has just been loaded.
        Frames(1);
        var cover = Stage.UIControl!.loadingDisplay!;
        Check("up", () => cover.IsShown);
        Seconds(0.5f);
        Check("still up", () => cover.IsShown);
        // This brings the total to about 0.9 s, past the three quarters of a second. IsShown turns
        // false as the cover starts to go; whether its object is switched off is asked half a
        // second later.
        Seconds(0.4f);
        Check("going", () => cover.IsShown, false);
        Seconds(0.5f);
        Check("gone", () => cover.GameObject.ActiveSelf, false);
    }

    [Fact]
    public void LeavingForAnotherMap_Saves_CoversTheScreen_AndLoadsAtTheEndOfTheFrame()
    {
        EnterMap();
        // The test makes no SaveGame call of its own, so the sum looked for in the file below has
        // to get there without one.
        Step("earn", () => Data.Money = 321);
        var cover = Stage.UIControl!.loadingDisplay!;
        Frames(60);
        Step("travel", () => Stage.LoadStage(YardMap.Name));
        Check("covered", () => cover.IsShown);
        Check("saved", () => File.ReadAllText(SaveFile).Contains("\"money\": 321", StringComparison.Ordinal));
        // LoadStage only asks for the load: the old scene is still active until a frame has run,
        // which is why the cover can be checked on it.
        Check("not yet gone", () => Runtime.Scenes.ActiveScene.Name, MapName);
        Frames(1);
        Check("in the other map", () => Runtime.Scenes.ActiveScene.Name, YardMap.Name);
        // The value expected is the map just left, not the yard that is now active.
        Check("which is the last map now", () => Data.lastMap, MapName);
    }

    [Fact]
    public void ARevivePaidWithAVideo_StandsThePlayerUpWhereItFell_FullAndUntouchableForTenSeconds()
    {
        EnterMap();
        int forgiven = 0;
        // Counting the calls, instead of setting a flag, lets the check below demand exactly one.
        Stage.Hooks.ClearArrestGauge = () => forgiven++;
        var fell = new Vector3(4f, 0f, -4f);
        Step("die away from the spawn", () =>
        {
            Body.Teleport(fell, Quaternion.Identity);
            Body.TakeDamage(new Engine.ThirdPerson.Damage(500f));
        });
        Frames(2);
        Check("dead", () => Body.IsDead);
        Step("revive with the reward", () => Stage.RevivePlayer(true));
        Check("alive", () => Body.IsDead, false);
        Check("full health", () => Body.CurrentHealth, Body.MaxHealth);
        Check("where it fell", () => Vector3.Distance(Body.Transform.Position, fell), Is.AtMost(0.5f));
        Check("the police forgive", () => forgiven, 1);
        // A plain text match: it needs a full health of 100 and this exact number format in the
        // save file.
        Check("saved with full health", () => File.ReadAllText(SaveFile).Contains("\"health\": 100.0", StringComparison.Ordinal));
        Check("untouchable", () => Body.IsInvulnerable);
        // The two waits bracket the ten seconds: still untouchable at about 9.5 s, touchable at
        // about 10.5 s.
        Seconds(9.5f);
        Check("still untouchable", () => Body.IsInvulnerable);
        Seconds(1f);
        Check("touchable again", () => Body.IsInvulnerable, false);
    }

    [Fact]
    public void AReviveWithoutTheVideo_LoadsTheSaveAsAfterADeath_AtTheSpawn_AndOffersTheTrialOnceFree()
    {
        EnterMap();
        // The hooks write to one list, so a single comparison covers which of them ran, with what
        // argument, and in what order.
        var calls = new List<string>();
        Stage.Hooks.ClearArrestGauge = () => calls.Add("gauge cleared");
        Stage.Hooks.StopCurrentQuestLine = () => calls.Add("quest stopped");
        Stage.Hooks.SwitchModel = model => calls.Add($"model {model?.itemInfo.ID}");
        Stage.Hooks.ResetItemSlot = () => calls.Add("first slot");
        Stage.Hooks.ShowCharacterTrial = ads => calls.Add($"trial, ads {ads}");
        Step("pick up a gun, earn, choose a model, and die far from the spawn", () =>
        {
            Inventory.AddItem(15, 1);
            Data.Money = 3000;
            Data.CurrentModelID = "Char04";
            Body.Teleport(new Vector3(8f, 0f, -4f), Quaternion.Identity);
            Body.TakeDamage(new Engine.ThirdPerson.Damage(500f));
        });
        // Saved with the gun and the 3000 in hand, so the default items and the 1500 seen later
        // cannot be the leftovers of an older save.
        Step("the death is saved", () => Data.SaveGame());
        // Set by hand in place of a playing animation, so the test decides when the rest of the
        // revival may go on.
        Step("hold the player in its death animation", () => Body.LockMovement = true);
        Step("revive without the reward", () => Stage.RevivePlayer(false));
        Check("half the money gone", () => Data.Money, 1500);
        Check("at the spawn", () => Vector3.Distance(Body.Transform.Position, Stage.spawnPoint!.Position), Is.AtMost(0.5f));
        Check("untouchable", () => Body.IsInvulnerable);
        Frames(3);
        Check("the default items again", () => Inventory.Items.Select(i => i.id), [0, 10, 14]);
        Check("full health", () => Body.CurrentHealth, Body.MaxHealth);
        // With movement still locked, only the first two hooks have run; the model, the slot and
        // the trial follow once the lock is off.
        Check("the trial waits for the animation", () => calls, ["gauge cleared", "quest stopped"]);
        Step("the animation lets go", () => Body.LockMovement = false);
        Seconds(0.2f);
        Check("the chosen model, the first slot, then the trial", () => calls,
            ["gauge cleared", "quest stopped", "model Char04", "first slot", "trial, ads False"]);
    }

    [Fact]
    public void TheHud_AndThePlayer_WriteThemselvesToTheStage()
    {
        EnterMap();
        Check("the HUD", () => Stage.UIControl.Exists());
        Check("the player", () => Stage.player.Exists());
        // The pattern needs a camera that is present and disabled; a missing one fails the check
        // too.
        Check("the free camera, off", () => Stage.simpleCam is { Enabled: false });
        // The indices must read 0, 1, 2 and so on up to GemCount - 1 in list order, so a missing,
        // doubled or misplaced gem fails.
        Check("a gem per spot, in order", () => Stage.gemCollectibles.Select(g => g.index), Enumerable.Range(0, Block.GemCount));
    }
}
