/*
 * Drives the stage-clear bonus, the skip button and the help offer on a small built course, with
 * one OfferSpy behind all three screens. Stage must run first in a test, as it creates the screens
 * and the ability the checks read. A test opens an offer, accepts or declines it, and then ends
 * the waiting video through the spy, so what happens before the reward and after it can be checked
 * apart. The spy's coins and pacing resets add up over a whole test.
 */
using System.Numerics;
using Quillon.Content.Catalogue;
using Quillon.Content.Revive;
using Quillon.Engine.Core;
using Quillon.Game.Tests.Obby;
using Quillon.Obby.Abilities;
using Quillon.Obby.Ads;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.UI.Revive;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Revive;

/// <summary>The stage-clear bonus, the skip and the help offer on a straight test course, the ads stood in for.</summary>
public sealed class StageOfferTests : TestCourse
{
    readonly OfferSpy spy = new();
    StageClearBonusUI clear = null!;
    StageHelpUI help = null!;
    SkipStageBtn skip = null!;
    ObbyAbility ability = null!;
    /// <summary>
    /// Counts videos asked for by the ability itself, apart from those the offers ask of the spy; a
    /// granted skill must leave it at 0.
    /// </summary>
    int skillVideos;

    /// <summary>
    /// The data content is registered before a test calls Stage, so ObbyDataManager can be asked
    /// for skill counts later.
    /// </summary>
    public StageOfferTests() => ObbyDataContent.Register(Runtime);

    /// <summary>
    /// The screens are attached in the extra step of Build because they need its Manager and
    /// Player. Index 0 is the start, so three checkpoints make 2 the last index.
    /// </summary>
    void Stage(int checkpoints, int storedIndex = 0) => Build(checkpoints, storedIndex, () =>
    {
        ability = Player.GameObject.AddComponent(new ObbyAbility());
        ability.Services.ShowAdsReward = (_, _) => skillVideos++;
        var gate = new GameObject("ads").AddComponent(new ObbyAdsManager { course = Manager });
        (_, clear, help, _) = ReviveContent.Attach(Manager, gate);
        skip = new GameObject("skip").AddComponent(new SkipStageBtn { course = Manager, Services = spy.Services });
        clear.Services = spy.Services;
        help.Services = spy.Services;
    });

    string Amount => clear.amountDisplay!.Text;

    [Fact]
    public void TheBonus_CountsFrom000To150_EachTimeItOpens()
    {
        Stage(checkpoints: 3);
        Step("open", () => clear.Open());
        Check("starts at 000", () => Amount, "000");
        // A quarter second falls inside the count-up; with the 0.4 s below, 0.65 s have passed and
        // it must have finished.
        Seconds(0.25f);
        Check("on its way", () => clear.rewardDisplay is > 0 and < StageClearBonusUI.BonusCoins && Amount.Length == 3);
        Seconds(0.4f);
        Check("at 150", () => Amount, "150");
        // Reopened in the same step, so the amount has to be reset by Open and not by time passing
        // while it is closed.
        Step("close and open again", () => { clear.Close(); clear.Open(); });
        Check("back at 000", () => Amount, "000");
        Seconds(0.6f);
        Check("at 150 again, the pacing restarted by each opening", () => Amount == "150" && spy.PacingResets == 2);
    }

    [Fact]
    public void AcceptingTheBonus_ClosesIt_AndOnlyAWatchedVideoPays150()
    {
        Stage(checkpoints: 3);
        Step("open and accept", () => { clear.Open(); clear.Accept(); });
        Check("the video is asked for", () => spy.Videos.SequenceEqual([StageClearBonusUI.VideoPlacement]));
        Seconds(0.3f);
        Check("closed", () => !clear.IsOpen);
        Step("closed early", () => spy.EndVideo(0));
        // The one pacing reset comes from opening; a video closed early adds none.
        Check("nothing paid", () => spy.Coins == 0 && spy.PacingResets == 1);
        Step("again, watched", () => { clear.Open(); clear.Accept(); spy.EndVideo(1); });
        // Three resets in all: one for each of the two openings and one for the watched video.
        Check("150 paid, the pacing restarted", () => spy.Coins == StageClearBonusUI.BonusCoins && spy.PacingResets == 3);
    }

    [Fact]
    public void DecliningTheBonus_LeadsIntoTheAdBreak_WithNoVideo()
    {
        Stage(checkpoints: 3);
        Step("open and decline", () => { clear.Open(); clear.Decline(); });
        Check("the break is asked for", () => spy.TeaBreaks.SequenceEqual([StageClearBonusUI.BreakPlacement]) && !spy.Videos.Any());
    }

