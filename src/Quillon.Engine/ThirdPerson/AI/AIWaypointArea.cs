using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>
/// Places where the computer's people walk to: pavement corners, a square, the door of a shop. A
/// walker heads for one drawn from the area's shuffled order, so the crowd spreads over all of them
/// rather than bunching at a favourite.
/// </summary>
public sealed class AIWaypointArea : Component
{
    readonly ShuffledIndex order = new();

    public List<Vector3> Waypoints { get; } = [];

    /// <summary>The index of the next waypoint in the shuffled order; -1 for an empty area.</summary>
    public int NextIndex() => order.Next(Waypoints.Count, Runtime.Random);

    /// <summary>The next waypoint in the shuffled order; false for an empty area.</summary>
    public bool TryNext(out Vector3 waypoint)
    {
        int i = NextIndex();
        waypoint = i >= 0 ? Waypoints[i] : default;
        return i >= 0;
    }
}
