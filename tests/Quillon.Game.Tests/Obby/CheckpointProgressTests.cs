/*
 * Checks how touching checkpoints moves a player through a course: progress goes up one index at a
 * time, pays a reward, is stored in the preferences and shows in the UI. A test calls Build first,
 * often with a stored index to start close to the case it needs, then touches checkpoints and
 * reads the manager and the recorded UI calls. Indices count from 0, while the stage shown to the
 * player counts from 1.
 */
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby;

public class CheckpointProgressTests : TestCourse
{
    [Fact]
    public void TouchingOutOfOrder_IsIgnored_AndTheNextOnePaysAndStores()
    {
        Build(checkpoints: 5);
        Touch(1);
        // Taken after the first payment, so the later checks measure differences and do not depend
        // on the starting amount.
        int moneyAtOne = Money;

        Touch(3);
        Touch(1);
        Touch(0);
        Check("two ahead, the current and an earlier one change nothing",
            () => Manager.CurrentCPIndex == 1 && Money == moneyAtOne && StagesPassed == 1);

        Touch(2);
        Assert.Equal(2, Manager.CurrentCPIndex);
        Assert.Equal(2, Manager.LastCPIndex);
        Assert.Equal(moneyAtOne + Manager.StageReward, Money);
        Assert.Equal(10, Manager.StageReward);
        Assert.Equal(2, Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref));
        Assert.Equal(2, StagesPassed);
        // Index 2 is shown as stage 3.
        Assert.Equal(3, Ui.Stage);
        Assert.Equal(2, Ui.StageClears);
    }

    [Fact]
    public void ACheckpointOutsideTheList_OrTouchedByABot_MakesNoProgress()
    {
        Build(checkpoints: 3);
        // This checkpoint belongs to no course list, so the player's touch has no index to advance
        // to.
        var stray = new Engine.Core.GameObject("stray").AddComponent(new CheckPoint());
        stray.Touch(Player.GameObject);

        var bot = new Engine.Core.GameObject("bot").AddComponent(new FakeBot());
        // Checkpoint 1 is the next in order, so the same touch by the player would have counted.
        // The bot is told its level instead.
        Checkpoint(1).Touch(bot.GameObject);

        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.Same(Checkpoint(1), bot.Level);
    }

    [Fact]
    public void WalkingIntoACheckpointTrigger_AdvancesProgress()
    {
        Build(checkpoints: 3);
        // Here progress has to come from the physics overlap and not from a direct Touch call, so
        // the checkpoint needs a trigger box for the player to be teleported into.
        Checkpoint(1).GameObject.AddComponent(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new System.Numerics.Vector3(2, 3, 4) });
        Step("step into checkpoint 1", () => Controller.Teleport(Checkpoint(1).Transform.Position, System.Numerics.Quaternion.Identity));
        Until("progress reaches 1", () => Manager.CurrentCPIndex == 1, 60);
    }

    [Theory]
    [InlineData(7, "level_win_007")]
    [InlineData(12, "level_win_012")]
    public void TheWinEvent_CarriesTheIndexInThreeDigits(int index, string expected)
    {
        // Starting one below makes the touched checkpoint the next in order: for 7 the course
        // starts at 6. Fourteen checkpoints give indices 0 to 13, so 12 still fits.
        Build(checkpoints: 14, storedIndex: index - 1);
        Touch(index);
        Assert.Contains(expected, Events);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void IndexTen_ShowsTheRatingPrompt_AndNeverTheStageClearOffer(bool interAllowed, int clearsAtNine)
    {
        // Starting at 8 makes 9 and then 10 valid touches in order.
        Build(checkpoints: 12, storedIndex: 8);
        InterAllowed = interAllowed;
        Touch(9);
        // The flag decides whether index 9 makes the offer. The count must then stand still at 10,
        // whatever it was.
        Assert.Equal(clearsAtNine, StageClears);
        Touch(10);
        Assert.Equal(1, RatingPrompts);
        Assert.Equal(clearsAtNine, StageClears);
    }

    [Fact]
    public void AStoredIndex_PlacesThePlayerOnThatCheckpoint()
    {
        Build(checkpoints: 14, storedIndex: 12);
        Assert.Equal(12, Manager.CurrentCPIndex);
        Assert.Equal(13, Ui.Stage);
        Assert.True(DistanceTo(Checkpoint(12).Transform.Position) < 0.1f);
    }

    [Theory]
    [InlineData(40, 4)]
    [InlineData(-3, 0)]
    public void AStoredIndexOutsideTheCourse_IsClampedIntoIt(int stored, int expected)
    {
        // With five checkpoints the valid range is 0 to 4, so 40 becomes 4 and -3 becomes 0.
        Build(checkpoints: 5, storedIndex: stored);
        Assert.Equal(expected, Manager.CurrentCPIndex);
        Assert.True(DistanceTo(Checkpoint(expected).Transform.Position) < 0.1f);
    }

    [Fact]
    public void SkippingAStage_AdvancesAndPlaces_ButNotPastTheLastCheckpoint()
    {
        Build(checkpoints: 3, storedIndex: 1);
        Step("skip", Manager.SkipCurrentStage);
        Frames(2);
        Assert.Equal(2, Manager.CurrentCPIndex);
        Assert.True(DistanceTo(Checkpoint(2).Transform.Position) < 0.1f);

        // Index 2 is the last of three, so this skip must leave both the progress and the stored
        // value alone.
        Step("skip at the end", Manager.SkipCurrentStage);
        Assert.Equal(2, Manager.CurrentCPIndex);
        Assert.Equal(2, Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref));
    }

    [Fact]
    public void LoadScene_ShowsTheLoadingDisplay_ThenLoadsOnALaterFrame()
    {
        Build(checkpoints: 2);
        Step("load", () => Manager.LoadScene("after"));
        Assert.True(Ui.Loading);
        // The old scene stays active after the call, so the loading display can be seen before the
        // switch.
        Assert.Equal("course", Runtime.Scenes.ActiveScene.Name);
        Until("the scene is loaded", () => Runtime.Scenes.ActiveScene.Name == "after", 5);
    }

    [Fact]
    public void CanShowAds_OnlyPastTheStartIndex()
    {
        Build(checkpoints: 5, storedIndex: 2);
        // The current index equals the start index here, and equal is not enough: 2 gives false, 3
        // gives true.
        Manager.startAdsCPIndex = 2;
        Assert.False(Manager.CanShowAds());
        Touch(3);
        Assert.True(Manager.CanShowAds());
    }
}

/// <summary>
/// Stands in for a bot on the touched object and keeps the checkpoint it was last given, so a test
/// can see that the touch reached it.
/// </summary>
sealed class FakeBot : Engine.Core.Component, IObbyBot
{
    public CheckPoint? Level { get; private set; }
    public int LogOuts { get; private set; }
    public void SetLevel(CheckPoint checkpoint) => Level = checkpoint;
    public void LogOut() => LogOuts++;
}
