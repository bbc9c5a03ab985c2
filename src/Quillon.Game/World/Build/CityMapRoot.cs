using Quillon.Engine.Core;
using Quillon.World.Map;
using Quillon.World.Roads;

namespace Quillon.World.Build;

/// <summary>
/// The root of a built map, and where later parts of the open world find what it was built from:
/// the map data, the traffic's road nodes, the outline a map view draws, the spawn point, the gem
/// spots in index order and the travel markers.
/// </summary>
public sealed class CityMapRoot : Component
{
    public CityMap Map { get; internal set; } = null!;
    public RoadNetwork Roads { get; internal set; } = null!;
    public MiniMapPlan MiniMap { get; internal set; } = null!;
    public Transform SpawnPoint { get; internal set; } = null!;

    /// <summary>One marker per gem spot; each one's <see cref="GemSpot.index"/> is its place in this list.</summary>
    public IReadOnlyList<GemSpot> Gems { get; internal set; } = [];

    public IReadOnlyList<TravelSpot> TravelSpots { get; internal set; } = [];
    public IReadOnlyList<ArrivalSpot> Arrivals { get; internal set; } = [];
}

/// <summary>
/// Where a gem pickup goes. The stage manager takes these over: it puts a gem on each marker in
/// the order of <see cref="CityMapRoot.Gems"/>, so a gem's index is its marker's.
/// </summary>
public sealed class GemSpot : Component
{
    public int index;
}

/// <summary>Where a travel point to another map stands.</summary>
public sealed class TravelSpot : Component
{
    public string mapName = "";
    public int destinationID;
}

/// <summary>Where travellers from another map arrive.</summary>
public sealed class ArrivalSpot : Component
{
    public int ID { get; set; }
}
