using System.Numerics;

namespace Quillon.World.Roads;

/// <summary>
/// A point on a street's centre line that traffic drives from node to node: its neighbours along
/// the street, how far right of the line a car may keep, the street's name, and the junction when
/// the node is one. Nodes next to a junction are named "1" when leaving the junction runs towards
/// <see cref="Next"/> and "2" when it runs towards <see cref="Previous"/>, as exits are read.
/// </summary>
public sealed class RoadNode
{
    /// <summary>Both directions drive on this street, each on its right.</summary>
    public const string TwoWay = "TwoWay";
    public const string LeavingTowardsNext = "1";
    public const string LeavingTowardsPrevious = "2";

    internal RoadNode(string name, Vector3 position, float widthDistance, string parentPath, int street)
    {
        Name = name;
        Position = position;
        WidthDistance = widthDistance;
        ParentPath = parentPath;
        Street = street;
    }

    public string Name { get; }
    public Vector3 Position { get; }
    public RoadNode? Previous { get; internal set; }
    public RoadNode? Next { get; internal set; }

    /// <summary>Metres right of the centre line that the farthest lane offset may reach.</summary>
    public float WidthDistance { get; }

    public string Mode { get; } = TwoWay;
    public string ParentPath { get; }

    /// <summary>The street this node is on (an index into the map's streets), or -1 for a junction's node.</summary>
    public int Street { get; }

    public RoadJunction? Junction { get; internal set; }

    /// <summary>The next node along is a junction: cars heading that way stop here on red.</summary>
    public bool LeadsIntoJunction => Next?.Junction is not null;

    public override string ToString() => $"{ParentPath} {Name}";
}

/// <summary>
/// A junction's node and what traffic needs there: its numbered exits (exit 1 is
/// <c>Exits[0]</c>), whether each keeps both directions, and with lights the approaches they
/// govern (in bit order) with the phases that give some of them green together.
/// </summary>
public sealed class RoadJunction
{
    /// <summary>An exit after which traffic may still use both directions.</summary>
    public const int BothWays = 1;
    public const float GreenSeconds = 12f;

    internal RoadJunction(RoadNode node, IReadOnlyList<RoadNode> exits, bool hasLights, IReadOnlyList<int> phases)
    {
        Node = node;
        Exits = exits;
        ExitModes = exits.Select(_ => BothWays).ToList();
        HasLights = hasLights;
        Approaches = hasLights ? exits : [];
        Phases = phases;
    }

    public RoadNode Node { get; }
    public IReadOnlyList<RoadNode> Exits { get; }
    public IReadOnlyList<int> ExitModes { get; }
    public bool HasLights { get; }
    public IReadOnlyList<RoadNode> Approaches { get; }
    public IReadOnlyList<int> Phases { get; }
    public float PhaseSeconds => GreenSeconds;
}
