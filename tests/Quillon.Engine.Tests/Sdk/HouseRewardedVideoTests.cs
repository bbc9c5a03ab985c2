/*
 * Tests the rewarded video side of the mediation network, which loads videos by itself once
 * started, so no test asks for a load. Most tests call Start, wait in UntilAvailable, show a
 * video, let some or all of its length pass, close the screen and read the Journal. The reward
 * depends on the video reaching its end before the close and on client-side callbacks being on.
 */
using Quillon.Engine.Sdk;

namespace Quillon.Engine.Tests.Sdk;

public sealed class HouseRewardedVideoTests : HouseMediationFixture
{
    /// <summary>
    /// Waits out the automatic load, then clears its "video available True" line so that the
    /// journal begins with the show.
    /// </summary>
    void UntilAvailable()
    {
        Seconds(LoadDelay + 0.05f);
        Assert.True(Sdk.RewardedVideo.IsAvailable);
        Journal.Clear();
    }

    [Fact]
    public void OnceStarted_TheNetworkLoadsAVideoByItself()
    {
        Start();
        Assert.False(Sdk.RewardedVideo.IsAvailable);
        Seconds(LoadDelay + 0.05f);
        Assert.Equal(["video available True"], Journal);
    }

    [Fact]
    public void AVideoWatchedToItsEnd_EndsAndRewardsBeforeItCloses_ThenTheNextLoads()
    {
        Start();
        UntilAvailable();
        Assert.True(Sdk.RewardedVideo.Show("video_shield"));
        Assert.Equal(VideoLength, Screen.Shown.Single().VideoSeconds);
        Host.Step();
        Seconds(VideoLength);
        Screen.Close();
        Host.Step();
        // Showing uses up the loaded video, hence "available False" first. The end and the reward
        // must both come before the close.
        Assert.Equal(["video available False", "video opened", "video started", "impression Rewarded Video video_shield",
            "video ended", "video rewarded video_shield 1", "video closed"], Journal);
        Seconds(LoadDelay + 0.05f);
        Assert.True(Sdk.RewardedVideo.IsAvailable);
    }

    [Fact]
    public void AVideoClosedEarly_OnlyCloses_AndRewardsNothingLater()
    {
        Start();
        UntilAvailable();
        Sdk.RewardedVideo.Show("video_shield");
        Seconds(VideoLength / 2f);
        Screen.Close();
        // With the half watched before, 1.5 video lengths have now passed, so an end or reward
        // still scheduled would have fired.
        Seconds(VideoLength);
        Assert.DoesNotContain(Journal, e => e.StartsWith("video ended", StringComparison.Ordinal) || e.StartsWith("video rewarded", StringComparison.Ordinal));
        Assert.Contains("video closed", Journal);
    }

    [Fact]
    public void WithoutClientSideCallbacks_TheRewardNeverReachesTheApp()
    {
        Start(clientSide: false);
        UntilAvailable();
        Sdk.RewardedVideo.Show("video_shield");
        Seconds(VideoLength + 0.05f);
        Screen.Close();
        Host.Step();
        Assert.Contains("video ended", Journal);
        Assert.DoesNotContain(Journal, e => e.StartsWith("video rewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoVideoFill_NoneIsAvailable_TheNetworkKeepsTrying_AndFillsOnceTheSwitchIsOff()
    {
        // Set before Start, because the first automatic load follows from it.
        Settings.NoVideoFill = true;
        Start();
        // This is 24 load delays, long enough for attempts to have failed. The 6 s below then rely
        // on a retry, as nothing here asks for one.
        Seconds(12f);
        Assert.False(Sdk.RewardedVideo.IsAvailable);
        Settings.NoVideoFill = false;
        Seconds(6f);
        Assert.True(Sdk.RewardedVideo.IsAvailable);
    }

    [Theory]
    [InlineData(false, false, AdError.NotReadyCode)]
    [InlineData(true, true, AdError.ShowFailedCode)]
    [InlineData(true, false, AdError.ShowFailedCode)]
    public void AVideoThatCannotShow_Fails_AndTheNetworkLoadsAnother(bool available, bool failSwitch, int code)
    {
        Settings.NoVideoFill = !available;
        Start();
        Seconds(LoadDelay + 0.05f);
        Journal.Clear();
        Settings.FailToShow = failSwitch;
        Screen.Refuse = !failSwitch;
        Assert.False(Sdk.RewardedVideo.Show("p"));
        Host.Step();
        Assert.Contains($"video show failed {code}", Journal);
        // In this row the no-fill switch is still on, so no further video can load.
        if (!available) return;
        Seconds(LoadDelay + 0.05f);
        Assert.True(Sdk.RewardedVideo.IsAvailable);
    }
}
