using System.Globalization;
using System.Text.Json;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Sdk;

/// <summary>
/// How the desktop stand-ins of the outside services behave, and the identifiers they are used
/// with. Read from an optional JSON file in the data folder (camelCase keys, comments allowed);
/// command-line switches are applied on top by the host. A file that cannot be read leaves the
/// defaults and says why in the log; the file is the user's, so it is never rewritten.
/// </summary>
public sealed class SdkSettings
{
    public const string FileName = "sdk-settings.json";
    public const string DefaultAppOpenAdUnitId = "house/app-open/quillon-start";
    public const string DefaultInterstitialAdUnitId = "house/interstitial/quillon-break";
    public const string DefaultRewardedAdUnitId = "house/rewarded/quillon-reward";
    public const string DefaultBannerAdUnitId = "house/banner/quillon-bottom";
    public const string DefaultMediationAppKey = "1f3a5c7e9";
    public const string DefaultMediationNetworkId = "house";
    public const string DefaultImpressionNetwork = "house_promo";
    public const string DefaultCountryCode = "US";
    public const string DefaultAppVersion = "200015";
    public const float DefaultLoadDelaySeconds = 1.2f;      // real seconds a house ad takes to "download"
    public const float DefaultAnswerDelaySeconds = 0.25f;   // real seconds a consent or start-up answer takes
    public const float DefaultCloseAfterSeconds = 3f;       // countdown before a full-screen ad can be closed
    public const float DefaultVideoSeconds = 6f;            // a rewarded video pays once it has run this long
    const float MaxDelaySeconds = 60f;

    static readonly JsonDocumentOptions _readerOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public string AppOpenAdUnitId { get; set; } = DefaultAppOpenAdUnitId;
    public string InterstitialAdUnitId { get; set; } = DefaultInterstitialAdUnitId;
    public string RewardedAdUnitId { get; set; } = DefaultRewardedAdUnitId;
    public string BannerAdUnitId { get; set; } = DefaultBannerAdUnitId;

    /// <summary>The mediation SDK's key: nine lower-case hexadecimal digits.</summary>
    public string MediationAppKey { get; set; } = DefaultMediationAppKey;

    /// <summary>The mediation network's name in revenue reports ("ad_impression_" + this).</summary>
    public string MediationNetworkId { get; set; } = DefaultMediationNetworkId;

    /// <summary>The network named in impression records; empty gives records that name none.</summary>
    public string ImpressionNetwork { get; set; } = DefaultImpressionNetwork;

    public string CountryCode { get; set; } = DefaultCountryCode;

    /// <summary>The build number analytics reports as the user property "app_version".</summary>
    public string AppVersion { get; set; } = DefaultAppVersion;

    /// <summary>The analytics service's dependency check fails: analytics stays off for the run.</summary>
    public bool AnalyticsUnavailable { get; set; }

    /// <summary>Every ad request comes back empty.</summary>
    public bool NoFill { get; set; }

    /// <summary>Rewarded videos never load; other formats still fill unless <see cref="NoFill"/>.</summary>
    public bool NoVideoFill { get; set; }

    /// <summary>Interstitials never load; other formats still fill unless <see cref="NoFill"/>.</summary>
    public bool NoInterstitialFill { get; set; }

    /// <summary>Every loaded ad fails when it is shown.</summary>
    public bool FailToShow { get; set; }

    /// <summary>The device is offline: consent updates and ad loads fail with a network error.</summary>
    public bool NoNetwork { get; set; }

    /// <summary>The consent form cannot be loaded when one is required.</summary>
    public bool ConsentFormFails { get; set; }

    public float LoadDelaySeconds { get; set; } = DefaultLoadDelaySeconds;
    public float AnswerDelaySeconds { get; set; } = DefaultAnswerDelaySeconds;
    public float CloseAfterSeconds { get; set; } = DefaultCloseAfterSeconds;
    public float VideoSeconds { get; set; } = DefaultVideoSeconds;

    /// <summary>The settings in <see cref="FileName"/> of the folder; defaults when there is none.</summary>
    public static SdkSettings Load(DataFolder? folder, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(warn);
        var settings = new SdkSettings();
        if (folder is null) return settings;
        string? text;
        try
        {
            text = folder.ReadText(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"{FileName} cannot be read ({e.Message}); the services keep their defaults.");
            return settings;
        }
        if (text is not null) settings.Apply(text, warn);
        return settings;
    }

