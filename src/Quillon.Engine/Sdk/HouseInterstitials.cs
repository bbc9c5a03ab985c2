/*
 * Load waits out the settings' delay on the main-thread queue, then either sets ready or raises
 * LoadFailed. Show spends ready on a card handed to the full-screen presenter, whose close
 * callback leads to Closed. Show's outcome events are posted, so its return value reaches the
 * caller first.
 */
namespace Quillon.Engine.Sdk;

/// <summary>
/// The house interstitial: one loaded at a time. Showing uses it up whether or not it then shows,
/// so the caller loads the next; a load asked for while one is loading or loaded is ignored.
/// </summary>
internal sealed class HouseInterstitials(HouseMediation network) : IMediationInterstitial
{
    bool loading;
    bool ready;

    public bool IsReady => ready;

    public event Action? Ready;
    public event Action<AdError>? LoadFailed;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? ShowSucceeded;
    public event Action<AdError>? ShowFailed;
#pragma warning disable CS0067 // the house cards have nothing to click through to
    public event Action? Clicked;
#pragma warning restore CS0067

    string Unit => network.Settings.InterstitialAdUnitId;

    public void Load()
    {
        if (loading || ready) return;
        loading = true;
        network.Queue.After(network.Settings.LoadDelaySeconds, () =>
        {
            // Cleared before any event, so a LoadFailed handler can call Load again at once.
            loading = false;
            if (network.LoadError(MediationAdFormat.Interstitial, Unit, HouseMediation.InterstitialFormat) is { } error)
            {
                LoadFailed?.Invoke(error);
                return;
            }
            // Set before the event, so a Ready handler can call Show directly.
            ready = true;
            Ready?.Invoke();
        });
    }

    public bool Show(string placement)
    {
        if (!ready)
        {
            Fail(AdError.NotReadyCode, "No interstitial is loaded.");
            return false;
        }
        // From here Load is accepted again, even while this card is still on screen.
        ready = false;
        var settings = network.Settings;
        // Kept for the posted impression, which then names the unit shown even if the settings
        // change meanwhile.
        string unit = Unit;
        var creative = new HouseAdCreative(unit, HouseMediation.InterstitialFormat, settings.CloseAfterSeconds,
            Promotion: network.NextPromotion(), Placement: placement);
        // FailToShow is tested first, so a forced failure never reaches the presenter.
        if (settings.FailToShow || network.FullScreen is not { } screen || !screen.Present(creative, OnClosed))
        {
            Fail(AdError.ShowFailedCode, "The interstitial could not be shown.");
            return false;
        }
        network.Queue.Post(() =>
        {
            Opened?.Invoke();
            ShowSucceeded?.Invoke();
            network.ReportImpression(MediationAdFormat.Interstitial, unit, placement);
        });
        return true;
    }

    void OnClosed() => network.Queue.Post(() => Closed?.Invoke());

    void Fail(int code, string message) => network.Queue.Post(() => ShowFailed?.Invoke(new AdError(code, message)));
}
