using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>
/// A box agents steer around while it is enabled, moving or not. It never changes the mesh or the
/// plans: agents keep their paths and swerve locally past it. Only its yaw counts; it stays upright.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    NavigationWorld? world;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override void OnEnable()
    {
        world = NavigationWorld.Of(Runtime);
        world.Add(this);
    }

    protected override void OnDisable() => world?.Remove(this);

    /// <summary>World centre, half extents (scaled) and the yaw as (cos, sin).</summary>
    internal void GetBox(out Vector3 center, out Vector3 half, out float cos, out float sin)
    {
        center = Transform.TransformPoint(Center);
        half = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        var forward = Transform.Forward;
        float len = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        if (len < 1e-4f)
        {
            cos = 1;
            sin = 0;
            return;
        }
        // Local +Z points along the forward vector; local +X is its right.
        cos = forward.Z / len;
        sin = forward.X / len;
    }
}
