using System.Numerics;
using Quillon.World.Map;

namespace Quillon.Content.City;

/// <summary>
/// The second map: an old brick town on the north-west hill going down to docks along the south
/// and east, with sheds and stacks of containers on the quays.
/// </summary>
/// <remarks>
/// Columns along z and rows along x; Dock Avenue (x = -30) and the Ropewalk (=) have four lanes;
/// P the park, S the square, D docks, T a T-junction where a street piece is left out:
/// <code>
///  282 +------+-------+-------+-------+------+  North Ring
///      |  P   |               |       |      |
///  150 +------+-------T-------+-------+------+  Bell Street
///      |      |       |       |       |      |
///   40 +======+=======+=======+=======+======+  Ropewalk
///      |      |   S   |       |       |      |
///  -80 +------+-------+-------+-------+------+  Net Street
///      |      |       |       |       |      |
/// -190 +------+-------+-------T   D   T------+  Salt Street
///      |      |       |   D   |       |  D   |
/// -282 +------+-------+-------+-------+------+  Quay Road, the quay beyond
///    -282   -150     -30      90     200    282   Wharf Road (x = 282) on the east quay
/// </code>
/// </remarks>
internal static class HarbourMapContent
{
    public const string Name = "Harbour";

    static readonly Lazy<CityMap> _map = new(Plan);

    public static CityMap Map => _map.Value;

    static CityMap Plan() => new CityPlan(Name, halfSize: 300f, seed: 77, CityLooks.HarbourPaint, CityLooks.HarbourAir)
        .Column(-282f, 1, "Hill Ring").Column(-150f, 1, "Chapel Street").Column(-30f, 2, "Dock Avenue")
        .Column(90f, 1, "Anchor Street").Column(200f, 1, "Crane Street").Column(282f, 1, "Wharf Road")
        .Row(-282f, 1, "Quay Road").Row(-190f, 1, "Salt Street").Row(-80f, 1, "Net Street")
        .Row(40f, 2, "Ropewalk").Row(150f, 1, "Bell Street").Row(282f, 1, "North Ring")
        .WithoutRowPiece(1, 3)              // the big dock between Anchor and Crane Street
        .WithoutColumnPiece(2, 4)           // a long block up the hill
        .Block(3, 0, BlockKind.Dock)
        .Block(2, 0, BlockKind.Dock)
        .Block(4, 0, BlockKind.Dock)
        .Block(0, 4, BlockKind.Park)
        .Block(1, 2, BlockKind.Plaza)
        .Water(MapSide.South, MapSide.East)
        .Downtown(new Vector2(-120f, 100f), tall: 40f, low: 9f, radius: 380f)
        .WithRamp(new Vector3(-120f, 0.15f, -70f), 0f, 6f, 9f, 2.4f)
        .WithRamp(new Vector3(-60f, 0.15f, -20f), 270f, 6f, 8f, 2f)
        .SpawnAt(new BlockSpot(1, 2, MapSide.North, 0.3f))
        .TravelTo(CityMapContent.Name, 0, new BlockSpot(0, 2, MapSide.West, 0.6f))
        .ArriveAt(0, new BlockSpot(0, 2, MapSide.West, 0.3f))
        .Build();
}
