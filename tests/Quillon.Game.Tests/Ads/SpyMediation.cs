/*
 * Stands in for the ad adapter and records each call in Calls, in order, so tests can compare the
 * exact sequence the facade makes.
 */
using PellumTeam.Sdk.Services.Ads;
using Quillon.Engine.Core;

namespace Quillon.Game.Tests.Ads;

/// <summary>An adapter that only writes down what the facade asks of it, with readiness the test sets.</summary>
public sealed class SpyMediation : Component, IMediationManager
{
    public List<string> Calls { get; } = [];
    public bool InterstitialReady { get; set; }
    public bool VideoReady { get; set; }
    public bool BannerThrows { get; set; }

    public void Init() => Calls.Add("Init");
    /// <summary>
    /// Readiness queries are recorded too, so an expected sequence must include them. The answer is
    /// whatever the test last set, false by default.
    /// </summary>
    public bool IsLoadInterstitial() { Calls.Add("IsLoadInterstitial"); return InterstitialReady; }
    public void LoadInterstitial() => Calls.Add("LoadInterstitial");
    /// <summary>
    /// Reports success whatever InterstitialReady says; the placement becomes part of the recorded
    /// text.
    /// </summary>
    public bool ShowInterstitial(string placement) { Calls.Add($"ShowInterstitial {placement}"); return true; }
    public bool IsLoadRewardedAd() { Calls.Add("IsLoadRewardedAd"); return VideoReady; }
    public void LoadRewardedAd() => Calls.Add("LoadRewardedAd");
    public bool ShowRewardedAd(string placement) { Calls.Add($"ShowRewardedAd {placement}"); return true; }
    public void HideBanner() => Calls.Add("HideBanner");

    public bool ShowBanner()
    {
        // Recorded before the possible throw, so the attempt shows in Calls even when BannerThrows
        // makes it fail.
        Calls.Add("ShowBanner");
        return BannerThrows ? throw new InvalidOperationException("banner view missing") : true;
    }

    public void SetBackupInter() => Calls.Add("SetBackupInter");
}