    [Fact]
    public void ACheckpointWithTheGateOpen_OpensTheBonus()
    {
        Stage(checkpoints: 4);
        Step("route the offers", () => ObbyAdsSetup.Route(Manager, ObbyAdsManager.Instance!));
        // Replaced after Route, so the flag of the test decides and not the timer of the gate.
        Manager.Hooks.CanShowInter = () => InterAllowed;
        Touch(1);
        Check("shut gate: no bonus", () => !clear.IsOpen);
        InterAllowed = true;
        // A new checkpoint is used because index 1 has been reached already.
        Touch(2);
        Check("open gate: the bonus", () => clear.IsOpen);
    }

    [Fact]
    public void ACompletedSkip_MovesToTheNextCheckpoint_PaysItsReward_AndStoresIt()
    {
        Stage(checkpoints: 4, storedIndex: 1);
        // Taken before the skip, so the check below sees exactly one stage reward, whatever the
        // player owned at the start.
        int before = Money;
        Step("skip", () => skip.SkipLevel());
        Check("the skip video is asked for", () => spy.Videos.SequenceEqual([SkipStageBtn.VideoPlacement]));
        Check("nothing moves before it ends", () => Manager.CurrentCPIndex, 1);
        Step("watched", () => spy.EndVideo());
        Frames(2);
        Assert.Equal(2, Manager.CurrentCPIndex);
        Assert.Equal(2, Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref));
        Assert.Equal(before + Manager.StageReward, Money);
        Assert.True(DistanceTo(Checkpoint(2).Transform.Position) < 0.1f);
        Assert.Equal(1, spy.PacingResets);
    }

    [Fact]
    public void OnTheLastCheckpoint_TheSkipIsDead_AndALateRewardMovesNothing()
    {
        // Starting at index 1 of 0 to 2, the skip is still allowed and its video stays open while
        // the player walks on to 2.
        Stage(checkpoints: 3, storedIndex: 1);
        Step("skip", () => skip.SkipLevel());
        Touch(2);
        Step("the video ends after the player got to the end by foot", () => spy.EndVideo());
        Check("still on the last checkpoint, no pacing reset", () => Manager.CurrentCPIndex == 2 && spy.PacingResets == 0);
        Step("skip again", () => skip.SkipLevel());
        // EndVideo took the first video off the spy's list, so an empty list means the second
        // press asked for nothing.
        Check("no video asked for", () => !spy.Videos.Any() && !skip.CanSkip);
    }

    [Theory]
    [InlineData(SkillType.Shield)]
    [InlineData(SkillType.Jetpack)]
    [InlineData(SkillType.TimeReversal)]
    public void TheHelpOffer_SaysHowOftenThePlayerFailed_AndItsVideoGrantsTheOfferedSkillWithoutACharge(SkillType offered)
    {
        var beforeTheFall = new Vector3(3f, 0.05f, 2f);
        Stage(checkpoints: 3);
        // Leaves a single entry, so the skill the offer picks is known without looking at the
        // random roll.
        Step($"only {offered} on offer", () => help.skillList.RemoveAll(s => s.type != offered));
        Step("sample the spot before the falls", () =>
        {
            Manager.UpdateSafePos(beforeTheFall);
            // A second sample one unit further along X. Time reversal is expected to go back to
            // the first, and the 0.1 tolerance tells the two apart.
            Manager.UpdateSafePos(beforeTheFall + Vector3.UnitX);
        });
        // Three full deaths, each with its respawn, give the number the message must show.
        for (int i = 0; i < 3; i++)
        {
            Kill();
            UntilRespawned();
        }
        Step("show help", () => help.Show());
        Check("the message", () => help.message!.Text, "您已失败<color=#FF4343> 3 <color=white>次");
        Check("the skill with its icon", () => help.currentSkill is { } s && s.type == offered && help.skillDisplay!.Sprite == s.icon);
        Step("accept", () => help.Accept());
        Seconds(0.3f);
        Check("closed, the aid video asked for, the pacing left alone", () =>
            !help.IsOpen && spy.Videos.SequenceEqual([StageHelpUI.VideoPlacement]) && spy.PacingResets == 0);
        // The death is still pending although the player has respawned; time reversal clears it,
        // so it has to last until the video ends.
        Check("nothing granted before the video ends", () => ability.ShieldTimeLeft == 0f && !ability.Gliding && Manager.DeathPending);
        Step("watched", () => spy.EndVideo());
        Frames(2);
        Check("50 coins and a pacing reset", () => spy.Coins == StageHelpUI.HelpCoins && spy.PacingResets == 1);
        Check($"{offered} granted", () => offered switch
        {
            SkillType.Shield => ability.ShieldTimeLeft > 0f,
            SkillType.Jetpack => ability.Gliding,
            _ => !Manager.DeathPending && DistanceTo(beforeTheFall) < 0.1f,
        });
        // The player owns no charge of the skill, so the grant has to work at a count of 0 and
        // leave it there.
        Check("no charge taken, no skill video", () => ObbyDataManager.Instance!.GetSkillCount(offered) == 0 && skillVideos == 0);
    }
}
