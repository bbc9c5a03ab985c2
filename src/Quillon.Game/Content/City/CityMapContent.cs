using System.Numerics;
using Quillon.World.Map;

namespace Quillon.Content.City;

/// <summary>
/// The default map: a bright downtown round a central square, an avenue each way, a big park in
/// the north-east, and the quay along the south.
/// </summary>
/// <remarks>
/// Columns along z and rows along x, the ring road round the outside; Central Avenue (x = -55)
/// and Market Street (=) have four lanes; P the park, S the square, T a T-junction where a street
/// piece is left out:
/// <code>
///  282 +-------+-------+-------+-------+------+  North Ring
///      |       |       |       |       |      |
///  160 +-------+-------+-------+-------T------+  Garden Street
///      |       |       |       |   P          |
///   50 +=======+=======+=======+=======T======+  Market Street
///      |       |       |   S   |       |      |
///  -60 +-------+-------+-------+-------+------+  Sky Street
///      |       |       |       |       |      |
/// -170 +-------T       T-------+-------+------+  Lilac Street
///      |       |       |       |       |      |
/// -282 +-------+-------+-------+-------+------+  Quay Road, the quay beyond
///    -282    -165     -55      55     165    282
/// </code>
/// </remarks>
internal static class CityMapContent
{
    public const string Name = "City";

    static readonly Lazy<CityMap> _map = new(Plan);

    public static CityMap Map => _map.Value;

    static CityMap Plan() => new CityPlan(Name, halfSize: 300f, seed: 2024, CityLooks.CityPaint, CityLooks.CityAir)
        .Column(-282f, 1, "West Ring").Column(-165f, 1, "Lemon Street").Column(-55f, 2, "Central Avenue")
        .Column(55f, 1, "Mint Street").Column(165f, 1, "Coral Street").Column(282f, 1, "East Ring")
        .Row(-282f, 1, "Quay Road").Row(-170f, 1, "Lilac Street").Row(-60f, 1, "Sky Street")
        .Row(50f, 2, "Market Street").Row(160f, 1, "Garden Street").Row(282f, 1, "North Ring")
        .WithoutColumnPiece(4, 3)           // the park takes two blocks
        .WithoutRowPiece(1, 1)              // a tall block in the south-west
        .Block(3, 3, BlockKind.Park)
        .Block(2, 2, BlockKind.Plaza)
        .Water(MapSide.South)
        .Downtown(new Vector2(0f, 0f), tall: 52f, low: 11f, radius: 330f)
        .WithRamp(new Vector3(-30f, 0.15f, -44f), 0f, 6f, 8f, 2.2f)
        .WithRamp(new Vector3(36f, 0.15f, 30f), 180f, 6f, 8f, 2.2f)
        .WithRamp(new Vector3(100f, 0.15f, 80f), 90f, 5f, 10f, 2.5f)
        .SpawnAt(new BlockSpot(2, 2, MapSide.South, 0.3f))
        .TravelTo(HarbourMapContent.Name, 0, new BlockSpot(4, 0, MapSide.East, 0.55f))
        .ArriveAt(0, new BlockSpot(4, 0, MapSide.East, 0.25f))
        .Build();
}
