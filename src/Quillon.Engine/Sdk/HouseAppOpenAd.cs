using Quillon.Engine.Core;

namespace Quillon.Engine.Sdk;

/// <summary>
/// One house app-open ad. Showing it hands the card to the presenter and claims game time at 0, as
/// an ad opened over the application would pause it; closing lets go of that claim, so time runs
/// again unless another owner (the pause menu) still holds it. Every event is raised at the end of
/// a frame, never inside <see cref="Show"/>.
/// </summary>
internal sealed class HouseAppOpenAd(HouseAppOpenAds network, string adUnitId) : IAppOpenAd
{
    enum State { Ready, Showing, Used, Destroyed }

    static readonly AdValue _houseValue = new(0, "USD", AdValuePrecision.Precise);   // promotions of our own earn nothing

    public const string ClaimOwner = "app-open ad";

    State state;
    TimeScaleClaim? freeze;

    public string AdUnitId { get; } = adUnitId;

    public event Action? Presented;
    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public bool CanShow => state == State.Ready;

    MainThreadQueue Queue => network.Services.Queue;

    public void Show()
    {
        if (state != State.Ready)
        {
            if (state != State.Destroyed) Fail(new AdError(AdError.AlreadyUsedCode, "This ad has already been shown."));
            return;
        }
        state = State.Used;
        var settings = network.Services.Settings;
        var presenter = network.Presenter;
        if (settings.FailToShow || presenter is null)
        {
            Fail(new AdError(AdError.ShowFailedCode, "The ad could not be shown."));
            return;
        }
        freeze ??= network.Services.Runtime.Time.CreateClaim(ClaimOwner);
        freeze.Hold(0f);
        if (!presenter.Present(new HouseAdCreative(AdUnitId, HouseAppOpenAds.Format, settings.CloseAfterSeconds), OnClosed))
        {
            freeze.Release();
            Fail(new AdError(AdError.ShowFailedCode, "The ad could not be shown."));
            return;
        }
        state = State.Showing;
        Queue.Post(() =>
        {
            if (state == State.Destroyed) return;
            Presented?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(_houseValue);
        });
    }

    void OnClosed()
    {
        freeze?.Release();
        if (state == State.Destroyed) return;
        state = State.Used;
        Queue.Post(() =>
        {
            if (state != State.Destroyed) Dismissed?.Invoke();
        });
    }

    void Fail(AdError error) => Queue.Post(() =>
    {
        if (state != State.Destroyed) FailedToPresent?.Invoke(error);
    });

    public void Destroy() => state = State.Destroyed;
}
