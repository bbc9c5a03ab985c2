/*
 * Checks the analytics calls of the game against the start-up service that switches them on.
 * PlaceService and StartServices bring that service up; its dependency check runs over several
 * frames, and until it has finished and the start-up has succeeded, events are dropped. What got
 * through is read back from the sink. ThrowingAnalytics replaces the SDK service where a test
 * needs the check or the start-up to fail, and must be set before the service is placed.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Services;

namespace Quillon.Game.Tests.Services;

public sealed class AnalyticsGatewayTests : ServiceTest
{
    [Fact]
    public void EventsBeforeTheServiceIsUp_AreDropped_NotHeldBack()
    {
        Step("nothing started", () => Analytics.LogEventByName("too_early"));
        // LogEventByName leaves a missing service missing, unlike LogEventWatchVideo in the next
        // test.
        Check("no start-up service was made for it", () => !GameService.Instantiated && Component.FindObjectOfType<GameService>() is null);

        var service = PlaceService();
        Step("while the check runs", () => Analytics.LogEventByName("while_verifying"));
        Check("still verifying", () => service.servicesReady, ServiceCheck.Verifying);
        Until("up", () => service.ServicesInitialized, 60);
        Step("now", () => Analytics.LogEventByName("in_time"));

        // Neither earlier event turns up later, so nothing was queued while the service was away
        // or verifying.
        Assert.Equal(["in_time"], EventNames);
    }

    [Fact]
    public void TheOtherCalls_MakeTheStartUpService_WhenThereIsNone()
    {
        Step("a watched video with no service yet", () => Analytics.LogEventWatchVideo("video_shield"));
        // The call that makes the service loses its own event, as the check has not run yet; the
        // same call has to be repeated once the service is up.
        Check("made from its template, and dropped", () => GameService.Instantiated && !EventNames.Any());
        Until("up", () => GameService.Instance!.ServicesInitialized, 60);
        Step("again", () => Analytics.LogEventWatchVideo("video_shield"));
        var e = Assert.Single(Sink.Recent);
        Assert.Equal(Analytics.WatchVideoEvent, e.Name);
        Assert.Equal([new AnalyticsParameter(Analytics.WatchVideoParameter, "video_shield")], e.Parameters);
    }

    /// <summary>
    /// The level is padded with zeros to three digits, and longer numbers are kept whole: 7 gives
    /// 007, 1234 stays 1234.
    /// </summary>
    [Theory]
    [InlineData(7, "level_win_007", "level_lose_007")]
    [InlineData(0, "level_win_000", "level_lose_000")]
    [InlineData(42, "level_win_042", "level_lose_042")]
    [InlineData(1234, "level_win_1234", "level_lose_1234")]
    public void LevelEvents_CarryAtLeastThreeDigits(int level, string win, string lose)
    {
        StartServices();
        Analytics.LogEndGameWin(level);
        Analytics.LogEndGameLose(level);
        Assert.Equal([win, lose], EventNames);
    }

    [Fact]
    public void StartUp_SetsTheUserProperties_AndWritesThemAsLinesOfTheAnalyticsFile()
    {
        Settings.AppVersion = "314159";
        // Read before and after the start, so a run across midnight, where the day changes in
        // between, still passes.
        int before = DateTime.Now.DayOfYear;
        StartServices();
        int after = DateTime.Now.DayOfYear;

        var properties = Sink.UserProperties;
        Assert.Contains(properties[GameService.LastLoginProperty], new[] { before.ToString(), after.ToString() });
        Assert.Equal("314159", properties[GameService.AppVersionProperty]);
        var house = (HouseAnalytics)Sdk.AnalyticsService;
        Assert.True(house.CollectionEnabled);
        Assert.Equal(TimeSpan.FromMinutes(30), house.SessionTimeout);
        // The file holds one entry per line; the empty piece after the last line break is dropped.
        var lines = Runtime.Data!.ReadText(AnalyticsSink.FileName)!.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.Contains("\"user_property\":\"app_version\",\"value\":\"314159\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnavailableService_KeepsAnalyticsOff_ForTheWholeRun()
    {
        Settings.AnalyticsUnavailable = true;
        var service = PlaceService();
        Until("the check fails", () => service.servicesReady, ServiceCheck.Error, 60);
        // Gives a late start-up the chance to happen, so the check shows that the error lasts.
        Frames(30);
        Analytics.LogEventByName("dropped");
        Analytics.LogEndGameWin(3);
        Check("off, nothing logged, nothing fetched", () => !service.ServicesInitialized && !Sink.Recent.Any() && !PellumRemoteConfig.isInit);
    }

    [Fact]
    public void AStartUpThatThrows_LeavesAnalyticsOff()
    {
        Sdk.AnalyticsService = new ThrowingAnalytics(Sdk);
        var service = PlaceService();
        // The check itself succeeds here. The failure comes afterwards, when the start-up switches
        // collection on, so servicesReady stays at Done while ServicesInitialized must be false.
        Until("checked", () => service.servicesReady, ServiceCheck.Done, 60);
        Frames(2);
        Check("cleared again", () => !service.ServicesInitialized);
        Check("said so", () => Runtime.Log.Recent.Any(l => l.Level == LogLevel.Error && l.Text.Contains("Analytics", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACheckThatCannotStart_IsAnError()
    {
        Sdk.AnalyticsService = new ThrowingAnalytics(Sdk) { CheckThrows = true };
        var service = PlaceService();
        Frames(3);
        Check("error", () => service.servicesReady == ServiceCheck.Error && !service.ServicesInitialized);
    }

    [Fact]
    public void ASecondStartUpService_RemovesItself_AndTheFirstStaysAcrossSceneLoads()
    {
        // Both scenes place a service of their own, so loading b puts a second one beside the
        // survivor from a.
        Runtime.Scenes.Register("a", _ => PlaceService());
        Runtime.Scenes.Register("b", _ => PlaceService());
        Runtime.Scenes.LoadScene("a");
        Frames(1);
        var first = GameService.Instance;
        Runtime.Scenes.LoadScene("b");
        // The extra frame leaves time for the duplicate to be removed before the count.
        Frames(2);
        Assert.Single(Component.FindObjectsOfType<GameService>());
        Assert.Same(first, GameService.Instance);
    }

    sealed class ThrowingAnalytics(SdkServices services) : IAnalyticsService
    {
        /// <summary>
        /// Calls that are not meant to fail go on to a real HouseAnalytics, so the start-up gets as
        /// far as the broken one.
        /// </summary>
        readonly HouseAnalytics house = new(services);
        public bool CheckThrows { get; init; }

        /// <summary>
        /// Throws straight from the call and does not return a failed task, so the caller gets no
        /// task to wait for.
        /// </summary>
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
            CheckThrows ? throw new InvalidOperationException("no play services") : house.CheckAndFixDependenciesAsync();

        public void LogEvent(string name, params AnalyticsParameter[] parameters) => house.LogEvent(name, parameters);
        public void SetUserProperty(string name, string value) => house.SetUserProperty(name, value);
        public void SetAnalyticsCollectionEnabled(bool enabled) => throw new InvalidOperationException("collection switch broken");
        public void SetSessionTimeoutDuration(TimeSpan timeout) => house.SetSessionTimeoutDuration(timeout);
    }
}