    /// <summary>Takes the values a JSON object gives; unknown keys and values of the wrong kind are reported and skipped.</summary>
    public void Apply(string json, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(warn);
        var document = JsonText.TryParse(json, _readerOptions, out var whyNot);
        if (document is null)
        {
            warn($"{FileName} is not valid JSON ({whyNot}); the services keep their defaults.");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                warn($"{FileName} must hold a JSON object; the services keep their defaults.");
                return;
            }
            foreach (var p in document.RootElement.EnumerateObject())
                if (!Take(p)) warn($"{FileName}: \"{p.Name}\" is {Describe(p)}; ignored.");
        }
    }

    bool Take(JsonProperty p)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "appOpenAdUnitId" when Text(v, out string t): AppOpenAdUnitId = t; return true;
            case "interstitialAdUnitId" when Text(v, out string t): InterstitialAdUnitId = t; return true;
            case "rewardedAdUnitId" when Text(v, out string t): RewardedAdUnitId = t; return true;
            case "bannerAdUnitId" when Text(v, out string t): BannerAdUnitId = t; return true;
            case "mediationAppKey" when Text(v, out string t) && HouseMediation.IsValidAppKey(t): MediationAppKey = t; return true;
            case "mediationNetworkId" when Text(v, out string t): MediationNetworkId = t; return true;
            case "countryCode" when Text(v, out string t): CountryCode = t; return true;
            case "appVersion" when Text(v, out string t): AppVersion = t; return true;
            case "analyticsUnavailable" when IsBool(v): AnalyticsUnavailable = v.GetBoolean(); return true;
            case "impressionNetwork" when v.ValueKind == JsonValueKind.String: ImpressionNetwork = v.GetString()!; return true;
            case "noVideoFill" when IsBool(v): NoVideoFill = v.GetBoolean(); return true;
            case "noInterstitialFill" when IsBool(v): NoInterstitialFill = v.GetBoolean(); return true;
            case "videoSeconds" when Seconds(v, out float s): VideoSeconds = s; return true;
            case "noFill" when IsBool(v): NoFill = v.GetBoolean(); return true;
            case "failToShow" when IsBool(v): FailToShow = v.GetBoolean(); return true;
            case "noNetwork" when IsBool(v): NoNetwork = v.GetBoolean(); return true;
            case "consentFormFails" when IsBool(v): ConsentFormFails = v.GetBoolean(); return true;
            case "loadDelaySeconds" when Seconds(v, out float s): LoadDelaySeconds = s; return true;
            case "answerDelaySeconds" when Seconds(v, out float s): AnswerDelaySeconds = s; return true;
            case "closeAfterSeconds" when Seconds(v, out float s): CloseAfterSeconds = s; return true;
            default: return false;
        }
    }

    static bool Text(JsonElement v, out string text)
    {
        text = v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        return text.Length > 0;
    }

    static bool IsBool(JsonElement v) => v.ValueKind is JsonValueKind.True or JsonValueKind.False;

    static bool Seconds(JsonElement v, out float seconds)
    {
        seconds = 0f;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out seconds)) return false;
        return seconds is >= 0f and <= MaxDelaySeconds;
    }

    static string Describe(JsonProperty p) => p.Name switch
    {
        "mediationAppKey" => "not nine lower-case hexadecimal digits (the default key is kept)",
        "appOpenAdUnitId" or "interstitialAdUnitId" or "rewardedAdUnitId" or "bannerAdUnitId"
            or "mediationNetworkId" or "countryCode" or "appVersion" => "not a non-empty string",
        "impressionNetwork" => "not a string",
        "noFill" or "noVideoFill" or "noInterstitialFill" or "failToShow" or "noNetwork" or "consentFormFails"
            or "analyticsUnavailable" => "not true or false",
        "loadDelaySeconds" or "answerDelaySeconds" or "closeAfterSeconds" or "videoSeconds" =>
            string.Create(CultureInfo.InvariantCulture, $"not a number of seconds from 0 to {MaxDelaySeconds}"),
        _ => "not a known setting",
    };
}
