namespace Quillon.Engine.Sdk;

/// <summary>
/// House rewarded videos, kept loaded by the network itself once it has started: after every show,
/// and again a while after a load that came back empty. A shown video pays when it has run its
/// length in real time (the card counts the same seconds down); closing it earlier cancels that.
/// </summary>
internal sealed class HouseRewardedVideos(HouseMediation network) : IMediationRewardedVideo
{
    public const string RewardName = "Reward";
    const float RetrySeconds = 5f;          // real seconds before the network tries an empty load again
    const float MinVideoSeconds = 0.5f;

    bool loading;
    bool available;
    int showing;   // the serial of the video on screen; 0 while none is
    int serial;

    public bool IsAvailable => available;

    public event Action<bool>? AvailabilityChanged;
    public event Action? Opened;
    public event Action? Started;
    public event Action? Ended;
    public event Action<MediationPlacement>? Rewarded;
    public event Action? Closed;
    public event Action<AdError>? ShowFailed;
#pragma warning disable CS0067 // the house cards have nothing to click through to
    public event Action<MediationPlacement>? Clicked;
#pragma warning restore CS0067

    string Unit => network.Settings.RewardedAdUnitId;

    internal void KeepLoaded()
    {
        if (loading || available) return;
        loading = true;
        network.Queue.After(network.Settings.LoadDelaySeconds, () =>
        {
            loading = false;
            if (network.LoadError(MediationAdFormat.RewardedVideo, Unit, HouseMediation.RewardedFormat) is { } error)
            {
                network.Log.Info($"House mediation: no rewarded video ({error.Message}); trying again in {RetrySeconds} s");
                network.Queue.After(RetrySeconds, KeepLoaded);
                return;
            }
            SetAvailable(true);
        });
    }

    void SetAvailable(bool value)
    {
        if (available == value) return;
        available = value;
        network.Queue.Post(() => AvailabilityChanged?.Invoke(value));
    }

    public bool Show(string placement)
    {
        if (!available || showing != 0)
        {
            Fail(AdError.NotReadyCode, "No rewarded video is available.");
            return false;
        }
        SetAvailable(false);
        var settings = network.Settings;
        string unit = Unit;
        float length = MathF.Max(MinVideoSeconds, settings.VideoSeconds);
        var creative = new HouseAdCreative(unit, HouseMediation.RewardedFormat, settings.CloseAfterSeconds, length,
            network.NextPromotion(), placement);
        int id = ++serial;
        showing = id;
        if (settings.FailToShow || network.FullScreen is not { } screen || !screen.Present(creative, () => OnClosed(id)))
        {
            showing = 0;
            Fail(AdError.ShowFailedCode, "The rewarded video could not be shown.");
            KeepLoaded();
            return false;
        }
        network.Queue.Post(() =>
        {
            Opened?.Invoke();
            Started?.Invoke();
            network.ReportImpression(MediationAdFormat.RewardedVideo, unit, placement);
        });
        network.Queue.After(length, () =>
        {
            if (showing != id) return;
            Ended?.Invoke();
            if (network.ClientSideCallbacks) Rewarded?.Invoke(new MediationPlacement(placement, RewardName, 1));
            else network.Log.Info($"House mediation: reward for \"{placement}\" settled server to server");
        });
        return true;
    }

    void OnClosed(int id)
    {
        if (showing != id) return;
        showing = 0;
        network.Queue.Post(() => Closed?.Invoke());
        KeepLoaded();
    }

    void Fail(int code, string message) => network.Queue.Post(() => ShowFailed?.Invoke(new AdError(code, message)));
}
