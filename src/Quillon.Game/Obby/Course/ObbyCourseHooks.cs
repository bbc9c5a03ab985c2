using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Quillon.Services;

namespace Quillon.Obby.Course;

/// <summary>
/// What the course manager asks of services that are not in the scene yet (ads pacing, offers,
/// coins, analytics, ranking). Every default is harmless, so a course plays without them.
/// </summary>
public sealed class ObbyCourseHooks
{
    public const string MoneyPref = ObbyDataManager.MoneyKey;

    /// <summary>The ads pacing allows an interstitial-type offer now.</summary>
    public Func<bool> CanShowInter { get; set; } = static () => false;

    /// <summary>Shows the revive countdown; it must call the given action when it ends.</summary>
    public Action<Action> ShowReviveCountdown { get; set; } = static revive => revive();

    public Action ShowHelpOffer { get; set; } = static () => { };
    public Action ShowStageClear { get; set; } = static () => { };
    /// <summary>By default the rating prompt, when the build has its template.</summary>
    public Action ShowRatingPrompt { get; set; } = static () => PopupRateGame.Instance?.Show();

    /// <summary>Pays the stage reward; by default through the Obby data store.</summary>
    public Action<int> AddMoney { get; set; } = ObbyDataManager.AddCoins;

    /// <summary>By default through the analytics gateway, which drops events until analytics is up.</summary>
    public Action<string> LogEvent { get; set; } = Analytics.LogEventByName;

    /// <summary>Adds the player to the live ranking at a checkpoint index; returns its row, which the course moves on.</summary>
    public Func<int, IRankingEntry?> AddPlayerToRanking { get; set; } = static _ => null;

    /// <summary>Refreshes the name tag and model, the profile display and the ranking name.</summary>
    public Action RefreshPlayerInfo { get; set; } = static () => { };

    /// <summary>Hands the main camera to the in-game ad placement service.</summary>
    public Action<Camera> HandCameraToAds { get; set; } = static _ => { };
}
