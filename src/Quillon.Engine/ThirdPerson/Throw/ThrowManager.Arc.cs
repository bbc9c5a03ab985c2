/*
 * Turns the aim into a launch point and velocity, steps that flight into path, then thins path for
 * the preview line; ShowArc relies on WorkOutArc having left path non-empty.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.Engine.ThirdPerson.Throw;

// The arc is the grenade's own flight, stepped ahead with the same rule and the same step length,
// so the throw lands where the line ends.
public sealed partial class ThrowManager
{
    Vector3[] shown = [];

    void LaunchState(out Vector3 start, out Vector3 velocity)
    {
        var body = Thrower;
        start = Hand?.Position ?? body.TransformPoint(_defaultHand);
        var aim = AimSource ?? RenderWorld.Of(Runtime).MainCamera?.Transform;
        var look = aim?.Forward ?? body.Forward;
        var flat = new Vector3(look.X, 0f, look.Z);
        // A look straight up or down has no horizontal part, and normalizing zero would give NaN.
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : body.Forward;
        // Clamped because rounding past 1 would make Asin return NaN; a level look with UpAngle 12
        // leaves at 12 degrees.
        float elevation = MathF.Asin(Math.Clamp(look.Y, -1f, 1f)) + UpAngle * MathX.Deg2Rad;
        velocity = (flat * MathF.Cos(elevation) + Vector3.UnitY * MathF.Sin(elevation)) * ThrowSpeed;
    }

    void WorkOutArc()
    {
        LaunchState(out var position, out var velocity);
        var world = PhysicsWorld.Of(Runtime);
        float dt = Time.FixedDeltaTime;
        int steps = (int)MathF.Ceiling(PreviewTime / dt);
        path.Clear();
        path.Add(position);
        for (int i = 0; i < steps; i++)
        {
            bool landed = Ballistics.Step(world, ref position, ref velocity, world.Gravity, GrenadeRadius, dt, HitMask, out _);
            path.Add(position);
            if (landed) break;
        }
    }

    void ShowArc()
    {
        if (Preview is not { } line) return;
        // Rounds up so the end point is kept: 8 path points at stride 3 give 4, from indices 0, 3,
        // 6 and 7.
        int count = (path.Count - 1 + PreviewStride - 1) / PreviewStride + 1;
        // Grows straight to the longest preview's size, so a lengthening arc does not reallocate
        // each frame.
        if (shown.Length < count) shown = new Vector3[Math.Max(count, (int)MathF.Ceiling(PreviewTime / Time.FixedDeltaTime) / PreviewStride + 2)];
        for (int i = 0; i < count - 1; i++) shown[i] = path[i * PreviewStride];
        shown[count - 1] = path[^1];
        line.SetPositions(shown.AsSpan(0, count));
    }
}
