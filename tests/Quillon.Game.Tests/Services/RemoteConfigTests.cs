/*
 * Checks how published settings reach the game: a JSON file is fetched by the house service,
 * activated, and then read through static getters that take the caller's default. Most tests
 * publish first and then call StartServices, which waits for the fetch to be answered. The getters
 * are tried before activation, with odd values, with missing keys and after failures.
 * StatusOnlyRemoteConfig replaces the service where only the reported fetch status matters.
 */
using Quillon.Engine.Sdk;
using Quillon.Services;
using static Quillon.Services.PellumRemoteConfig;

namespace Quillon.Game.Tests.Services;

public sealed class RemoteConfigTests : ServiceTest
{
    [Fact]
    public void EverySetting_IsItsDefault_UntilTheFirstActivation()
    {
        // All three values differ from the defaults (15, 45 and true), so each check below can
        // tell which source answered.
        PublishRemoteConfig("""{ "time_show_inter_button": 30, "time_show_ads_inter_in_game": 20, "config_show_ads_inter": false }""");
        Step("analytics comes up", () => PlaceService());
        // The service answers only after a delay, and stopping while the status is Pending gives a
        // moment when a fetch is under way but nothing is active.
        Until("the fetch is out", () => Sdk.RemoteConfig.Info.Status, LastFetchStatus.Pending, 60);
        Check("still the defaults", () =>
            GetFloatConfig(TimeShowInterButtonKey, DefaultTimeShowInterButton) == 15f &&
            GetFloatConfig(TimeShowAdsInterInGameKey, DefaultTimeShowAdsInterInGame) == 45f &&
            GetBoolConfig(ConfigShowAdsInterKey, DefaultConfigShowAdsInter));

        Until("activated", () => remoteKeys.Count, 3, 60);
        Check("now the published values", () =>
            GetFloatConfig(TimeShowInterButtonKey, DefaultTimeShowInterButton) == 30f &&
            GetFloatConfig(TimeShowAdsInterInGameKey, DefaultTimeShowAdsInterInGame) == 20f &&
            !GetBoolConfig(ConfigShowAdsInterKey, DefaultConfigShowAdsInter));
    }

