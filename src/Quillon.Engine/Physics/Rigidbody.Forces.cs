/*
 * Turns pushes on a dynamic body into velocity changes at the moment of the call, so no force is
 * stored for the step to consume. VelocityChangeOf folds mass and the fixed step into one delta,
 * which goes to the driver when there is one and otherwise to the linked body. Kinematic bodies
 * and those without a link ignore these calls.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Quillon.Engine.Physics;

public sealed partial class Rigidbody
{
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || link is null) return;
        var dv = VelocityChangeOf(force, mode);
        if (driver is not null) { driver.AddVelocityChange(dv); return; }
        var body = link.Body;
        var v = body.Velocity.ToNumerics() + dv;
        body.Velocity = v.ToJ();
        body.SetActivationState(true);
    }

    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>A force at a world point also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || link is null) return;
        // A driver takes only the linear part; the position, and so the turn, is dropped.
        if (driver is not null) { driver.AddVelocityChange(VelocityChangeOf(force, mode)); return; }
        // Multiplying by mass turns the delta back into an impulse: at mass 2, an Impulse of 10
        // gives 5 m/s, then 10 again.
        var impulse = VelocityChangeOf(force, mode) * mass;
        var j = impulse.ToJ();
        var p = position.ToJ();
        link.Body.ApplyImpulse(j, p);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || link is null || driver is not null) return;
        float dt = Time.FixedDeltaTime;
        var body = link.Body;
        var w = body.AngularVelocity.ToNumerics();
        if (mode is ForceMode.Acceleration) w += torque * dt;
        else if (mode is ForceMode.VelocityChange) w += torque;
        else
        {
            var angularImpulse = (mode is ForceMode.Force ? torque * dt : torque).ToJ();
            // Only Force and Impulse pass through the inverse inertia, so the same torque turns a
            // body less about its heavier axes.
            w += JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld).ToNumerics();
        }
        body.AngularVelocity = w.ToJ();
        body.SetActivationState(true);
    }

    /// <summary>
    /// A push away from <paramref name="position"/> that falls off linearly to nothing at
    /// <paramref name="radius"/>, measured to the nearest point of the body's bounds. A positive
    /// upwards modifier moves the apparent centre down so the push lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.VelocityChange)
    {
        if (isKinematic || link is null || radius <= 0f) return;
        var dv = PhysicsWorld.ExplosionPush(link, force, position, radius, upwardsModifier);
        if (dv != Vector3.Zero) AddForce(dv, mode);
    }

    /// <summary>
    /// With a 0.02 s step, a Force of 100 on mass 2 adds 1 m/s.
    /// </summary>
    Vector3 VelocityChangeOf(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * (Time.FixedDeltaTime / mass),
        ForceMode.Acceleration => force * Time.FixedDeltaTime,
        ForceMode.Impulse => force / mass,
        _ => force,
    };
}
