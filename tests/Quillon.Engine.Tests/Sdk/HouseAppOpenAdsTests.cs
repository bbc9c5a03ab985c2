/*
 * Tests HouseAppOpenAds on the fixture's headless runtime, with the test stepping the frames
 * itself. LoadNow gets an ad through the delayed load callback, Watched turns the ad's events into
 * journal lines, and the scripted presenter lets a test close the card or refuse it. Events arrive
 * from the frame loop, so a test calls Show or Close, steps the host, and only then reads the
 * journal. The time scale is different: it is checked straight after Close, with no step between.
 */
using Quillon.Engine.Sdk;
using Quillon.Testing;

namespace Quillon.Engine.Tests.Sdk;

public sealed class HouseAppOpenAdsTests : SdkFixture
{
    const string Unit = "house/app-open/test-unit";

    readonly ScriptedAdPresenter presenter = new();
    readonly List<string> journal = [];
    readonly HouseAppOpenAds sdk;

    public HouseAppOpenAdsTests() => sdk = new HouseAppOpenAds(Services, presenter);

    public override void Dispose()
    {
        // The sdk was built on the host's services, so it goes before the base class disposes the
        // host.
        sdk.Dispose();
        base.Dispose();
    }

    (IAppOpenAd? Ad, AdError? Error) LoadNow(string unit = Unit)
    {
        (IAppOpenAd?, AdError?) result = default;
        // A separate flag is needed because the default result, no ad and no error, would look the
        // same as a callback that never ran.
        bool answered = false;
        sdk.Load(unit, (ad, error) => { result = (ad, error); answered = true; });
        Assert.False(answered);
        // The extra 0.05 s carries the clock past the 0.5 s delay instead of stopping right on it.
        Seconds(LoadDelay + 0.05f);
        Assert.True(answered);
        return result;
    }

    /// <summary>
    /// Returns the ad it was given, so a test can wrap the load and be subscribed before it calls
    /// Show.
    /// </summary>
    IAppOpenAd Watched(IAppOpenAd ad)
    {
        ad.Presented += () => journal.Add("presented");
        ad.ImpressionRecorded += () => journal.Add("impression");
        ad.Paid += v => journal.Add($"paid {v.ValueMicros} {v.CurrencyCode}");
        ad.Dismissed += () => journal.Add("dismissed");
        ad.FailedToPresent += e => journal.Add($"failed {e.Code}");
        return ad;
    }

    [Fact]
    public void Initialize_CompletesAfterItsDelay()
    {
        AdServiceStatus? status = null;
        sdk.Initialize(s => status = s);
        Assert.Null(status);
        Seconds(AnswerDelay + 0.05f);
        Assert.True(status!.Ready);
        Assert.True(sdk.IsInitialized);
    }

    [Fact]
    public void ALoad_AnswersAfterItsDelay_WithAnAdReadyToShow()
    {
        var (ad, error) = LoadNow();
        Assert.Null(error);
        Assert.Equal(Unit, ad!.AdUnitId);
        Assert.True(ad.CanShow);
        Assert.Equal(1, sdk.LoadRequestCount);
    }

    /// <summary>
    /// The last row sets all three causes at once and still expects NetworkCode, so being offline
    /// outranks a missing fill and a bad unit.
    /// </summary>
    [Theory]
    [InlineData(true, false, Unit, AdError.NetworkCode)]
    [InlineData(false, true, Unit, AdError.NoFillCode)]
    [InlineData(false, false, "house/interstitial/test-unit", AdError.InvalidRequestCode)]
    [InlineData(true, true, "nonsense", AdError.NetworkCode)]
    public void ALoad_Fails_OfflineWithNoFillOrForAnotherKindOfUnit(bool offline, bool noFill, string unit, int code)
    {
        // The sdk already exists at this point, so a load has to read these switches when it runs,
        // not when the sdk is built.
        Settings.NoNetwork = offline;
        Settings.NoFill = noFill;
        var (ad, error) = LoadNow(unit);
        Assert.Null(ad);
        Assert.Equal(code, error!.Code);
    }

    [Fact]
    public void Showing_HandsTheCardToThePresenter_RaisesPresentedImpressionAndPaid_ThenDismissedOnClose()
    {
        var ad = Watched(LoadNow().Ad!);
        ad.Show();
        Assert.Empty(journal);
        Assert.Equal(Unit, presenter.Shown.Single().AdUnitId);
        Assert.Equal(HouseAppOpenAds.Format, presenter.Shown[0].Format);
        Host.Step();
        Assert.Equal(["presented", "impression", "paid 0 USD"], journal);

        presenter.Close();
        Host.Step();
        Assert.Equal(["presented", "impression", "paid 0 USD", "dismissed"], journal);
        Assert.False(ad.CanShow);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]   // the pause menu, opened when the window was left
    public void WhileTheCardIsUp_GameTimeIsFrozen_AndClosingLeavesWhatAnotherOwnerHolds(float held)
    {
        // With 0.5 held, the scale goes 0 while the card is up, 0.5 after Close and 1 after
        // Release. With 0 held it stays 0 after Close, which shows that closing drops the ad's own
        // claim and does not reset the scale to 1.
        var other = Runtime.Time.Claim("another owner", held);
        var ad = LoadNow().Ad!;
        ad.Show();
        Host.Step(5);
        Assert.Equal(0f, Runtime.Time.TimeScale);
        presenter.Close();
        Assert.Equal(held, Runtime.Time.TimeScale);
        other.Release();
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AShowThatCannotHappen_RaisesFailedToPresent_AndLeavesTimeRunning(bool failSwitch, bool presenterRefuses)
    {
        // The load comes before the switches are set, so the failure belongs to the show. Each row
        // turns on one cause, and both give the same code.
        var ad = Watched(LoadNow().Ad!);
        Settings.FailToShow = failSwitch;
        presenter.Refuse = presenterRefuses;
        ad.Show();
        Host.Step();
        Assert.Equal([$"failed {AdError.ShowFailedCode}"], journal);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Empty(presenter.Shown);
    }

    [Fact]
    public void AnAdShowsOnce_ASecondShowFails()
    {
        var ad = Watched(LoadNow().Ad!);
        ad.Show();
        presenter.Close();
        Host.Step();
        // Drops the events of the first show, so the journal can be compared with the second
        // show's failure alone.
        journal.Clear();
        ad.Show();
        Host.Step();
        Assert.Equal([$"failed {AdError.AlreadyUsedCode}"], journal);
        Assert.Single(presenter.Shown);
    }

    [Fact]
    public void ADestroyedAd_ShowsNothing_AndRaisesNothingMore()
    {
        var ad = Watched(LoadNow().Ad!);
        ad.Show();
        // Destroyed before the frame in which the events of Show would have arrived, so those
        // pending events must be dropped too.
        ad.Destroy();
        Host.Step();
        presenter.Close();
        Host.Step();
        Assert.Empty(journal);
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void PauseAndResume_ComeOutAsBackgroundAndForeground_FromTheFrameLoop()
    {
        sdk.AppStateChanged += s => journal.Add(s.ToString());
        // Both changes happen before a frame runs. They must come out as two events in order, not
        // merged into the final state.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Assert.Empty(journal);
        Host.Step();
        Assert.Equal(["Background", "Foreground"], journal);
    }
}
