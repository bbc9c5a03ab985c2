using Quillon.Engine.ThirdPerson.AI;
using static Quillon.Engine.ThirdPerson.AI.AICondition;
using A = Quillon.Engine.ThirdPerson.AI.AIActionKind;
using G = Quillon.Engine.ThirdPerson.AI.AIMovementSpeed;

namespace Quillon.Content.Humans;

/// <summary>
/// How the city's people behave, as state machines: passers-by stroll and run from gunfire; thugs
/// chase and punch; gunmen hold their spot and fire whenever the line is clear, moving up when it
/// is not; officers walk their beat and answer fire, and chase down whoever they are sent to
/// arrest (the arrest itself is what the police make of it).
/// </summary>
public static class HumanBehaviours
{
    public const float PunchReach = 1.4f;     // m: close enough to start throwing blows
    public const float PunchLeave = 2.4f;     // m: backed off this far, the target is chased again

    public static readonly AIBehaviour Pedestrian = new("Pedestrian")
    {
        States =
        {
            new AIState("Stroll", A.Wander) { Transitions = { new(HeardNoise, "Flee"), new(Hurt, "Flee") } },
            new AIState("Flee", A.Flee, G.Running) { Transitions = { new(Calm(6f), "Stroll") } },
        },
    };

    public static readonly AIBehaviour Brawler = new("Brawler")
    {
        States =
        {
            new AIState("Loiter", A.Wander) { Transitions = { new(SeesTarget, "Chase"), new(Hurt, "Chase"), new(HeardNoise, "Chase") } },
            new AIState("Chase", A.Chase, G.Running)
            {
                Transitions = { new(TargetGone, "Loiter"), new(TargetWithin(PunchReach), "Punch"), new(LostTarget(8f), "Loiter") },
            },
            new AIState("Punch", A.MeleeAttack) { Transitions = { new(TargetGone, "Loiter"), new(TargetBeyond(PunchLeave), "Chase") } },
        },
    };

    public static readonly AIBehaviour Gunman = new("Gunman")
    {
        States =
        {
            new AIState("Loiter", A.Wander) { Transitions = { new(ClearShot(18f), "Fire"), new(SeesTarget, "Chase"), new(Hurt, "Chase"), new(HeardNoise, "Chase") } },
            new AIState("Chase", A.Chase, G.Running)
            {
                Transitions = { new(TargetGone, "Loiter"), new(ClearShot(15f), "Fire"), new(LostTarget(8f), "Loiter") },
            },
            new AIState("Fire", A.RangedAttack)
            {
                Transitions = { new(TargetGone, "Loiter"), new(NoClearShot(1f), "Chase"), new(TargetBeyond(22f), "Chase") },
            },
        },
    };

    // Holds its post behind cover, turning to what it hears, and fires over the cover while it can.
    public static readonly AIBehaviour Guard = new("Guard")
    {
        States =
        {
            new AIState("Hold", A.Idle) { Transitions = { new(ClearShot(30f), "Fire"), new(Hurt, "Flank"), new(TimeInState(2f), "Hold") } },
            new AIState("Flank", A.Chase, G.Running)
            {
                Transitions = { new(TargetGone, "Hold"), new(ClearShot(24f), "Fire"), new(LostTarget(10f), "Hold") },
            },
            new AIState("Fire", A.RangedAttack) { Transitions = { new(TargetGone, "Hold"), new(NoClearShot(2.5f), "Flank") } },
        },
    };

    public static readonly AIBehaviour Boss = new("Boss")
    {
        States =
        {
            new AIState("Hold", A.Idle) { Transitions = { new(ClearShot(16f), "Fire"), new(SeesTarget, "Advance"), new(Hurt, "Advance") } },
            new AIState("Advance", A.Chase)
            {
                Transitions = { new(TargetGone, "Hold"), new(ClearShot(12f), "Fire"), new(LostTarget(15f), "Hold") },
            },
            new AIState("Fire", A.RangedAttack)
            {
                Transitions = { new(TargetGone, "Hold"), new(NoClearShot(1.5f), "Advance"), new(TargetBeyond(18f), "Advance") },
            },
        },
    };

    /// <summary>A calm officer: on the beat, answering fire that hits it.</summary>
    public static readonly AIBehaviour OfficerOnPatrol = new("Officer on patrol")
    {
        States =
        {
            new AIState("Patrol", A.Wander) { Transitions = { new(Hurt, "Respond") } },
            new AIState("Respond", A.Chase, G.Running)
            {
                Transitions = { new(TargetGone, "Patrol"), new(ClearShot(20f), "Fire"), new(LostTarget(8f), "Patrol") },
            },
            new AIState("Fire", A.RangedAttack) { Transitions = { new(TargetGone, "Patrol"), new(NoClearShot(1.5f), "Respond") } },
        },
    };

    /// <summary>An officer sent to arrest its target: runs it down and, within reach, arrests.</summary>
    public static readonly AIBehaviour OfficerArresting = new("Officer arresting")
    {
        States =
        {
            new AIState("Pursue", A.Chase, G.Running) { Transitions = { new(TargetGone, "Stand by"), new(TargetWithin(AIBehaviourRunner.DefaultArrestReach), "Arrest") } },
            new AIState("Arrest", A.Arrest) { Transitions = { new(TargetGone, "Stand by"), new(TargetBeyond(AIBehaviourRunner.DefaultArrestReach * 2f), "Pursue") } },
            new AIState("Stand by", A.Idle) { Transitions = { new(TimeInState(1f), "Pursue") } },
        },
    };

    public static readonly AIBehaviour Vip = new("VIP")
    {
        States =
        {
            new AIState("Stroll", A.Wander) { Transitions = { new(HeardNoise, "Flee"), new(Hurt, "Flee"), new(TargetWithin(6f), "Flee") } },
            new AIState("Flee", A.Flee, G.Running) { Transitions = { new(Calm(10f), "Stroll") } },
        },
    };

    public static IReadOnlyList<AIBehaviour> All => [Pedestrian, Brawler, Gunman, Guard, Boss, OfficerOnPatrol, OfficerArresting, Vip];
}
