using System.Numerics;

namespace Quillon.Engine.Physics;

public sealed partial class Rigidbody
{
    public void WakeUp()
    {
        if (link is null) return;
        link.Body.SetActivationState(true);
        link.ForceDetect = true;
    }

    public void Sleep() => link?.Body.SetActivationState(false);

    /// <summary>Moves the body and its object at once, without sweeping; triggers re-evaluate on the next step.</summary>
    public void Teleport(Vector3 position) => Teleport(position, Rotation);

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        hasMoveTarget = false;
        if (positionOnly) Transform.Position = position;
        else Transform.SetPositionAndRotation(position, rotation);
        if (link is null) return;
        link.PlaceFromTransform();
        link.ForceDetect = true;
        driver?.OnTeleported();
    }

    /// <summary>
    /// Kinematic bodies: arrive at the position by the end of the next step, carrying and pushing
    /// what they touch. Dynamic bodies are teleported there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!isKinematic) { Teleport(position); return; }
        hasMoveTarget = true;
        movePosition = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!isKinematic) { Teleport(Position, rotation); return; }
        if (!hasMoveTarget)
        {
            hasMoveTarget = true;
            movePosition = Position;
        }
        hasMoveRotation = true;
        moveRotation = Quaternion.Normalize(rotation);
    }

    /// <summary>Velocity of the body at a world point, rotation included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (link is null) return pendingVelocity;
        var b = link.Body;
        return b.Velocity.ToNumerics() + Vector3.Cross(b.AngularVelocity.ToNumerics(), worldPoint - b.Position.ToNumerics());
    }
}
