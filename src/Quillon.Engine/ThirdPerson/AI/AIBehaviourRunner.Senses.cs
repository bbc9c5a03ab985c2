using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.AI;

// What the character knows, refreshed a few times a second: whether it sees its target and has a
// clear line of fire at it, where the latest threat came from (a noise, a hit, the target seen),
// and when each last happened. The transitions read only this.
public sealed partial class AIBehaviourRunner
{
    public const float DefaultSenseInterval = 0.1f;   // s between looks
    public const float DefaultMuzzleHeight = 1.35f;   // m above the feet a held gun fires from

    Transform? target;
    ThirdPersonController? targetPlayer;
    AIController? targetAI;
    bool seesTarget;
    bool clearShot;
    double lastSeenTime = double.NegativeInfinity;
    double lastClearShotTime = double.NegativeInfinity;
    double lastHurtTime = double.NegativeInfinity;
    double lastAlarmTime = double.NegativeInfinity;
    Vector3 lastKnownTarget;
    Vector3 threat;
    float senseLeft;

    public float SenseInterval { get; set; } = DefaultSenseInterval;
    public float MuzzleHeight { get; set; } = DefaultMuzzleHeight;

    /// <summary>Whom it chases, attacks or arrests; null for none.</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            if (target == value) return;
            target = value;
            targetPlayer = value?.GameObject.GetComponent<ThirdPersonController>();
            targetAI = value?.GameObject.GetComponent<AIController>();
            seesTarget = clearShot = false;
            if (value is not null) lastKnownTarget = value.Position;
            senseLeft = 0f;
        }
    }

    /// <summary>The state drops its target (it forgets whom it was after).</summary>
    public void RemoveCurrentTarget() => Target = null;

    public bool HasLiveTarget => target.Exists() && !(targetPlayer is { IsDead: true } || targetAI is { IsDead: true });

    public bool SeesTarget => seesTarget && HasLiveTarget;
    public bool HasClearShot => clearShot && HasLiveTarget;

    /// <summary>Where the latest noise, hit or sight of the target came from.</summary>
    public Vector3 Threat => threat;

    /// <summary>Where the target was last seen (or where it was when it became the target).</summary>
    public Vector3 LastKnownTargetPosition => lastKnownTarget;

    public float TargetDistance => HasLiveTarget ? Vector3.Distance(Transform.Position, target!.Position) : float.PositiveInfinity;

    Vector3 MuzzlePosition => Transform.Position + new Vector3(0f, MuzzleHeight, 0f);

    void Sense()
    {
        if (perception is { } p && p.LastHeardTime > lastAlarmTime) Alarm(p.LastNoisePosition, p.LastHeardTime);
        if (!HasLiveTarget)
        {
            seesTarget = clearShot = false;
            return;
        }
        seesTarget = perception?.CanSee(target!) ?? false;
        clearShot = seesTarget && perception!.HasClearLine(MuzzlePosition, AIPerception.ChestOf(target!), target);
        double now = Time.Time;
        if (seesTarget)
        {
            lastSeenTime = now;
            lastKnownTarget = target!.Position;
            Alarm(target.Position, now);
        }
        if (clearShot) lastClearShotTime = now;
    }

    void Alarm(Vector3 from) => Alarm(from, Time.Time);

    void Alarm(Vector3 from, double at)
    {
        threat = from;
        if (at > lastAlarmTime) lastAlarmTime = at;
    }

    bool Holds(AICondition c)
    {
        double now = Time.Time;
        return c.Kind switch
        {
            AIConditionKind.HeardNoise => perception is { } p && p.HeardSince(enteredAt),
            AIConditionKind.Hurt => lastHurtTime >= enteredAt,
            AIConditionKind.SeesTarget => SeesTarget,
            AIConditionKind.LostTarget => !HasLiveTarget || now - Math.Max(lastSeenTime, enteredAt) >= c.Value,
            AIConditionKind.TargetWithin => TargetDistance <= c.Value,
            AIConditionKind.TargetBeyond => TargetDistance > c.Value,
            AIConditionKind.ClearShot => HasClearShot && TargetDistance <= c.Value,
            AIConditionKind.NoClearShot => now - Math.Max(lastClearShotTime, enteredAt) >= c.Value,
            AIConditionKind.TargetGone => !HasLiveTarget,
            AIConditionKind.TimeInState => now - enteredAt >= c.Value,
            AIConditionKind.Calm => now - Math.Max(lastAlarmTime, enteredAt) >= c.Value,
            _ => false,
        };
    }
}
