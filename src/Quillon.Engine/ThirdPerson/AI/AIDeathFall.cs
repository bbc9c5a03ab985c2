using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>
/// The fall of a computer character that dies: the body turns its back to the killing blow, takes
/// the blow's push (a blast throws it, a bullet barely shoves it), sinks to a lying body a hand's
/// height tall that slides to a stop under the motor's physics while the animator plays its dead
/// pose, and stays down. Brought back, it stands at its full height again. Goes beside the
/// <see cref="AIController"/>.
/// </summary>
public sealed class AIDeathFall : Component
{
    public const float LyingHeight = 0.5f;      // m: the capsule of a body on the ground
    public const float LyingRadius = 0.25f;     // m
    public const float MaxPush = 9f;            // m/s: even a blast at point blank throws a body no harder
    const float PushShare = 1f;                 // of the blow's push that moves the body
    const float LiftPerPush = 0.15f;            // m/s up per m/s of push: a hard push lifts the body off its feet

    AIController ai = null!;
    Vector3 lastPush;
    Vector3 lastFrom;
    bool hasFrom;
    float standingHeight, standingRadius;
    bool lying;

    public bool IsLying => lying;

    protected override void Awake()
    {
        ai = GetComponent<AIController>() ?? GameObject.AddComponent(new AIController());
        ai.OnReceiveDamage += Remember;
        ai.OnDead += Fall;
        ai.OnRevive += StandUp;
    }

    protected override void OnDestroy()
    {
        ai.OnReceiveDamage -= Remember;
        ai.OnDead -= Fall;
        ai.OnRevive -= StandUp;
    }

    void Remember(Damage damage)
    {
        lastPush = damage.Force;
        hasFrom = damage.Sender is not null;
        lastFrom = damage.Sender?.Position ?? damage.HitPosition - damage.Force;
    }

    void Fall(GameObject _)
    {
        var motor = ai.Motor;
        var push = lastPush * PushShare;
        if (push.Length() > MaxPush) push = Vector3.Normalize(push) * MaxPush;
        var away = new Vector3(push.X, 0f, push.Z);
        if (away.LengthSquared() < 1e-4f && hasFrom) away = new Vector3(Transform.Position.X - lastFrom.X, 0f, Transform.Position.Z - lastFrom.Z);
        // The dead pose falls backwards: facing the blow puts the head where the blow pushes.
        if (away.LengthSquared() > 1e-4f) Transform.Rotation = MathX.LookRotation(-Vector3.Normalize(away));
        if (!lying)
        {
            standingHeight = motor.Height;
            standingRadius = motor.Radius;
            lying = true;
        }
        motor.Radius = MathF.Min(LyingRadius, standingRadius);
        motor.Height = MathF.Min(LyingHeight, standingHeight);
        float flat = new Vector2(push.X, push.Z).Length();
        if (push != Vector3.Zero) motor.AddImpulse(push + new Vector3(0f, flat * LiftPerPush, 0f));
        lastPush = Vector3.Zero;
    }

    void StandUp()
    {
        if (!lying) return;
        lying = false;
        ai.Motor.Radius = standingRadius;
        ai.Motor.Height = standingHeight;
    }
}
