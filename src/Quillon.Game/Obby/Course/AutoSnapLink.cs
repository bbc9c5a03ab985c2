using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;

namespace Quillon.Obby.Course;

/// <summary>
/// Drops both ends of a navigation link onto the ground and the mesh below them; a link that
/// leads nowhere removes its object, so bots never take it.
/// </summary>
public class AutoSnapLink : Component
{
    const float RayStartHeight = 5f;    // m above each end
    const float RayLength = 25f;        // m
    const float MeshSearchRadius = 3f;  // m around the ground hit

    public OffMeshLink? link;
    public LayerMask snapLayer = LayerMask.Everything;

    protected override void Start()
    {
        if (!Snap()) Destroy(GameObject);
    }

    public bool Snap()
    {
        if (link is not null && SnapEnd(link.StartPoint, out var start))
        {
            link.StartPoint = start;
            if (SnapEnd(link.EndPoint, out var end))
            {
                link.EndPoint = end;
                return true;
            }
        }
        GameObject.SetActive(false);
        return false;
    }

    bool SnapEnd(Vector3 localPoint, out Vector3 snapped)
    {
        snapped = default;
        var rotation = Transform.Rotation;
        var world = Transform.Position + Vector3.Transform(localPoint, rotation);
        if (!Physics.Raycast(world + Vector3.UnitY * RayStartHeight, -Vector3.UnitY, out var hit, RayLength,
                snapLayer, QueryTriggerInteraction.Ignore))
            return false;
        if (!NavMesh.SamplePosition(hit.Point, MeshSearchRadius, NavMesh.AllAreas, out var nav)) return false;
        snapped = Vector3.Transform(nav.Position - Transform.Position, Quaternion.Inverse(rotation));
        return true;
    }
}
