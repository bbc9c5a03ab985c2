using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.World.Core;

namespace Quillon.World.Humans;

/// <summary>
/// How a fight puts an enemy down near a point: a spot drawn inside the circle, taken to the
/// navigation mesh within 2 m, refused when something on the obstacle layers stands within 1 m of
/// it; the enemy is made far below the map and then set on the spot, a little above the mesh.
/// </summary>
public static class EnemyPlacement
{
    public const float MeshReach = 2f;        // m from the drawn spot to the mesh
    public const float ClearRadius = 1f;      // m kept free of obstacles
    public const float Lift = 0.2f;           // m above the mesh
    static readonly Vector3 _madeAt = new(0f, -1000f, 0f);

    /// <summary>Draws one spot; false (and no spot) when it is off the mesh or crowded.</summary>
    public static bool TryFindSpot(Vector3 centre, float range, LayerMask obstacles, out Vector3 spot)
    {
        var runtime = Runtime.Current;
        var offset = runtime.Random.InsideUnitCircle() * range;
        var candidate = centre + new Vector3(offset.X, 0f, offset.Y);
        spot = default;
        if (!NavigationWorld.Of(runtime).SamplePosition(candidate, MeshReach, NavAreas.AllAreas, out var hit)) return false;
        if (PhysicsWorld.Of(runtime).CheckSphere(hit.Position + new Vector3(0f, Lift, 0f), ClearRadius, obstacles, QueryTriggerInteraction.Ignore)) return false;
        spot = hit.Position + new Vector3(0f, Lift, 0f);
        return true;
    }

    /// <summary>Makes an enemy from <paramref name="template"/> and stands it on <paramref name="spot"/>.</summary>
    public static ExtraEnemyControl? Place(Template template, Vector3 spot, Quaternion facing)
    {
        ArgumentNullException.ThrowIfNull(template);
        var made = Component.Instantiate(template, _madeAt, Quaternion.Identity);
        if (made.GetComponent<AIController>() is { } ai) ai.Teleport(spot, facing);
        else made.Transform.SetPositionAndRotation(spot, facing);
        return made.GetComponent<ExtraEnemyControl>();
    }
}
