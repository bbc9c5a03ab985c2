/*
 * Carries the start-up from the bar to the finished overlay, with State marking each step.
 * RunLoadingBar fills the bar by time, not by load progress, then Fade asks for an ad, waits for
 * the scene and fades the overlay out. Idle is the last state, and OnAppStateChanged shows ads
 * only then.
 */
using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Engine.Tweening;

namespace Quillon;

// The loading bar, the fade of the overlay, and the app-open ad when the application comes back.
public sealed partial class LoadingStartManager
{
    public const float BarTarget = 0.9f;
    const float AdWaitSeconds = 0.5f;
    const float FinalFillSeconds = 0.1f;
    const float FadeOutSeconds = 0.2f;

    static readonly WaitSeconds _adWait = new(AdWaitSeconds);

    bool barStarted;

    public void RunLoadingBar()
    {
        // Init and the path without ad consent both lead here, so the flag keeps a second bar and
        // a second Fade from starting.
        if (barStarted) return;
        barStarted = true;
        State = BootState.LoadingBar;
        if (imgLoading is not { } bar)
        {
            StartRoutine(Fade());
            return;
        }
        Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, BarTarget, timeLoading)
            .SetEase(Ease.OutQuint)
            .BindTo(this)
            .OnComplete(() => StartRoutine(Fade()));
    }

    public IEnumerator Fade()
    {
        State = BootState.WaitingForScene;
        if (appOpenAdManager is { IsShowAds: true } ads) ads.ShowAdIfAvailable();
        yield return _adWait;
        // The bar rests at 0.9 for as long as the scene still loads; only afterwards does it fill
        // up.
        if (loadSceneAsync is not null) yield return loadSceneAsync;
        State = BootState.Fading;
        if (imgLoading is { } bar && bar.IsAlive)
            Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, FinalFillSeconds).BindTo(bar);
        // With no overlay to fade, no tween would complete, so Idle is set here directly.
        if (group is not { } overlay || !overlay.IsAlive)
        {
            State = BootState.Idle;
            yield break;
        }
        Tween.To(() => overlay.Alpha, v => overlay.Alpha = v, 0f, FadeOutSeconds)
            .BindTo(overlay)
            .OnComplete(() =>
            {
                Destroy(overlay.GameObject);
                State = BootState.Idle;
            });
    }

    public void OnAppStateChanged(AppState state)
    {
        Log.Info(AppStateLine + state);
        if (state == AppState.Foreground && State == BootState.Idle && appOpenAdManager is { IsShowAds: true } ads)
            ads.ShowAdIfAvailable();
    }
}
