namespace Quillon.Engine.Sdk;

public enum AppState { Foreground, Background }

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InvalidRequestCode = 1;
    public const int NetworkCode = 2;
    public const int NoFillCode = 3;
    public const int ShowFailedCode = 4;
    public const int AlreadyUsedCode = 5;
    public const int NotReadyCode = 6;
    public const int NotInitializedCode = 7;
}

public enum AdValuePrecision { Unknown, Estimated, PublisherProvided, Precise }

/// <summary>What one impression earned, in millionths of the currency's unit.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision);

/// <summary>The start-up answer of an ad service: whether it is ready, and a word on its state.</summary>
public sealed record AdServiceStatus(bool Ready, string Description);

/// <summary>
/// The app-open ad service: started once, then loads ads for an ad unit, one at a time, to show
/// when the application opens or comes back. It also tells when the application goes to the
/// background and returns. Callbacks arrive on the main thread when
/// <see cref="RaiseAdEventsOnMainThread"/> is on; callers turn it on before anything else.
/// </summary>
public interface IAppOpenAdSdk
{
    bool RaiseAdEventsOnMainThread { get; set; }

    event Action<AppState>? AppStateChanged;

    void Initialize(Action<AdServiceStatus> onComplete);

    /// <summary>Answers with the loaded ad, or with null and the reason.</summary>
    void Load(string adUnitId, Action<IAppOpenAd?, AdError?> onLoaded);
}

/// <summary>
/// One loaded app-open ad. It can be shown once; its events follow the show: presented, an
/// impression and what it paid, then dismissed; or failed to present.
/// </summary>
public interface IAppOpenAd
{
    string AdUnitId { get; }

    event Action? Presented;
    event Action? Dismissed;
    event Action<AdError>? FailedToPresent;
    event Action? ImpressionRecorded;
    event Action<AdValue>? Paid;

    bool CanShow { get; }

    void Show();

    /// <summary>Lets the ad go: it will not show, and raises nothing more.</summary>
    void Destroy();
}
