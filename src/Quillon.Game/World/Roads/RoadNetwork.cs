using System.Numerics;
using Quillon.World.Map;

namespace Quillon.World.Roads;

/// <summary>
/// The road nodes of a map, made from its streets and junctions: each street a chain of nodes
/// from the node of the junction it starts at to the node of the one it ends at, no more than
/// <see cref="NodeSpacing"/> apart and with a node at every corner.
/// </summary>
public sealed class RoadNetwork
{
    public const float NodeSpacing = 20f;       // m
    const float FirstNodeOut = 4f;              // m past the edge of a junction square
    const float OuterLaneMargin = 1f;           // m kept from the kerb by the widest lane offset

    RoadNetwork(List<RoadNode> nodes, List<RoadJunction> junctions)
    {
        Nodes = nodes;
        Junctions = junctions;
    }

    public IReadOnlyList<RoadNode> Nodes { get; }
    public IReadOnlyList<RoadJunction> Junctions { get; }

    public static RoadNetwork Build(CityMap map)
    {
        var nodes = new List<RoadNode>();
        var junctionNodes = map.Junctions
            .Select(j => new RoadNode($"Junction {j.Id}", Ground(j.Center), 0f, $"Junction {j.Id}", -1))
            .ToList();
        nodes.AddRange(junctionNodes);
        var firstOf = new RoadNode[map.Streets.Count];
        var lastOf = new RoadNode[map.Streets.Count];
        foreach (var street in map.Streets)
        {
            var chain = Chain(street, map.Junctions[street.From], map.Junctions[street.To]);
            for (int i = 0; i < chain.Count; i++)
            {
                chain[i].Previous = i == 0 ? junctionNodes[street.From] : chain[i - 1];
                chain[i].Next = i == chain.Count - 1 ? junctionNodes[street.To] : chain[i + 1];
            }
            nodes.AddRange(chain);
            firstOf[street.Id] = chain[0];
            lastOf[street.Id] = chain[^1];
        }

        var junctions = new List<RoadJunction>();
        foreach (var j in map.Junctions)
        {
            var exits = j.Arms.Select(a => map.Streets[a.Street].From == j.Id && map.Streets[a.Street].LeavesBy(j.Id) == a.Side
                ? firstOf[a.Street] : lastOf[a.Street]).ToList();
            var node = junctionNodes[j.Id];
            // A car placed on the junction itself drives on along a through road.
            var (back, on) = ThroughPair(j);
            node.Previous = exits[back];
            node.Next = exits[on];
            var junction = new RoadJunction(node, exits, j.HasLights, j.Phases);
            node.Junction = junction;
            junctions.Add(junction);
        }
        return new RoadNetwork(nodes, junctions);
    }

    static (int, int) ThroughPair(Junction j)
    {
        for (int a = 0; a < j.Arms.Count; a++)
            for (int b = a + 1; b < j.Arms.Count; b++)
                if (j.Arms[b].Side == j.Arms[a].Side.Opposite()) return (a, b);
        return (0, 1);
    }

    static List<RoadNode> Chain(Street street, Junction from, Junction to)
    {
        float width = street.HalfWidth - OuterLaneMargin;
        var points = street.Points;
        // Where the chain starts and ends: just out of each junction's square.
        float start = Reach(from, points[0], points[1]) + FirstNodeOut;
        float total = street.Length;
        float end = total - Reach(to, points[^1], points[^2]) - FirstNodeOut;
        var at = new List<float> { start };
        float corner = 0f;
        for (int i = 1; i < points.Count - 1; i++)
        {
            corner += Vector2.Distance(points[i - 1], points[i]);
            at.Add(corner);
        }
        at.Add(end);
        // Fill each stretch with evenly spaced nodes no more than the spacing apart.
        var stations = new List<float>();
        for (int i = 0; i < at.Count - 1; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling((at[i + 1] - at[i]) / NodeSpacing));
            for (int s = 0; s < steps; s++) stations.Add(at[i] + (at[i + 1] - at[i]) * s / steps);
        }
        stations.Add(end);
        if (stations.Count < 2) throw new InvalidOperationException($"{street.Name} is too short for its traffic.");

        var chain = new List<RoadNode>(stations.Count);
        for (int i = 0; i < stations.Count; i++)
        {
            string name = i == 0 ? RoadNode.LeavingTowardsNext : i == stations.Count - 1 ? RoadNode.LeavingTowardsPrevious : $"Node {i}";
            chain.Add(new RoadNode(name, Ground(PointAt(points, stations[i])), width, street.Name, street.Id));
        }
        return chain;
    }

    // How far along the street's first piece the junction's square reaches.
    static float Reach(Junction j, Vector2 center, Vector2 towards) =>
        MathF.Abs(towards.X - center.X) > MathF.Abs(towards.Y - center.Y) ? j.HalfX : j.HalfZ;

    static Vector2 PointAt(IReadOnlyList<Vector2> points, float distance)
    {
        for (int i = 1; i < points.Count; i++)
        {
            float piece = Vector2.Distance(points[i - 1], points[i]);
            if (distance <= piece || i == points.Count - 1) return points[i - 1] + (points[i] - points[i - 1]) * (distance / piece);
            distance -= piece;
        }
        return points[^1];
    }

    static Vector3 Ground(Vector2 p) => new(p.X, CityDimensions.RoadTop, p.Y);
}
