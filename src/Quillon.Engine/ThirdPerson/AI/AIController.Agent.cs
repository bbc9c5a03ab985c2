using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.ThirdPerson.AI;

// Over the mesh the agent writes the character's transform; the body is kinematic and its collider
// a trigger, so it cannot slip off an edge, crosses links on the agent's arc, still meets trigger
// volumes and shoves nobody. The character takes the mesh when it stands on ground close to it, or
// right after being placed, so a fall is never undone by a snap back up.
public sealed partial class AIController
{
    const float EngageReach = 1f;     // m from the feet to the mesh within which the character takes it

    const float FallingSpeed = 2f;    // m/s downward: a placed character dropping this fast is falling

    bool useNavMeshAgent = true;
    bool engaged;
    bool frozen;
    bool placed;

    /// <summary>Whether the character travels over the mesh; off, it runs straight at its point.</summary>
    public bool UseNavMeshAgent
    {
        get => useNavMeshAgent;
        set
        {
            useNavMeshAgent = value;
            if (!value) Disengage();
        }
    }

    /// <summary>
    /// Carried by the agent, the body stays solid, so shots and blows find it and it shoulders
    /// through a crowd instead of passing through (the layers decide whom it shoves). Off, it is a
    /// trigger while carried and touches nobody.
    /// </summary>
    public bool SolidOnMesh { get; set; }

    /// <summary>The agent is carrying the character right now.</summary>
    public bool IsOnNavMesh => engaged;

    /// <summary>
    /// Frozen, the character hangs where it is: its body is kinematic, its own collider a trigger
    /// (nothing collides with it) and it does not move.
    /// </summary>
    public bool IsFrozen
    {
        get => frozen;
        set
        {
            if (frozen == value) return;
            frozen = value;
            if (frozen) Disengage();
            ApplyFreeze();
        }
    }

    protected override void Update()
    {
        if (placed && motor.VerticalSpeed < -FallingSpeed) placed = false;
        if (engaged && !CanUseAgent) Disengage();
        else if (!engaged && CanUseAgent && (motor.IsGrounded || placed)) TryEngage();
        FeedAnimator();
    }

    bool CanUseAgent => useNavMeshAgent && !frozen && !IsDead && agent is { IsActiveAndEnabled: true };

    void TryEngage()
    {
        var world = NavigationWorld.Of(Runtime);
        if (!world.SamplePosition(Transform.Position, EngageReach, agent!.AreaMask, out var hit)) return;
        engaged = true;
        placed = false;
        // Kinematic before the warp, so the body follows the transform to the mesh point.
        ApplyFreeze();
        agent.UpdatePosition = true;
        agent.Warp(hit.Position);
        agent.IsStopped = false;
        if (!hasDestination) return;
        agent.Speed = speed;
        agent.StoppingDistance = StoppingDistance;
        agent.SetDestination(destination);
    }

    void Disengage()
    {
        if (!engaged) return;
        engaged = false;
        if (agent is { IsAlive: true })
        {
            agent.UpdatePosition = false;
            agent.IsStopped = true;
        }
        straightVelocity = Vector3.Zero;
        ApplyFreeze();
    }

    // Frozen or carried, the body is kinematic and touches nothing; back on the motor it starts from rest.
    void ApplyFreeze()
    {
        if (motor is not { IsAlive: true } || motor.Body is not { } body) return;
        bool kinematic = frozen || engaged;
        motor.Capsule.IsTrigger = frozen || (engaged && !SolidOnMesh);
        if (body.IsKinematic == kinematic && motor.Enabled == !kinematic) return;
        body.IsKinematic = kinematic;
        motor.Enabled = !kinematic;
        motor.DesiredVelocity = Vector3.Zero;
        if (!kinematic) motor.Launch(Vector3.Zero);
    }

    void OnLinkJump()
    {
        if (engaged) OnJump?.Invoke();
    }
}