    /// <summary>
    /// A quoted number counts too. "30,5" must not be read by a culture with decimal commas, nor as
    /// 305 with the comma as a group separator. 1e60 is beyond the float range (about 3.4e38), so
    /// it is not finite, and an array is no number at all.
    /// </summary>
    [Theory]
    [InlineData("30.5", 30.5f)]
    [InlineData("\"30.5\"", 30.5f)]
    [InlineData("\"thirty\"", 45f)]
    [InlineData("\"30,5\"", 45f)]
    [InlineData("\"NaN\"", 45f)]
    [InlineData("1e60", 45f)]
    [InlineData("[30]", 45f)]
    public void AFloat_ReadsInTheInvariantCulture_AndOnlyFiniteNumbersCount(string published, float expected)
    {
        PublishRemoteConfig($$"""{ "time_show_ads_inter_in_game": {{published}} }""");
        StartServices();
        Assert.Equal(expected, GetFloatConfig(TimeShowAdsInterInGameKey, DefaultTimeShowAdsInterInGame));
        // No readable row expects 45, so 45 marks the rows that fall back; those must also leave a
        // warning naming the key.
        if (expected == 45f) Assert.Contains(Warnings, w => w.Contains(TimeShowAdsInterInGameKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first four rows pass a default opposite to the expected answer, so handing back the
    /// default would fail them; the last two expect the default itself.
    /// </summary>
    [Theory]
    [InlineData("false", true, false)]
    [InlineData("true", false, true)]
    [InlineData("\"off\"", true, false)]
    [InlineData("\"1\"", false, true)]
    [InlineData("\"maybe\"", true, true)]
    [InlineData("0.5", false, false)]
    public void AFlag_ReadsTheUsualSpellings_AndFallsBackOtherwise(string published, bool defaultValue, bool expected)
    {
        PublishRemoteConfig($$"""{ "config_show_ads_inter": {{published}} }""");
        StartServices();
        Assert.Equal(expected, GetBoolConfig(ConfigShowAdsInterKey, defaultValue));
    }

    [Fact]
    public void AKeyThatIsNotPublished_AnswersTheCallersDefault()
    {
        PublishRemoteConfig("""{ "time_show_inter_button": 30 }""");
        StartServices();
        Assert.Equal(45f, GetFloatConfig(TimeShowAdsInterInGameKey, 45f));
        Assert.Equal(7f, GetFloatConfig("no_such_key", 7f));
        // The 15 passed here must lose to the published 30, while the two unpublished keys above
        // give back whatever the caller passed.
        Assert.Equal(30f, GetFloatConfig(TimeShowInterButtonKey, 15f));
    }

    /// <summary>
    /// In turn: a missing closing brace, valid JSON that is not an object, no JSON at all, and a
    /// lone surrogate escape in a value and in a key. The last row also holds a good entry before
    /// the bad one, and it must not become active either.
    /// </summary>
    [Theory]
    [InlineData("{ \"time_show_inter_button\": 30 ")]
    [InlineData("[ 30 ]")]
    [InlineData("time_show_inter_button = 30")]
    [InlineData("""{ "time_show_inter_button": "\ud800x" }""")]
    [InlineData("""{ "time_show_inter_button": 30, "\ud800": 1 }""")]
    public void ARemoteFileThatDoesNotParse_LeavesTheDefaults_AndSaysSoInTheLog(string garbage)
    {
        PublishRemoteConfig(garbage);
        StartServices();
        Check("nothing active", () => remoteKeys.Count, 0);
        Check("the default", () => GetFloatConfig(TimeShowInterButtonKey, 15f), 15f);
        Check("the log names the file", () => Warnings.Any(w => w.Contains(HouseRemoteConfig.FileName, StringComparison.Ordinal)));
        Check("the failure is reported", () => LogLines.Contains(UnknownFailureLine));
    }

    [Fact]
    public void AFailedFetch_KeepsTheKeysOfTheLastActivation()
    {
        PublishRemoteConfig("""{ "time_show_inter_button": 30 }""");
        StartServices();
        Settings.NoNetwork = true;
        // The new service has no earlier fetch to answer from, so with the network off the fetch
        // has to fail.
        Step("a fresh service, nothing cached", () => Sdk.RemoteConfig = new HouseRemoteConfig(Sdk));
        Step("fetch again, offline", FetchData);
        Frames(12);
        Check("the failure is reported", () => LogLines.Contains(UnknownFailureLine));
        // remoteKeys is a static member, not part of the replaced service, so the failed fetch
        // must leave the earlier set as it was.
        Check("the keys stay", () => remoteKeys.SetEquals([TimeShowInterButtonKey]));
    }

    [Theory]
    [InlineData(LastFetchStatus.Pending, FetchFailureReason.None, PendingLine)]
    [InlineData(LastFetchStatus.Failure, FetchFailureReason.Error, UnknownFailureLine)]
    [InlineData(LastFetchStatus.Failure, FetchFailureReason.Throttled, "throttled until 2030-01-02")]
    public void AFetchThatDidNotSucceed_IsOnlyLogged(LastFetchStatus status, FetchFailureReason reason, string line)
    {
        var service = new StatusOnlyRemoteConfig(new FetchInfo(status, reason, new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc)));
        Sdk.RemoteConfig = service;
        // The stub's fetch task completes without error in all three rows, so only the status in
        // Info can keep FetchData from activating.
        FetchData();
        WriteQueuedLog();
        Assert.Contains(LogLines, l => l.Contains(line, StringComparison.Ordinal));
        Assert.Equal(0, service.Activations);
        Assert.Empty(remoteKeys);
    }

    [Fact]
    public void RemoteConfigInit_SetsItsFlagsOnce()
    {
        Check("not yet", () => !isInit && !InitSuccess);
        RemoteConfigInit();
        // The second call finds the flags already set and must leave them so.
        RemoteConfigInit();
        Check("set", () => isInit && InitSuccess);
    }

    /// <summary>
    /// Reports whatever outcome it is given while its tasks succeed, and counts activations so a
    /// test can prove there were none.
    /// </summary>
    sealed class StatusOnlyRemoteConfig(FetchInfo info) : IRemoteConfig
    {
        public int Activations { get; private set; }
        public FetchInfo Info => info;
        public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;

        public Task<bool> FetchAndActivateAsync()
        {
            Activations++;
            return Task.FromResult(true);
        }

        /// <summary>
        /// Offers one key, so an activation that should not happen would have something to put into
        /// remoteKeys.
        /// </summary>
        public IReadOnlyCollection<string> Keys => ["time_show_inter_button"];
        public RemoteValue GetValue(string key) => new("30");
    }
}
