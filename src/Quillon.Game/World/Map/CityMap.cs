namespace Quillon.World.Map;

/// <summary>
/// One open-world map as data: its border, the road graph (streets between junctions), the blocks
/// with their buildings, parks and squares, the crossings, ramps and street furniture, the gem spots,
/// the spawn point and the ways to the other maps. One scene builder turns it into everything that
/// must agree: drawing, colliders, the walkway navigation, the traffic's road nodes and the map view.
/// </summary>
public sealed record CityMap(string Name, MapRect Bounds, CityLook Look)
{
    public IReadOnlyList<Street> Streets { get; init; } = [];
    public IReadOnlyList<Junction> Junctions { get; init; } = [];
    public IReadOnlyList<Block> Blocks { get; init; } = [];
    public IReadOnlyList<Crossing> Crossings { get; init; } = [];
    public IReadOnlyList<Ramp> Ramps { get; init; } = [];
    public IReadOnlyList<Prop> Props { get; init; } = [];

    /// <summary>Where gems may lie: on roofs and pavement corners, each on a top one can stand on.</summary>
    public IReadOnlyList<System.Numerics.Vector3> GemSpots { get; init; } = [];

    public MapPlacement Spawn { get; init; }
    public IReadOnlyList<TravelPoint> TravelPoints { get; init; } = [];
    public IReadOnlyList<Arrival> Arrivals { get; init; } = [];

    /// <summary>Sides of the map that end at the water (the others end at a hedge).</summary>
    public IReadOnlyList<MapSide> WaterSides { get; init; } = [];

    public IEnumerable<Building> Buildings => Blocks.SelectMany(b => b.Buildings);
}
