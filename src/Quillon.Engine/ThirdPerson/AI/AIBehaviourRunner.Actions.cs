using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.ThirdPerson.AI;

// Acting out the state. Paths are asked for at a few per second at most, never every frame; a
// fighter stands still to fight and turns to face its target; a gunman fires in bursts, and only
// along a clear line.
public sealed partial class AIBehaviourRunner
{
    public const float DefaultMeleeReach = 1.7f;       // m from a target within which blows are thrown
    public const float DefaultArrestReach = 1.6f;      // m
    public const float DefaultArrestInterval = 1f;     // s between arrest attempts within reach
    public const float DefaultFleeDistance = 22f;      // m run from the threat before looking again
    public const float DefaultWanderRadius = 14f;      // m about home, for a wanderer without waypoints
    public const float DefaultAimError = 2.5f;         // degrees a shot strays, on top of the gun's spread
    public const float DefaultBurstTime = 1.1f;        // s of fire
    public const float DefaultBurstPause = 0.9f;       // s between bursts

    const float RepathInterval = 0.4f;       // s between new paths while chasing
    const float RepathDistance = 0.75f;      // m the target must have moved for a new path
    const float FleeRethink = 2.5f;          // s before a fleeing character picks a new way
    const float ArriveSlack = 0.4f;          // m past the stopping distance that still counts as there
    const float WanderPauseMin = 1f;         // s
    const float WanderPauseMax = 4f;         // s
    const float WanderLegLimit = 25f;        // s on one leg before giving up on it (blocked, unreachable)
    const float SampleReach = 4f;            // m from a wanted point to the mesh
    const float TurnSpeed = 540f;            // degrees per second when turning to face
    const float BlowAngle = 35f;             // degrees off the target within which a blow is thrown
    const float AimAngle = 12f;              // degrees off the target within which a gun is fired
    const float BlowInterval = 0.3f;         // s between presses: each press in a blow queues the next
    static readonly float[] _fleeTurns = [0f, 40f, -40f, 80f, -80f, 130f, -130f];

    Vector3 home;
    float legLeft, pauseLeft, repathLeft, actLeft, burstLeft;
    bool aiming;

    public float MeleeReach { get; set; } = DefaultMeleeReach;
    public float ArrestReach { get; set; } = DefaultArrestReach;
    public float ArrestInterval { get; set; } = DefaultArrestInterval;
    public float FleeDistance { get; set; } = DefaultFleeDistance;
    public float WanderRadius { get; set; } = DefaultWanderRadius;
    public float AimError { get; set; } = DefaultAimError;
    public float BurstTime { get; set; } = DefaultBurstTime;
    public float BurstPause { get; set; } = DefaultBurstPause;

    /// <summary>Where a wanderer without waypoints walks about; where it stood on its first frame unless set.</summary>
    public Vector3 Home { get => home; set => home = value; }

    /// <summary>Raised at each arrest attempt: the target stands within reach of an arresting character.</summary>
    public event Action<Transform>? ArrestReached;

    void Begin(AIState state)
    {
        legLeft = pauseLeft = repathLeft = actLeft = 0f;
        burstLeft = BurstTime;
        switch (state.Action)
        {
            case AIActionKind.Wander:
                NextLeg(state);
                break;
            case AIActionKind.Flee:
                FleeLeg(state);
                break;
            case AIActionKind.Chase:
            case AIActionKind.Arrest:
                break;
            default:
                ai.Stop();
                break;
        }
    }

    void LeaveState()
    {
        if (!aiming) return;
        aiming = false;
        SetAiming(false);
    }

    void Act(AIState state, float dt)
    {
        switch (state.Action)
        {
            case AIActionKind.Wander: Wander(state, dt); break;
            case AIActionKind.Flee: Flee(state, dt); break;
            case AIActionKind.Chase: Chase(state, dt, 0f); break;
            case AIActionKind.MeleeAttack: Fight(dt); break;
            case AIActionKind.RangedAttack: Shoot(dt); break;
            case AIActionKind.Arrest: Arrest(state, dt); break;
        }
    }

    bool Arrived => !ai.HasDestination || Flat(ai.Destination - Transform.Position).Length() <= ai.StoppingDistance + ArriveSlack;

    void Wander(AIState state, float dt)
    {
        if (pauseLeft > 0f)
        {
            pauseLeft -= dt;
            if (pauseLeft <= 0f) NextLeg(state);
            return;
        }
        legLeft -= dt;
        if (!Arrived && legLeft > 0f) return;
        ai.Stop();
        pauseLeft = Runtime.Random.Range(WanderPauseMin, WanderPauseMax);
    }

