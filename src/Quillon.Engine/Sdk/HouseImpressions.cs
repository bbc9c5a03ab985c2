using System.Globalization;
using System.Text;

namespace Quillon.Engine.Sdk;

/// <summary>
/// What a house impression earns and how its record reads. The CPM goes out only in the
/// "encrypted" form the records carry: the figure xor-ed with the app key, base64, which the
/// reporting side can turn back with the same key.
/// </summary>
public static class HouseImpressions
{
    public const double InterstitialCpm = 6.0;   // US dollars per thousand impressions
    public const double RewardedCpm = 12.0;
    public const double BannerCpm = 0.4;
    const double PerMille = 1000.0;

    public static string InstanceName(MediationAdFormat format) => format switch
    {
        MediationAdFormat.Interstitial => "Interstitial",
        MediationAdFormat.RewardedVideo => "Rewarded Video",
        _ => "Banner",
    };

    public static double Cpm(MediationAdFormat format) => format switch
    {
        MediationAdFormat.Interstitial => InterstitialCpm,
        MediationAdFormat.RewardedVideo => RewardedCpm,
        _ => BannerCpm,
    };

    public static ImpressionData Record(SdkSettings settings, MediationAdFormat format, string unit, string placement)
    {
        double cpm = Cpm(format);
        string? network = settings.ImpressionNetwork.Length == 0 ? null : settings.ImpressionNetwork;
        return new ImpressionData(network, unit, InstanceName(format), placement, settings.CountryCode, cpm / PerMille,
            EncryptCpm(cpm, settings.MediationAppKey));
    }

    public static string EncryptCpm(double cpm, string key) =>
        Convert.ToBase64String(Xor(Encoding.UTF8.GetBytes(cpm.ToString("0.0000", CultureInfo.InvariantCulture)), key));

    public static double? DecryptCpm(string payload, string key)
    {
        try
        {
            string text = Encoding.UTF8.GetString(Xor(Convert.FromBase64String(payload), key));
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static byte[] Xor(byte[] bytes, string key)
    {
        if (key.Length == 0) return bytes;
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)key[i % key.Length];
        return bytes;
    }
}
