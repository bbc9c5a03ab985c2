namespace Quillon.Engine.Sdk;

/// <summary>
/// The house banner. A load replaces the banner on screen once it is answered (a newer load wins);
/// hiding keeps it for <see cref="Display"/>, and a load still under way when the banner is hidden
/// arrives hidden. Each banner shown counts one impression.
/// </summary>
internal sealed class HouseBanner(HouseMediation network, IBannerPresenter? view) : IMediationBanner
{
    public const string Placement = "DefaultBanner";

    int request;
    bool hidden;
    HouseAdCreative? current;
    BannerPosition position;

    public bool IsShowing => current is not null && !hidden;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Clicked;

    public void Load(BannerPosition at)
    {
        int id = ++request;
        hidden = false;
        network.Queue.After(network.Settings.LoadDelaySeconds, () =>
        {
            if (id != request) return;
            string unit = network.Settings.BannerAdUnitId;
            var error = network.LoadError(MediationAdFormat.Banner, unit, HouseMediation.BannerFormat);
            if (error is null && view is null) error = new AdError(AdError.ShowFailedCode, "There is no banner view.");
            if (error is not null)
            {
                LoadFailed?.Invoke(error);
                return;
            }
            current = new HouseAdCreative(unit, HouseMediation.BannerFormat, 0f, Promotion: network.NextPromotion(), Placement: Placement);
            position = at;
            Loaded?.Invoke();
            if (hidden) return;
            view!.Show(current, position, OnClicked);
            network.ReportImpression(MediationAdFormat.Banner, unit, Placement);
        });
    }

    public void Hide()
    {
        hidden = true;
        view?.Hide();
    }

    public void Display()
    {
        if (!hidden) return;
        hidden = false;
        if (current is { } c) view?.Show(c, position, OnClicked);
    }

    public void Destroy()
    {
        request++;
        current = null;
        view?.Hide();
    }

    void OnClicked() => network.Queue.Post(() => Clicked?.Invoke());
}