    void NextLeg(AIState state)
    {
        legLeft = WanderLegLimit;
        if (ai.WaypointArea is { IsAlive: true } area && area.TryNext(out var point))
        {
            ai.MoveTo(point, state.Gait);
            return;
        }
        var offset = Runtime.Random.InsideUnitCircle() * WanderRadius;
        ai.MoveTo(OnMesh(home + new Vector3(offset.X, 0f, offset.Y)), state.Gait);
    }

    void Flee(AIState state, float dt)
    {
        repathLeft -= dt;
        if (repathLeft <= 0f || Arrived) FleeLeg(state);
    }

    // Straight away from the threat if the mesh goes there, else the nearest turn off it that does.
    void FleeLeg(AIState state)
    {
        repathLeft = FleeRethink;
        var away = Flat(Transform.Position - threat);
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Transform.Forward;
        var world = NavigationWorld.Of(Runtime);
        int mask = ai.Agent?.AreaMask ?? NavAreas.AllAreas;
        foreach (float turn in _fleeTurns)
        {
            var dir = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathX.Deg2Rad));
            var wanted = Transform.Position + dir * FleeDistance;
            if (!world.SamplePosition(wanted, SampleReach, mask, out var hit)) continue;
            ai.MoveTo(hit.Position, state.Gait);
            return;
        }
        ai.MoveTo(Transform.Position + away * FleeDistance, state.Gait);
    }

    void Chase(AIState state, float dt, float stopWithin)
    {
        repathLeft -= dt;
        if (repathLeft > 0f || !HasLiveTarget) return;
        repathLeft = RepathInterval;
        var goal = seesTarget ? target!.Position : lastKnownTarget;
        if (stopWithin > 0f && Vector3.Distance(goal, Transform.Position) <= stopWithin)
        {
            ai.Stop();
            return;
        }
        if (ai.HasDestination && Vector3.Distance(ai.Destination, goal) < RepathDistance) return;
        ai.MoveTo(goal, state.Gait);
    }

    void Fight(float dt)
    {
        if (!HasLiveTarget) return;
        var at = target!.Position;
        ai.TurnTowards(at, TurnSpeed * dt);
        actLeft -= dt;
        if (actLeft > 0f || melee is null) return;
        if (Vector3.Distance(at, Transform.Position) > MeleeReach || !Facing(at, BlowAngle)) return;
        melee.Attack();
        actLeft = BlowInterval;
    }

    void Shoot(float dt)
    {
        if (!aiming)
        {
            aiming = true;
            SetAiming(true);
        }
        if (!HasLiveTarget || shooter is null) return;
        var chest = AIPerception.ChestOf(target!);
        ai.TurnTowards(chest, TurnSpeed * dt);
        burstLeft -= dt;
        if (burstLeft <= -BurstPause) burstLeft = BurstTime;
        if (burstLeft <= 0f || !HasClearShot || !Facing(chest, AimAngle)) return;
        shooter.Shoot(Stray(chest));
    }

    void Arrest(AIState state, float dt)
    {
        if (!HasLiveTarget) return;
        var at = target!.Position;
        if (Vector3.Distance(at, Transform.Position) > ArrestReach)
        {
            Chase(state, dt, ArrestReach * 0.8f);
            return;
        }
        ai.Stop();
        ai.TurnTowards(at, TurnSpeed * dt);
        actLeft -= dt;
        if (actLeft > 0f) return;
        actLeft = ArrestInterval;
        ArrestReached?.Invoke(target);
    }

    bool Facing(Vector3 point, float degrees)
    {
        var to = Flat(point - Transform.Position);
        if (to.LengthSquared() < 1e-6f) return true;
        return Vector3.Dot(Flat(Transform.Forward), Vector3.Normalize(to)) >= MathF.Cos(degrees * MathX.Deg2Rad);
    }

    Vector3 Stray(Vector3 point)
    {
        if (AimError <= 0f) return point;
        float reach = Vector3.Distance(MuzzlePosition, point) * MathF.Tan(AimError * MathX.Deg2Rad);
        return point + Runtime.Random.InsideUnitSphere() * reach;
    }

    Vector3 OnMesh(Vector3 point)
    {
        int mask = ai.Agent?.AreaMask ?? NavAreas.AllAreas;
        return NavigationWorld.Of(Runtime).SamplePosition(point, SampleReach, mask, out var hit) ? hit.Position : point;
    }

    void SetAiming(bool on)
    {
        if (ai.Animator is not { } a) return;
        if (a.HasParameter(AnimatorNames.IsAiming)) a.SetBool(AnimatorNames.IsAiming, on);
        bool twoHanded = on && shooter?.CurrentWeapon is { Definition.TwoHanded: true };
        if (a.HasParameter(AnimatorNames.IsTwoHanded)) a.SetBool(AnimatorNames.IsTwoHanded, twoHanded);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
