using System.Numerics;

namespace Quillon.World.Map;

public sealed partial class CityPlan
{
    // The grid: point (c, r) is where column c meets row r. A piece of a column runs from row r to
    // r + 1, a piece of a row from column c to c + 1. Points where three or four pieces meet are
    // junctions; where two meet the street runs on, straight or round a corner.

    bool ColumnPiece(int c, int r) => r >= 0 && r < rows.Count - 1 && !missingAlongColumns.Contains((c, r));

    bool RowPiece(int c, int r) => c >= 0 && c < columns.Count - 1 && !missingAlongRows.Contains((c, r));

    bool Has((int C, int R) p, MapSide side) => side switch
    {
        MapSide.North => ColumnPiece(p.C, p.R),
        MapSide.South => ColumnPiece(p.C, p.R - 1),
        MapSide.East => RowPiece(p.C, p.R),
        _ => RowPiece(p.C - 1, p.R),
    };

    static (int C, int R) Step((int C, int R) p, MapSide side) => side switch
    {
        MapSide.North => (p.C, p.R + 1),
        MapSide.South => (p.C, p.R - 1),
        MapSide.East => (p.C + 1, p.R),
        _ => (p.C - 1, p.R),
    };

    int Degree((int C, int R) p) => MapSides.All.Count(s => Has(p, s));

    Vector2 At((int C, int R) p) => new(columns[p.C].At, rows[p.R].At);

    // A piece along Z belongs to its column, one along X to its row.
    Line LineOf((int C, int R) p, MapSide side) => side.IsAlongX() ? rows[p.R] : columns[p.C];

    (List<Street> Streets, List<Junction> Junctions) LayRoads()
    {
        var ids = new Dictionary<(int C, int R), int>();
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < columns.Count; c++)
            {
                int degree = Degree((c, r));
                if (degree == 1) throw new InvalidOperationException($"The street ends nowhere at column {c}, row {r}.");
                if (degree >= 3) ids[(c, r)] = ids.Count;
            }
        if (ids.Count == 0) throw new InvalidOperationException("A map needs at least one junction.");

        var streets = new List<Street>();
        var armStreet = new Dictionary<(int Junction, MapSide Side), int>();
        foreach (var (start, id) in ids.OrderBy(kv => kv.Value))
            foreach (var side in MapSides.All)
            {
                if (!Has(start, side) || armStreet.ContainsKey((id, side))) continue;
                var street = Walk(start, side, ids, streets.Count);
                streets.Add(street);
                armStreet[(id, side)] = street.Id;
                armStreet[(street.To, street.LeavesBy(street.To))] = street.Id;
            }

        var junctions = new List<Junction>();
        foreach (var (p, id) in ids.OrderBy(kv => kv.Value))
        {
            var arms = MapSides.All.Where(s => Has(p, s)).Select(s => new JunctionArm(armStreet[(id, s)], s)).ToList();
            bool lights = arms.Any(a => streets[a.Street].LanesPerDirection > 1);
            int alongZ = 0, alongX = 0;
            for (int i = 0; i < arms.Count; i++)
                if (arms[i].Side.IsAlongX()) alongX |= 1 << i;
                else alongZ |= 1 << i;
            junctions.Add(new Junction(id, At(p), columns[p.C].HalfWidth, rows[p.R].HalfWidth, arms, lights,
                lights ? [alongZ, alongX] : []));
        }
        return (streets, junctions);
    }

    /// <summary>Follows a street from a junction until the next one, keeping its corners.</summary>
    Street Walk((int C, int R) start, MapSide side, Dictionary<(int C, int R), int> ids, int id)
    {
        var line = LineOf(start, side);
        var points = new List<Vector2> { At(start) };
        var at = start;
        var heading = side;
        while (true)
        {
            var piece = LineOf(at, heading);
            if (piece.Lanes != line.Lanes)
                throw new InvalidOperationException($"{line.Name} changes its lanes at column {at.C}, row {at.R} without a junction.");
            at = Step(at, heading);
            if (ids.TryGetValue(at, out int end))
            {
                points.Add(At(at));
                return new Street(id, line.Name, points, line.Lanes, ids[start], end);
            }
            var back = heading.Opposite();
            var on = MapSides.All.First(s => s != back && Has(at, s));
            if (on != heading) points.Add(At(at));
            heading = on;
        }
    }
}
