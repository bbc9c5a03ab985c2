/*
 * Checks the stage label, the percentage and the progress bar that the HUD shows for a checkpoint.
 * Progress is the zero-based checkpoint index over the number of checkpoints less one, and the bar
 * gets there by an animation of ProgressSeconds. Tests therefore wait a little longer than that
 * before reading the final value.
 */
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

public class InfoBarTests : HudCourse
{
    // The bar reads 0 % on the first checkpoint and 100 % on the last; a one-checkpoint course is done at once.
    [Theory]
    [InlineData(21, 5, "Stage 6", "25.0%")]
    [InlineData(21, 0, "Stage 1", "0.0%")]
    [InlineData(21, 20, "Stage 21", "100.0%")]
    [InlineData(12, 4, "Stage 5", "36.4%")]
    [InlineData(1, 0, "Stage 1", "100.0%")]
    public void TheStartingCheckpoint_ShowsItsStage_AndTheCourseProgress(int checkpoints, int stored, string stage, string percent)
    {
        // The stored index is zero-based and the stage is one more. Index 5 of 21 gives "Stage 6"
        // and 5 / 20 = 25.0%; index 4 of 12 gives 4 / 11, shown as 36.4%.
        Build(checkpoints, stored);
        Seconds(InfoUIControl.ProgressSeconds + 0.1f);

        Assert.Equal(stage, Info.stageDisplay!.Text);
        Assert.Equal(percent, Info.progressPercent!.Text);
        Assert.Equal(InfoUIControl.ProgressFor(stored + 1, checkpoints), Info.progressDisplay!.FillAmount, 4);
    }

    [Fact]
    public void TwoUpdatesInQuickSuccession_LeaveOnlyTheSecondAnimation_AndTheBarEndsAtTheSecond()
    {
        Build(checkpoints: 5);
        Seconds(0.5f);

        Step("show stage 2, then stage 4 in the same frame", () =>
        {
            Info.UpdateStageDisplay(2);
            // Kept so that the replaced animation can be asked whether it stopped; two running at
            // once would both write to the bar.
            var first = Info.progressTween!;
            Info.UpdateStageDisplay(4);
            Assert.False(first.IsActive);
            Assert.True(Info.progressTween!.IsActive);
        });
        Frames(3);
        // Stage 4 of 5 is 3 / 4 = 0.75, so a value strictly between 0 and that shows the bar
        // rolling and not jumping.
        Check("rolling up towards the second value", () => Info.Progress is > 0f and < 0.75f);
        Seconds(InfoUIControl.ProgressSeconds + 0.05f);

        Assert.Equal(0.75f, Info.Progress, 4);
        Assert.Equal("75.0%", Info.progressPercent!.Text);
        Assert.Equal("Stage 4", Info.stageDisplay!.Text);
    }

    [Fact]
    public void ReachingACheckpoint_ShowsItsStage_AndReplaysTheStageClearNotice_WhichThenGoesAway()
    {
        Build(checkpoints: 3);
        Play();
        var notice = Info.stageClearNoti!;
        Check("no notice at the start", () => !notice.ActiveSelf);

        Touch(1);
        Check("the notice shows", () => notice.ActiveSelf);
        Assert.Equal("Stage 2", Info.stageDisplay!.Text);
        // One second passes between the touches, so the second notice comes soon after the first
        // and must still end up hidden.
        Seconds(1f);
        Touch(2);
        Check("shown again for the next stage", () => notice.ActiveSelf);
        Until("the notice has gone again", () => !notice.ActiveSelf, 200);
        Assert.Equal("Stage 3", Info.stageDisplay!.Text);
        Assert.Equal("100.0%", Info.progressPercent!.Text);
    }
}
