using System.Globalization;
using Quillon.Engine.Sdk;

namespace Quillon.Services;

/// <summary>
/// The one way the game logs analytics. Until the start-up service is up every call is dropped
/// (nothing is queued for later). All calls but <see cref="LogEventByName"/> make the start-up
/// service when there is none yet, so that analytics comes up in a scene that did not start it.
/// </summary>
public static class Analytics
{
    public const string WatchVideoEvent = "event_watch_video";
    public const string WatchVideoParameter = "watch_video";
    public const string WinPrefix = "level_win_";
    public const string LosePrefix = "level_lose_";
    const string LevelFormat = "000";

    public static void LogEventByName(string name)
    {
        if (GameService.Instantiated && UpService(GameService.Instance) is { } service) service.LogEvent(name);
    }

    public static void LogEventWatchVideo(string name) =>
        UpService(GameService.Instance)?.LogEvent(WatchVideoEvent, new AnalyticsParameter(WatchVideoParameter, name));

    public static void SetUserProperty(string key, string value) => UpService(GameService.Instance)?.SetUserProperty(key, value);

    public static void LogEndGameWin(int lvl) => UpService(GameService.Instance)?.LogEvent(WinPrefix + Level(lvl));

    public static void LogEndGameLose(int lvl) => UpService(GameService.Instance)?.LogEvent(LosePrefix + Level(lvl));

    // At least three digits, zero-padded: 7 is "007", 1234 stays "1234".
    static string Level(int lvl) => lvl.ToString(LevelFormat, CultureInfo.InvariantCulture);

    static IAnalyticsService? UpService(GameService? game) =>
        game is { ServicesInitialized: true } ? SdkServices.Of(game.Runtime).AnalyticsService : null;
}
