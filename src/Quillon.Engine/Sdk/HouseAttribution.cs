namespace Quillon.Engine.Sdk;

/// <summary>An ad revenue report to the attribution service; the extra parameters keep their order.</summary>
public sealed record AdRevenueRecord(string MonetizationNetwork, string MediationNetwork, double Revenue, string Currency,
    IReadOnlyList<KeyValuePair<string, string>> Extra);

/// <summary>The attribution service: it knows this device by an id and takes ad revenue reports.</summary>
public interface IAttribution
{
    string DeviceId { get; }

    void LogAdRevenue(AdRevenueRecord record);
}

/// <summary>
/// The desktop stand-in of the attribution service: the device id is made once and kept in the
/// preference store; revenue reports are logged and kept in memory, and go nowhere else.
/// </summary>
public sealed class HouseAttribution(SdkServices services) : IAttribution
{
    public const string DeviceIdPref = "HouseDeviceId";

    readonly List<AdRevenueRecord> records = [];

    public IReadOnlyList<AdRevenueRecord> Records => records;

    public string DeviceId
    {
        get
        {
            var prefs = services.Runtime.Prefs;
            string id = prefs.GetString(DeviceIdPref, "");
            if (id.Length > 0) return id;
            id = Guid.NewGuid().ToString("N");
            prefs.SetString(DeviceIdPref, id);
            return id;
        }
    }

    public void LogAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        records.Add(record);
        services.Runtime.Log.Info($"Attribution: ad revenue {record.Revenue} {record.Currency} from {record.MonetizationNetwork} via {record.MediationNetwork}");
    }
}
