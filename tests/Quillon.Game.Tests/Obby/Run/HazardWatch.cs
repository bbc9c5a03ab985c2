using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby.Run;

/// <summary>
/// The course's box hazards as the runner sees them move: each look measures how fast each one
/// travels and turns, so where it will be a moment later can be foreseen (a sweeping bar).
/// </summary>
public sealed class HazardWatch
{
    const float LowerBodyHeight = 0.5f;     // m above the feet: the centre of the capsule's bottom sphere
    const float BodyHeight = 2f;            // m
    const float Clearance = 0.05f;          // m a hazard's top must stand above the feet to be in the way

    readonly List<Watched> hazards = [];

    public HazardWatch()
    {
        foreach (var d in Component.FindObjectsOfType<DeathBlock>())
            if (d.GetComponent<BoxCollider>() is { } box) hazards.Add(new Watched(d, box));
    }

    public void Look(double now)
    {
        foreach (var h in hazards) h.Look(now);
    }

    /// <summary>
    /// True when a hazard that stands in the way of a body with its feet at the point comes within
    /// the reach (m, over the ground) of its lower body, the given seconds from the last look.
    /// </summary>
    public bool Near(Vector3 feet, float reach, float ahead = 0f)
    {
        var body = feet + new Vector3(0, LowerBodyHeight, 0);
        foreach (var h in hazards)
        {
            if (!h.Block.IsActiveAndEnabled) continue;
            var (position, rotation) = h.Foresee(ahead);
            var half = h.Box.Size * 0.5f;
            float top = position.Y + h.Box.Center.Y + half.Y, bottom = top - 2f * half.Y;
            if (top < feet.Y + Clearance || bottom > feet.Y + BodyHeight) continue;
            var local = Vector3.Transform(body - position, Quaternion.Inverse(rotation)) - h.Box.Center;
            var gap = local - Vector3.Clamp(local, -half, half);
            if (new Vector2(gap.X, gap.Z).Length() < reach) return true;
        }
        return false;
    }

    sealed class Watched(DeathBlock block, BoxCollider box)
    {
        public DeathBlock Block { get; } = block;
        public BoxCollider Box { get; } = box;
        Vector3 position, velocity, spinAxis = Vector3.UnitY;
        Quaternion rotation = Quaternion.Identity;
        float spinRate;     // rad/s
        double time = double.NaN;

        public void Look(double now)
        {
            var t = Box.Transform;
            if (now > time)
            {
                float dt = (float)(now - time);
                velocity = (t.Position - position) / dt;
                var turn = Quaternion.Normalize(t.Rotation * Quaternion.Inverse(rotation));
                if (turn.W < 0f) turn = -turn;
                float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
                var axis = new Vector3(turn.X, turn.Y, turn.Z);
                (spinAxis, spinRate) = axis.LengthSquared() > 1e-12f ? (Vector3.Normalize(axis), angle / dt) : (Vector3.UnitY, 0f);
            }
            (position, rotation, time) = (t.Position, t.Rotation, now);
        }

        public (Vector3 Position, Quaternion Rotation) Foresee(float ahead) =>
            ahead <= 0f || double.IsNaN(time)
                ? (Box.Transform.Position, Box.Transform.Rotation)
                : (position + velocity * ahead, Quaternion.CreateFromAxisAngle(spinAxis, spinRate * ahead) * rotation);
    }
}
