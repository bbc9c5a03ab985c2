using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

// One step of the motor, run before the physics step: read last step's contacts and the ground,
// then command the body's velocity for this one.
public sealed partial class CharacterMotor
{
    protected override void FixedUpdate()
    {
        if (body.world is null) return;
        float dt = Time.FixedDeltaTime;
        world.ContactNormals(body, contactNormals);
        ReadContacts();
        float fallSpeed = -verticalSpeed;
        if (!wasGrounded) FollowSolverVertically();
        ProbeGround();
        if (!IsGrounded) StandOnContacts();

        if (TouchingCeiling && verticalSpeed > 0f) verticalSpeed = 0f;
        if (pendingVerticalSpeed is float jump)
        {
            pendingVerticalSpeed = null;
            verticalSpeed = jump;
            LeaveGround();
        }
        ungroundTimer = MathF.Max(0f, ungroundTimer - dt);

        if (IsGrounded)
        {
            if (!wasGrounded && fallSpeed > 0f) Landed?.Invoke(fallSpeed);
            verticalSpeed = 0f;
        }
        else
        {
            verticalSpeed = MathF.Max(verticalSpeed - Gravity * dt, -TerminalFallSpeed);
        }

        var move = new Vector3(DesiredVelocity.X, 0f, DesiredVelocity.Z);
        move = SlideAlongWalls(move);
        push = SlideAlongWalls(push);
        float decel = (IsGrounded ? PushGroundDeceleration : PushAirDeceleration) * dt;
        float pushSpeed = push.Length();
        push = pushSpeed <= decel ? Vector3.Zero : push * ((pushSpeed - decel) / pushSpeed);

        var horizontal = move + push;
        float vertical = verticalSpeed;
        var carry = Vector3.Zero;
        if (IsGrounded)
        {
            // Walk along the ground plane at the wanted horizontal speed, up or down the slope.
            var n = GroundNormal;
            vertical += -Vector3.Dot(horizontal, n) / n.Y;
            float gap = GroundGap;
            if (gap > 0.005f) vertical -= MathF.Min(gap / dt, MaxSnapSpeed);
            carry = PlatformCarry(dt);
        }
        else
        {
            ForgetPlatform(inheritMotion: wasGrounded, dt);
        }
        wasGrounded = IsGrounded;
        commandedVerticalSpeed = verticalSpeed;
        body.link!.Body.Velocity = (horizontal + new Vector3(0f, vertical, 0f) + carry / dt).ToJ();
    }

    void ReadContacts()
    {
        TouchingWall = false;
        TouchingCeiling = false;
        float walkable = MathF.Cos(SlopeLimit * MathX.Deg2Rad);
        foreach (var (n, _) in contactNormals)
        {
            if (n.Y < CeilingNormalY) TouchingCeiling = true;
            else if (n.Y < walkable && new Vector2(n.X, n.Z).Length() > WallNormalMinHorizontal) TouchingWall = true;
        }
    }

    /// <summary>Removes the part of a horizontal velocity that drives into walls and too-steep slopes.</summary>
    Vector3 SlideAlongWalls(Vector3 v)
    {
        if (v == Vector3.Zero || !TouchingWall) return v;
        float walkable = MathF.Cos(SlopeLimit * MathX.Deg2Rad);
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var (n, _) in contactNormals)
            {
                if (n.Y >= walkable || n.Y < CeilingNormalY) continue;
                var flat = new Vector3(n.X, 0f, n.Z);
                float len = flat.Length();
                if (len < WallNormalMinHorizontal) continue;
                flat /= len;
                float into = Vector3.Dot(v, flat);
                if (into < 0f) v -= flat * into;
            }
        }
        return v;
    }

    /// <summary>
    /// In the air the motor's vertical speed is its own; when the solver stopped it (a ledge under
    /// the capsule's side, a ceiling) the body's actual vertical speed wins.
    /// </summary>
    void FollowSolverVertically()
    {
        // A speed someone set since the last step (a climb, a jump in the air) is theirs to keep:
        // the body has not had it yet, so its speed says nothing about it.
        if (verticalSpeed != commandedVerticalSpeed) return;
        float actual = body.Velocity.Y;
        if (verticalSpeed < 0f && actual > verticalSpeed) verticalSpeed = MathF.Min(actual, 0f);
        else if (verticalSpeed > 0f && actual < verticalSpeed) verticalSpeed = MathF.Max(actual, 0f);
    }

    /// <summary>Standing on something the probe missed (it found a steep face first): a walkable contact counts.</summary>
    void StandOnContacts()
    {
        if (verticalSpeed > UngroundingSpeed || ungroundTimer > 0f) return;
        float best = MathF.Cos(SlopeLimit * MathX.Deg2Rad);
        foreach (var (n, other) in contactNormals)
        {
            if (n.Y < best) continue;
            best = n.Y;
            IsGrounded = true;
            GroundNormal = n;
            GroundCollider = other;
            groundGap = 0f;
        }
    }

    void LeaveGround()
    {
        ungroundTimer = JumpUngroundTime;
        IsGrounded = false;
    }
}
