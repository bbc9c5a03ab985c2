using System.Numerics;

namespace Quillon.Engine.Physics;

// Riding what is underfoot. Each step the motor predicts how far the ground under it will carry it
// (the ground's last step of motion applied again at the current spot) and adds what the previous
// prediction got wrong, so constant motion is followed exactly and starts, stops and uneven steps
// are caught up one step later instead of adding up to a drift.
public sealed partial class CharacterMotor
{
    Collider? platform;
    Vector3 platformPosition;
    Quaternion platformRotation = Quaternion.Identity;
    Vector3 riderPosition;
    Vector3 lastPrediction;

    Vector3 PlatformCarry(float dt)
    {
        var ground = GroundCollider;
        if (ground is null || !PhysicsWorld.BodyPose(ground, out var pos, out var rot))
        {
            ForgetPlatform(inheritMotion: false, dt);
            return Vector3.Zero;
        }
        var here = Transform.Position;
        if (ground != platform)
        {
            platform = ground;
            platformPosition = pos;
            platformRotation = rot;
            riderPosition = here;
            lastPrediction = Vector3.Zero;
            return Vector3.Zero;
        }

        var turn = Quaternion.Normalize(rot * Quaternion.Inverse(platformRotation));
        var shift = pos - platformPosition;
        // Where the ground took the spot the rider stood on a step ago, against what was predicted for it.
        var carried = pos + Vector3.Transform(riderPosition - platformPosition, turn) - riderPosition;
        var missed = carried - lastPrediction;
        if (missed.Length() > MaxCarryCorrection) missed = Vector3.Zero;
        var predicted = shift + Vector3.Transform(here - pos, turn) - (here - pos);
        var carry = predicted + missed;
        if (carry.Length() > MaxCarryCorrection * 2f) carry = Vector3.Zero;

        if (RotateWithPlatform && MathF.Abs(turn.Y) > 1e-7f)
        {
            // Only the turn about the vertical axis: riders stay upright on tilting ground.
            var yaw = Quaternion.Normalize(new Quaternion(0f, turn.Y, 0f, turn.W));
            Transform.Rotation = Quaternion.Normalize(yaw * Transform.Rotation);
        }

        platformPosition = pos;
        platformRotation = rot;
        riderPosition = here;
        lastPrediction = predicted;
        return carry;
    }

    void ForgetPlatform(bool inheritMotion, float dt)
    {
        if (platform is null) return;
        if (inheritMotion && dt > 0f)
        {
            // Stepping or jumping off keeps the platform's motion, like leaving a moving train.
            var v = lastPrediction / dt;
            push += new Vector3(v.X, 0f, v.Z);
            if (v.Y > 0f) verticalSpeed += v.Y;
        }
        platform = null;
        lastPrediction = Vector3.Zero;
    }
}
