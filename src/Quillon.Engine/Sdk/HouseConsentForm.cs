using Quillon.Engine.Core;

namespace Quillon.Engine.Sdk;

/// <summary>
/// The desktop consent form. The user's answer is kept in the preference store, so the form is
/// required on the first start and never again once answered. Declining means no ads at all: the
/// house network serves only personalised promotions, and a request tagged as under the age of
/// consent needs no form and allows none. Updates answer after a short real-time delay, and fail
/// while the settings say the device is offline.
/// </summary>
public sealed class HouseConsentForm(SdkServices services, IConsentFormPresenter? presenter) : IConsentForm
{
    public const string AnswerPref = "HouseAdsConsent";
    public const int Allowed = 1;
    public const int Declined = 2;

    bool formOpen;

    public ConsentStatus Status { get; private set; }

    public bool CanRequestAds => Status == ConsentStatus.Obtained && Answer == Allowed;

    int Answer => services.Runtime.Prefs.GetInt(AnswerPref, 0);

    public void RequestConsentInfoUpdate(ConsentRequest request, Action<ConsentError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onUpdated);
        var settings = services.Settings;
        services.Queue.After(settings.AnswerDelaySeconds, () =>
        {
            if (settings.NoNetwork)
            {
                onUpdated(new ConsentError(ConsentError.NetworkCode, "The consent information could not be updated: no network."));
                return;
            }
            Status = request.TagForUnderAgeOfConsent ? ConsentStatus.NotRequired
                : Answer is Allowed or Declined ? ConsentStatus.Obtained
                : ConsentStatus.Required;
            onUpdated(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        switch (Status)
        {
            case ConsentStatus.Unknown:
                onDismissed(new ConsentError(ConsentError.NotUpdatedCode, "The consent information has not been updated yet."));
                return;
            case ConsentStatus.Obtained or ConsentStatus.NotRequired:
                onDismissed(null);
                return;
        }
        if (formOpen)
        {
            services.Queue.Post(() => onDismissed(new ConsentError(ConsentError.FormUnavailableCode, "A consent form is already showing.")));
            return;
        }
        if (presenter is null || services.Settings.ConsentFormFails)
        {
            services.Queue.After(services.Settings.AnswerDelaySeconds,
                () => onDismissed(new ConsentError(ConsentError.FormUnavailableCode, "The consent form could not be loaded.")));
            return;
        }
        formOpen = true;
        presenter.Present(allowed =>
        {
            if (!formOpen) return;
            formOpen = false;
            services.Runtime.Prefs.SetInt(AnswerPref, allowed ? Allowed : Declined);
            Status = ConsentStatus.Obtained;
            services.Queue.Post(() => onDismissed(null));
        });
    }

    /// <summary>Forgets the stored answer, so the next update requires the form again.</summary>
    public void Reset()
    {
        services.Runtime.Prefs.DeleteKey(AnswerPref);
        if (Status == ConsentStatus.Obtained) Status = ConsentStatus.Required;
    }
}
