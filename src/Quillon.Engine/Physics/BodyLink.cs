using System.Numerics;
using Jitter2.Dynamics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

/// <summary>
/// One backend body and the object it follows. The body's origin sits at <see cref="Offset"/> from
/// the object's position (in the object's rotated frame) and is turned by <see cref="Rotation"/>
/// relative to it: the centre of a lone collider, so most bodies need no offset shapes.
/// </summary>
internal sealed class BodyLink
{
    public BodyLink(RigidBody body)
    {
        Body = body;
        body.Tag = this;
    }

    public RigidBody Body { get; }
    public Transform Transform { get; private set; } = null!;
    public Rigidbody? Rigidbody { get; private set; }
    public Collider? StaticOwner { get; private set; }

    /// <summary>Binds a new or parked link to what it now follows, forgetting its last use.</summary>
    public void Attach(Transform transform, Rigidbody? rigidbody, Collider? staticOwner)
    {
        Transform = transform;
        Rigidbody = rigidbody;
        StaticOwner = staticOwner;
        Offset = Vector3.Zero;
        Rotation = Quaternion.Identity;
        SyncedVersion = 0;
        Detected = ForceDetect = Waking = KinematicMoving = MoveByTarget = CcdOn = false;
        PreStepVelocity = Vector3.Zero;
    }

    // A parked link forgets its owner, or it would keep a whole unloaded scene reachable.
    public void Release()
    {
        Transform = null!;
        Rigidbody = null;
        StaticOwner = null;
    }

    public Vector3 Offset { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Transform version this body was last placed from or wrote to.</summary>
    public int SyncedVersion { get; set; }

    /// <summary>Took part in contact detection this step (awake, moved or woken).</summary>
    public bool Detected { get; set; }
    public bool ForceDetect { get; set; }

    /// <summary>A sleeping body taken back into use: awake from the next step, so not to be reported asleep.</summary>
    public bool Waking { get; set; }
    public bool KinematicMoving { get; set; }
    public bool MoveByTarget { get; set; }
    public bool CcdOn { get; set; }
    public Vector3 PreStepVelocity { get; set; }

    /// <summary>Keep the body upright and ignore the object's rotation (characters).</summary>
    public bool PositionOnly => Rigidbody is { positionOnly: true };

    public Vector3 BodyPositionFor(Vector3 objectPosition, Quaternion objectRotation) =>
        PositionOnly ? objectPosition + Offset : objectPosition + Vector3.Transform(Offset, objectRotation);

    public Quaternion BodyRotationFor(Quaternion objectRotation) =>
        PositionOnly ? Quaternion.Identity : objectRotation * Rotation;

    public void PlaceFromTransform()
    {
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        Body.Position = BodyPositionFor(pos, rot).ToJ();
        Body.Orientation = BodyRotationFor(rot).ToJ();
        SyncedVersion = Transform.Version;
    }

    /// <summary>Where the object should be for the body's current pose.</summary>
    public void ObjectPose(out Vector3 position, out Quaternion rotation)
    {
        var bodyPos = Body.Position.ToNumerics();
        if (PositionOnly)
        {
            position = bodyPos - Offset;
            rotation = Transform.Rotation;
            return;
        }
        var bodyRot = Body.Orientation.ToNumerics();
        rotation = Quaternion.Normalize(bodyRot * Quaternion.Inverse(Rotation));
        position = bodyPos - Vector3.Transform(Offset, rotation);
    }

    public void WriteToTransform()
    {
        ObjectPose(out var pos, out var rot);
        if (PositionOnly) Transform.Position = pos;
        else Transform.SetPositionAndRotation(pos, rot);
        SyncedVersion = Transform.Version;
    }
}
