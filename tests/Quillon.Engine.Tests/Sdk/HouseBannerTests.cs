/*
 * Checks the banner side of the house mediation network against a scripted banner view. A test
 * calls Start, asks Sdk.Banner to load, steps the clock past the load delay, and then compares
 * what the view showed with the events in Journal. The fixture supplies the network, the view and
 * the journal, and Start must come first because it initialises the network and empties the
 * journal.
 */
using Quillon.Engine.Sdk;

namespace Quillon.Engine.Tests.Sdk;

public sealed class HouseBannerTests : HouseMediationFixture
{
    protected override bool ServesVideos => false;

    [Fact]
    public void ALoadedBanner_ShowsAtItsEdge_CountsAnImpression_AndReportsClicks()
    {
        Start();
        Sdk.Banner.Load(BannerPosition.Bottom);
        Assert.False(Banner.IsShowing);
        Seconds(LoadDelay + 0.05f);
        Assert.True(Banner.IsShowing && Sdk.Banner.IsShowing);
        Assert.Equal(BannerPosition.Bottom, Banner.Shown.Single().Position);
        Banner.Click();
        // Gives the click event a frame to arrive before the journal is compared.
        Host.Step();
        Assert.Equal(["banner loaded", "impression Banner DefaultBanner", "banner clicked"], Journal);
    }

    [Fact]
    public void HidingWhileALoadIsUnderWay_KeepsTheBannerHidden_UntilDisplayed()
    {
        Start();
        Sdk.Banner.Load(BannerPosition.Bottom);
        Sdk.Banner.Hide();
        Seconds(LoadDelay + 0.05f);
        Assert.False(Banner.IsShowing);
        // IsShowing alone would miss a banner that was shown and hidden again; an empty Shown list
        // rules that out.
        Assert.Empty(Banner.Shown);
        Sdk.Banner.Display();
        Assert.True(Banner.IsShowing);
    }

    [Fact]
    public void ANewerLoad_Wins_AndDestroyTakesTheBannerAway()
    {
        Start();
        Sdk.Banner.Load(BannerPosition.Top);
        Seconds(LoadDelay / 2f);
        Sdk.Banner.Load(BannerPosition.Bottom);
        // The first load would be due at 0.5 s; the second starts at 0.25 s and is due at 0.75 s.
        // Stepping to about 0.8 s passes both, so Single proves that the older load showed
        // nothing.
        Seconds(LoadDelay + 0.05f);
        Assert.Equal(BannerPosition.Bottom, Banner.Shown.Single().Position);
        Sdk.Banner.Destroy();
        Assert.False(Banner.IsShowing || Sdk.Banner.IsShowing);
    }

    [Theory]
    [InlineData(true, false, AdError.NetworkCode)]
    [InlineData(false, true, AdError.NoFillCode)]
    public void ABannerLoad_FailsOfflineOrEmpty(bool offline, bool noFill, int code)
    {
        Start();
        Settings.NoNetwork = offline;
        Settings.NoFill = noFill;
        Sdk.Banner.Load(BannerPosition.Bottom);
        Seconds(LoadDelay + 0.05f);
        Assert.Equal([$"banner load failed {code}"], Journal);
        Assert.False(Banner.IsShowing);
    }
}
