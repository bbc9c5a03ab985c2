using System.Numerics;

namespace Quillon.World.Map;

/// <summary>
/// A road between two junctions: its centre line from the centre of junction <see cref="From"/> to
/// the centre of junction <see cref="To"/>, straight pieces along X or Z (a bend where it turns a
/// corner), with <see cref="LanesPerDirection"/> lanes each way.
/// </summary>
public sealed record Street(int Id, string Name, IReadOnlyList<Vector2> Points, int LanesPerDirection, int From, int To)
{
    public float HalfWidth => LanesPerDirection * CityDimensions.LaneWidth;

    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < Points.Count; i++) sum += Vector2.Distance(Points[i - 1], Points[i]);
            return sum;
        }
    }

    /// <summary>
    /// The straight pieces of the street's surface, given the map's junctions. The first and last
    /// stop at their junction's square; at a corner the piece before it covers the corner square
    /// and the one after starts past it, so nothing is laid twice.
    /// </summary>
    public IEnumerable<StreetPiece> Pieces(IReadOnlyList<Junction> junctions)
    {
        float hw = HalfWidth;
        for (int i = 0; i < Points.Count - 1; i++)
        {
            var dir = Vector2.Normalize(Points[i + 1] - Points[i]);
            bool first = i == 0, last = i == Points.Count - 2;
            var a = Points[i] + dir * (first ? Reach(junctions[From], dir) : hw);
            var b = Points[i + 1] + dir * (last ? -Reach(junctions[To], dir) : hw);
            var rect = new MapRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            rect = MathF.Abs(dir.X) > 0.5f
                ? rect with { MinZ = Points[i].Y - hw, MaxZ = Points[i].Y + hw }
                : rect with { MinX = Points[i].X - hw, MaxX = Points[i].X + hw };
            yield return new StreetPiece(rect, dir, first, last);
        }
    }

    static float Reach(Junction j, Vector2 dir) => MathF.Abs(dir.X) > 0.5f ? j.HalfX : j.HalfZ;

    /// <summary>The side of a junction this street leaves it by.</summary>
    public MapSide LeavesBy(int junction) => junction == From ? SideOf(Points[0], Points[1]) : SideOf(Points[^1], Points[^2]);

    static MapSide SideOf(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (MathF.Abs(d.X) >= MathF.Abs(d.Y)) return d.X > 0 ? MapSide.East : MapSide.West;
        return d.Y > 0 ? MapSide.North : MapSide.South;
    }
}

/// <summary>A straight piece of a street's surface, its direction from the street's start, and whether it touches either end junction.</summary>
public readonly record struct StreetPiece(MapRect Rect, Vector2 Direction, bool FromJunction, bool ToJunction);

/// <summary>A street leaving a junction, and the side it leaves by.</summary>
public readonly record struct JunctionArm(int Street, MapSide Side);

/// <summary>
/// Where streets meet: a square of road (<see cref="HalfX"/> by <see cref="HalfZ"/> round the
/// centre) and its arms in exit order (exit 1 is the first arm). With lights, each phase is a set
/// of bits over the arms (bit 0 the first arm) whose approaches get green together.
/// </summary>
public sealed record Junction(int Id, Vector2 Center, float HalfX, float HalfZ, IReadOnlyList<JunctionArm> Arms,
    bool HasLights, IReadOnlyList<int> Phases)
{
    public MapRect Area => MapRect.Around(Center, HalfX, HalfZ);

    /// <summary>Four arms make a plain crossing, three a T-junction.</summary>
    public bool IsCrossing => Arms.Count == 4;
}
