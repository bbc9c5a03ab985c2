using System.Collections;
using PellumTeam.Sdk.Services.Ads;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;

namespace Quillon.Obby.Ads;

/// <summary>
/// The ad-break panel: it counts <see cref="BreakSeconds"/> down on real time before an interstitial,
/// so the ad does not hit the player unannounced, and hides when the interstitial closes, or fails
/// to show, or when no ad came of the request (the interstitial was taken by another meanwhile).
/// A close during the count belongs to some other ad and leaves the break up.
/// </summary>
public sealed class UiTeaBreak : Component
{
    public const float BreakSeconds = 2.5f;

    static readonly SceneInstance<UiTeaBreak> _instance = new();
    static readonly string[] _digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public GameObject? teaBreakPanel;
    public Image? imgProgress;
    public Label? txtTeaBreakCountDown;

    Routine? running;
    IMediationInterstitial? watched;
    int shownDigit = -1;

    public static UiTeaBreak? Instance => _instance.Value;

    public bool IsShowing => teaBreakPanel.Exists() && teaBreakPanel!.ActiveSelf;

    protected override void Awake() => _instance.Set(this);

    protected override void Start()
    {
        watched = SdkServices.Of(Runtime).Mediation.Interstitial;
        watched.Closed += Hide;
        watched.ShowFailed += OnShowFailed;
    }

    protected override void OnDestroy()
    {
        _instance.Clear(this);
        if (watched is null) return;
        watched.Closed -= Hide;
        watched.ShowFailed -= OnShowFailed;
    }

    public void ShowTeaBreak(string placement)
    {
        if (AdManager.Instance is not { } ads || !ads.IsInterstitialLoaded(AdManager.InterstitialId)) return;
        running?.Stop();
        running = StartRoutine(TeaBreak(BreakSeconds, placement));
    }

    IEnumerator TeaBreak(float duration, string placement)
    {
        teaBreakPanel?.SetActive(true);
        float elapsed = 0f;
        Show(0f, (int)(duration + 1f));
        while (elapsed < duration)
        {
            yield return Wait.Frame;
            elapsed += Time.UnscaledDeltaTime;
            Show(elapsed / duration, (int)(duration - elapsed + 1f));
        }
        // Over before the request: a break that ends in no ad hides here and now, not on a close
        // that will never come.
        running = null;
        if (!QuillonAdManager.ShowInterstitial(placement)) Hide();
    }

    void Show(float fill, int whole)
    {
        if (imgProgress is { } bar) bar.FillAmount = fill;
        if (whole == shownDigit || txtTeaBreakCountDown is not { } label) return;
        shownDigit = whole;
        label.Text = whole is >= 0 and <= 9 ? _digits[whole] : whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void OnShowFailed(AdError error) => Hide();

    void Hide()
    {
        if (running is { IsRunning: true }) return;
        if (teaBreakPanel.Exists()) teaBreakPanel!.SetActive(false);
    }
}
