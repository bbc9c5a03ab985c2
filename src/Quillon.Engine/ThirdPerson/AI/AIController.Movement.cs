using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.AI;

// Being sent somewhere. Over the mesh the agent carries the character (see the agent part); off it,
// or with the agent's use switched off, the motor runs it straight at the point under gravity.
public sealed partial class AIController
{
    public const float DefaultStoppingDistance = 0.2f;   // m short of the point
    const float GroundAcceleration = 40f;                // m/s^2
    const float AirAcceleration = 8f;                    // m/s^2
    const float TurnSpeed = 720f;                        // degrees per second
    const float MinTurnSpeed = 0.1f;                     // m/s: slower than this keeps the facing

    Vector3 destination;
    bool hasDestination;
    float speed = DefaultRunSpeed;
    Vector3 straightVelocity;

    public float StoppingDistance { get; set; } = DefaultStoppingDistance;

    public bool HasDestination => hasDestination;
    public Vector3 Destination => destination;

    /// <summary>The speed of the gait asked for last (m/s).</summary>
    public float CurrentSpeed => speed;

    /// <summary>Horizontal and vertical velocity the character moves at (m/s).</summary>
    public Vector3 Velocity => engaged && agent is not null ? agent.Velocity : frozen ? Vector3.Zero : motor.Velocity;

    public bool IsGrounded => engaged && agent is not null ? !agent.IsOnOffMeshLink : frozen || motor.IsGrounded;

    /// <summary>
    /// Sends the character to <paramref name="point"/>. The agent is given the point whenever it is
    /// enabled, so its path status and corners describe the way even while it is not in use.
    /// </summary>
    public void MoveTo(Vector3 point, AIMovementSpeed gait)
    {
        destination = point;
        hasDestination = true;
        speed = gait == AIMovementSpeed.Running ? RunSpeed : WalkSpeed;
        if (agent is not { IsActiveAndEnabled: true }) return;
        agent.Speed = speed;
        agent.StoppingDistance = StoppingDistance;
        agent.IsStopped = !engaged;
        agent.SetDestination(point);
    }

    /// <summary>Gives up the destination; the character slows to a halt.</summary>
    public void Stop()
    {
        hasDestination = false;
        if (agent is { IsActiveAndEnabled: true }) agent.ResetPath();
    }

    /// <summary>Places the character standing still, off any path; it takes the mesh again once it stands.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Stop();
        Disengage();
        straightVelocity = Vector3.Zero;
        motor.DesiredVelocity = Vector3.Zero;
        if (motor.Body is { } body) body.Teleport(position, rotation);
        else Transform.SetPositionAndRotation(position, rotation);
        placed = true;
        if (CanUseAgent) TryEngage();
    }

    protected override void FixedUpdate()
    {
        if (engaged || frozen || !motor.Enabled) return;
        float dt = Time.FixedDeltaTime;
        var wanted = Vector3.Zero;
        if (hasDestination && !IsDead)
        {
            var to = destination - Transform.Position;
            to.Y = 0f;
            float distance = to.Length();
            if (distance > StoppingDistance) wanted = to / distance * speed;
        }
        float accel = (motor.IsGrounded ? GroundAcceleration : AirAcceleration) * dt;
        straightVelocity = MathX.MoveTowards(straightVelocity, wanted, accel);
        motor.DesiredVelocity = straightVelocity;
        if (straightVelocity.Length() >= MinTurnSpeed)
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(Vector3.Normalize(straightVelocity)), TurnSpeed * dt);
    }
}
