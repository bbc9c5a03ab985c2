/*
 * Tests the manager that loads, holds and shows app-open ads, against a house ad service with a
 * scripted screen. Most tests load an ad, wait out the simulated delay, ask for a show and then
 * compare the request count with what reached the screen. Settings are changed between those steps
 * to make a load or a show fail.
 */
using Quillon.App.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Testing;

namespace Quillon.Game.Tests.Boot;

public sealed class AppOpenAdManagerTests : SceneTest
{
    const float LoadDelay = 0.3f;

    readonly ScriptedAdPresenter screen = new();
    readonly HouseAppOpenAds sdk;
    readonly SdkSettings settings = new() { LoadDelaySeconds = LoadDelay, AnswerDelaySeconds = 0.1f };

    /// <summary>
    /// The services must be in place before a test first touches the manager, so that its requests
    /// reach the counted service.
    /// </summary>
    public AppOpenAdManagerTests() : base(new RuntimeOptions { Seed = 2, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        var services = SdkServices.Of(Runtime);
        services.Settings = settings;
        sdk = new HouseAppOpenAds(services, screen);
        services.AppOpenAds = sdk;
    }

    /// <summary>
    /// Looked up on each use, so it follows the current runtime.
    /// </summary>
    static AppOpenAdManager Manager => AppOpenAdManager.Instance;

    /// <summary>
    /// Requests a load and waits 0.35 s, just past the 0.3 s delay, so the answer has arrived. With
    /// NoFill set that answer is a failure and no ad is held.
    /// </summary>
    void Loaded()
    {
        Manager.LoadAd();
        Seconds(LoadDelay + 0.05f);
    }

    [Fact]
    public void Instance_IsOnePlainObjectPerRuntime()
    {
        Assert.Same(AppOpenAdManager.Instance, AppOpenAdManager.Instance);
        Assert.True(Manager.isFirtShow);
        Assert.False(Manager.IsAdAvailable);
    }

    [Fact]
    public void LoadAd_UsesTheUnitFromTheSettings()
    {
        // Set before loading, because the unit is taken from the settings for the request.
        settings.AppOpenAdUnitId = "house/app-open/other-unit";
        Loaded();
        Manager.ShowAdIfAvailable();
        Assert.Equal("house/app-open/other-unit", screen.Shown.Single().AdUnitId);
        Assert.Equal(settings.AppOpenAdUnitId, Manager.AD_UNIT_ID_3);
    }

    [Fact]
    public void AFailedLoad_HoldsNoAd_SoTheNextShowAsksForALoadInstead()
    {
        settings.NoFill = true;
        Loaded();
        Assert.False(Manager.IsAdAvailable);
        Manager.ShowAdIfAvailable();
        // One request came from Loaded and one from the show that found no ad.
        Assert.Equal(2, sdk.LoadRequestCount);
        Assert.Empty(screen.Shown);
    }

    [Fact]
    public void AShowThatFails_DropsTheAd_AndLoadsANewOne()
    {
        Loaded();
        // Switched on after the load, so the ad arrives normally and just the show fails.
        settings.FailToShow = true;
        Manager.ShowAdIfAvailable();
        Frames(1);
        Assert.False(Manager.IsAdAvailable);
        Assert.Equal(2, sdk.LoadRequestCount);
        Assert.False(Manager.isShowingAd);
        // The replacement needs its own load delay before it counts as available.
        Seconds(LoadDelay + 0.05f);
        Assert.True(Manager.IsAdAvailable);
        Assert.True(Manager.appOpenAd!.CanShow);
    }

    [Fact]
    public void AShownAd_IsShowingUntilDismissed_ThenANewOneIsLoaded()
    {
        Loaded();
        Manager.ShowAdIfAvailable();
        // Showing takes a frame to be presented; isShowingAd is read after that.
        Frames(1);
        Assert.True(Manager.isShowingAd);
        Step("close the ad", () => screen.Close());
        Frames(1);
        Assert.False(Manager.isShowingAd);
        Assert.Equal(2, sdk.LoadRequestCount);
        Seconds(LoadDelay + 0.05f);
        Assert.True(Manager.appOpenAd!.CanShow);
    }

    [Fact]
    public void RequestsWhileAnAdIsGoingUpOrShowing_DoNothing()
    {
        Loaded();
        Manager.ShowAdIfAvailable();
        Manager.ShowAdIfAvailable(); // same frame: shown but not yet presented
        Frames(1);
        Manager.ShowAdIfAvailable(); // presented
        Frames(1);
        Assert.Single(screen.Shown);
        // Still the single request from Loaded: a refused show must not fall back to loading while
        // an ad is up.
        Assert.Equal(1, sdk.LoadRequestCount);
        Assert.True(Manager.isShowingAd);
    }

    [Fact]
    public void ANewLoad_DiscardsTheHeldAd_AndOnlyTheLatestAnswerIsKept()
    {
        Loaded();
        var first = Manager.appOpenAd!;
        // Two requests in a row, with no time for an answer between them. The held ad is unusable
        // at once, and nothing replaces it until the delay has passed.
        Manager.LoadAd();
        Manager.LoadAd();
        Assert.False(first.CanShow);
        Assert.Null(Manager.appOpenAd);
        Seconds(LoadDelay + 0.05f);
        // One request from Loaded plus the two above; the ad kept is the one answering the third.
        Assert.Equal(3, Manager.numberRequest);
        Assert.True(Manager.appOpenAd!.CanShow);
        Manager.ShowAdIfAvailable();
        Assert.Single(screen.Shown);
    }
}
