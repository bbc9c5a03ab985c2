namespace Quillon.Engine.Sdk;

public enum ConsentStatus { Unknown, Required, NotRequired, Obtained }

/// <summary>What a consent information update is asked with.</summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent);

/// <summary>Why a consent call did not succeed.</summary>
public sealed record ConsentError(int Code, string Message)
{
    public const int NetworkCode = 1;
    public const int NotUpdatedCode = 2;
    public const int FormUnavailableCode = 3;
}

/// <summary>
/// The consent form service: it learns whether this user must be asked (the information update),
/// shows the form when so, and says afterwards whether ads may be requested. Callbacks arrive on
/// the main thread.
/// </summary>
public interface IConsentForm
{
    ConsentStatus Status { get; }

    /// <summary>Ads may be requested, given what the user answered (or did not need to).</summary>
    bool CanRequestAds { get; }

    /// <summary>Answers with null on success, or with an error.</summary>
    void RequestConsentInfoUpdate(ConsentRequest request, Action<ConsentError?> onUpdated);

    /// <summary>
    /// Shows the form when the last update said one is required and calls back once it is
    /// dismissed; when none is required it calls back at once, inside this call.
    /// </summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed);
}

/// <summary>Draws the consent form; the answer is true when the user allows personalised ads.</summary>
public interface IConsentFormPresenter
{
    void Present(Action<bool> answered);
}
