using System.Collections;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.World.UI;

/// <summary>
/// The player's health at its edge: a red rim and a heartbeat while it is low, and at 0 the revive
/// window. The window counts 8 seconds down on real time; until then a video stands the player up
/// where it fell, and cancelling (always there) lets the stage respawn it as after any death. The
/// stage ends the death once, whichever comes first.
/// </summary>
public sealed class DeadUI : Component
{
    public const float LowHealthShare = 0.3f;        // of the maximum: below it the warning shows
    public const float ReviveSeconds = 8f;           // real time the video offer stays
    public const string RevivePlacement = "video_revive";
    public const string RespawnInterPlacement = "inter_respawn";

    public AudioSource? lowHPAudio;
    public GameObject? lowHealthBackground;
    public GameObject? reviveWindow;
    public Button? reviveBtn;
    public Button? cancelBtn;

    /// <summary>Its fill shows the time left to revive.</summary>
    public Image? reviveImage;

    Tween? countdown;
    ExtraStageManager? stage;
    IHealthReadout? watched;
    Action? onHealth;
    Action<int>? onVideo;
    Action<string, int>? onPref;

    public PopupAds Ads { get; set; } = new();

    public bool IsReviveShowing => reviveWindow is { ActiveSelf: true };

    /// <summary>The revive button is still offered.</summary>
    public bool CanRevive => reviveBtn?.Transform.Parent?.GameObject is { ActiveSelf: true };

    protected override void Start()
    {
        reviveBtn?.OnClick.AddListener(RequestRevive);
        cancelBtn?.OnClick.AddListener(Cancel);
        PrefSwitches.PrefValueChanged += onPref ??= OnPrefValue;
        Mute(PrefSwitches.Get(PrefSwitches.Sfx) == 0);
        StartRoutine(WatchAtEndOfFrame());
    }

    protected override void OnDestroy()
    {
        reviveBtn?.OnClick.RemoveListener(RequestRevive);
        cancelBtn?.OnClick.RemoveListener(Cancel);
        if (onPref is not null) PrefSwitches.PrefValueChanged -= onPref;
        if (stage.Exists()) stage!.Hooks.ReadoutsChanged -= Watch;
        if (watched is not null) watched.HealthChanged -= onHealth;
        countdown?.Kill();
    }

    // The player joins the stage while the map is built; its health is there once the frame is over.
    IEnumerator WatchAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        stage = ExtraStageManager.Instance;
        if (stage is null) yield break;
        stage.Hooks.ReadoutsChanged += Watch;
        Watch();
    }

    void Watch()
    {
        var now = stage?.Hooks.Health;
        if (ReferenceEquals(now, watched)) return;
        onHealth ??= HealthChanged;
        if (watched is not null) watched.HealthChanged -= onHealth;
        watched = now;
        if (watched is not null) watched.HealthChanged += onHealth;
    }

    void HealthChanged()
    {
        if (watched is not null) OnChangeHealth(watched.CurrentHealth);
    }

    public void OnChangeHealth(float value)
    {
        float max = watched?.MaxHealth ?? 0f;
        bool low = value < LowHealthShare * max;
        lowHealthBackground?.SetActive(low);
        if (lowHPAudio is { } audio)
        {
            if (!low) audio.Stop();
            else if (!audio.IsPlaying) audio.Play();
        }
        if (value > 0f || stage is not { IsPlayerDown: false } s) return;
        ExtraDataManager.Instance?.SaveGame();
        s.OnPlayerDown();
        ShowReviveWindow();
    }

    public void ShowReviveWindow()
    {
        Ads.ShowInterstitial(RespawnInterPlacement);
        reviveWindow?.SetActive(true);
        countdown?.Kill();
        ReviveOffer?.SetActive(true);
        if (reviveImage is not { } ring) return;
        ring.FillAmount = 1f;
        countdown = Tween.To(() => ring.FillAmount, v => ring.FillAmount = v, 0f, ReviveSeconds).SetEase(Ease.Linear).SetRealTime().BindTo(this).OnComplete(EndOffer);
    }

    GameObject? ReviveOffer => reviveBtn?.Transform.Parent?.GameObject;

    void EndOffer() => ReviveOffer?.SetActive(false);

    void RequestRevive() => Ads.ShowAdsReward(onVideo ??= OnVideo, RevivePlacement);

    void OnVideo(int reward)
    {
        // A video that pays after the player gave up finds no death waiting.
        if (reward == 0 || stage is null || !stage.OnPlayerDeath(paidRevive: true)) return;
        CloseWindow();
    }

    void Cancel()
    {
        stage?.OnPlayerDeath(paidRevive: false);
        CloseWindow();
    }

    void CloseWindow()
    {
        countdown?.Kill();
        countdown = null;
        reviveWindow?.SetActive(false);
    }

    void OnPrefValue(string name, int value)
    {
        if (name == PrefSwitches.Sfx) Mute(value == 0);
    }

    void Mute(bool mute)
    {
        if (lowHPAudio is not null) lowHPAudio.Mute = mute;
    }
}
