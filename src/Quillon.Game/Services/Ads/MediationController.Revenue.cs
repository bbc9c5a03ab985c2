/*
 * Reports each ad impression's revenue twice, as an analytics event and as an attribution record,
 * both built from the same data and revenue figure. The handler is subscribed while the controller
 * is enabled and calls the analytics service directly, not through the static Analytics gateway
 * and its start-up check.
 */
using Quillon.Engine.Core;
using System.Globalization;
using Quillon.Engine.Sdk;

namespace PellumTeam.Sdk.Services.Ads;

// Impression revenue, to analytics and to attribution.
public sealed partial class MediationController
{
    public const string ImpressionEventPrefix = "ad_impression_";
    public const string Currency = "USD";

    void OnImpressionDataReady(ImpressionData data)
    {
        // An impression without a network name has no source to credit, so it is dropped from both
        // reports and the log.
        if (string.IsNullOrEmpty(data.AdNetwork)) return;
        string mediationNetwork = Services.Settings.MediationNetworkId;
        // A missing revenue is still reported, as 0, so the impression itself is counted.
        double revenue = data.Revenue ?? 0d;
        Services.Analytics.LogEvent(ImpressionEventPrefix + mediationNetwork,
            new AnalyticsParameter("ad_platform", mediationNetwork),
            new AnalyticsParameter("ad_source", data.AdNetwork),
            new AnalyticsParameter("ad_unit_name", data.AdUnit),
            new AnalyticsParameter("currency", Currency),
            new AnalyticsParameter("value", revenue),
            new AnalyticsParameter("placement", data.Placement),
            new AnalyticsParameter("country_code", data.Country),
            new AnalyticsParameter("ad_format", data.InstanceName));
        Services.Attribution.LogAdRevenue(new AdRevenueRecord(data.AdNetwork, mediationNetwork, revenue, Currency,
        [
            new("country", data.Country),
            new("ad_unit", data.AdUnit),
            new("ad_type", data.InstanceName),
            new("placement", data.Placement),
            new("ecpm_payload", data.EncryptedCpm),
        ]));
        // The invariant culture keeps a decimal point in the log on devices whose language writes
        // a comma.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Ads: impression of {data.InstanceName} at {data.Placement} earned {revenue} {Currency}"));
    }
}
