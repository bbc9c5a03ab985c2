using Quillon.Engine.Core;
using Quillon.Services;

namespace Quillon.World.UI;

/// <summary>
/// The cooldown shared by the buttons that end in an interstitial (and the ammunition bought over
/// the refill pop-up): one shows only when the remote switch allows interstitials and more than
/// <see cref="LiveFor"/> seconds of game time have passed since the last. It lasts the whole run.
/// </summary>
public static class InterstitialCooldown
{
    static readonly HostStatic<double> _lastActivated = new();

    /// <summary>Game time of the last interstitial these buttons asked for; 0 at the start.</summary>
    public static double LastActivated
    {
        get => _lastActivated.Value;
        set => _lastActivated.Value = value;
    }

    /// <summary>Seconds between two of these interstitials, from the remote settings.</summary>
    public static float LiveFor => PellumRemoteConfig.GetFloatConfig(PellumRemoteConfig.TimeShowInterButtonKey, PellumRemoteConfig.DefaultTimeShowInterButton);

    /// <summary>True, and the time taken, when an interstitial may show now.</summary>
    public static bool TryTake(double now)
    {
        if (!PellumRemoteConfig.GetBoolConfig(PellumRemoteConfig.ConfigShowAdsInterKey, PellumRemoteConfig.DefaultConfigShowAdsInter)) return false;
        if (now - LastActivated <= LiveFor) return false;
        LastActivated = now;
        return true;
    }
}
