/*
 * Moves an object along a path computed from time, either through its kinematic body in
 * FixedUpdate or by writing the transform in Update. Start captures the initial pose, and both
 * drives derive their target from it. By selects the one that acts; the other returns early.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

/// <summary>A kinematic platform driven at a constant velocity and spin, the way game code moves them.</summary>
public sealed class Platform : Component
{
    public enum Drive { MovePosition, TransformInUpdate }

    public Vector3 Velocity { get; set; }
    public float SpinDegreesPerSecond { get; set; }
    public Drive By { get; set; }
    public float StartAfter { get; set; }

    Vector3 start;
    Quaternion startRotation;
    Rigidbody body = null!;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>()!;
        start = Transform.Position;
        startRotation = Transform.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (By != Drive.MovePosition) return;
        // Aims one step beyond FixedTime, at the pose due when this step is done.
        float t = (float)Time.FixedTime + Time.FixedDeltaTime;
        body.MovePosition(PositionAt(t));
        body.MoveRotation(RotationAt(t));
    }

    protected override void Update()
    {
        if (By != Drive.TransformInUpdate) return;
        float t = (float)Time.Time;
        Transform.SetPositionAndRotation(PositionAt(t), RotationAt(t));
    }

    /// <summary>
    /// Stays 0 until StartAfter: with StartAfter = 2, t = 1.5 gives 0 and t = 3 gives 1.
    /// </summary>
    float Moving(float t) => MathF.Max(0f, t - StartAfter);
    /// <summary>
    /// Computed from the start pose rather than added up per step, so rounding errors do not
    /// accumulate.
    /// </summary>
    Vector3 PositionAt(float t) => start + Velocity * Moving(t);
    /// <summary>
    /// The start rotation applies first, then the spin about the world's Y axis.
    /// </summary>
    Quaternion RotationAt(float t) => MathX.Euler(0f, SpinDegreesPerSecond * Moving(t), 0f) * startRotation;

    public static Platform Create(string name, Vector3 position, Vector3 size, Vector3 velocity, float spin = 0f, Drive by = Drive.MovePosition)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider { Size = size });
        obj.AddComponent(new Rigidbody { IsKinematic = true });
        return obj.AddComponent(new Platform { Velocity = velocity, SpinDegreesPerSecond = spin, By = by });
    }
}
