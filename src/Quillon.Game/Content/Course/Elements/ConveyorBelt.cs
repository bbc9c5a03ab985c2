using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Content.Course.Elements;

/// <summary>
/// A belt that carries whoever stands on it along its forward (backwards for a negative speed).
/// The rider's motor keeps a push of the belt's speed while its ground is the belt, so walking
/// adds to it, and stepping or jumping off keeps it for a moment like leaving any moving floor.
/// Chevrons on the top scroll with the belt and point the way it runs.
/// </summary>
public sealed class ConveyorBelt : Component
{
    public float speed = 2.5f;                 // m/s along the object's forward
    public BoxCollider? surface;
    public List<Transform> chevrons = [];
    public float chevronRun = 1f;              // m of belt (local Z, centred) the chevrons scroll over

    float[] baseZ = [];

    public Vector3 Direction
    {
        get
        {
            var f = Transform.Forward;
            return Vector3.Normalize(new Vector3(f.X, 0f, f.Z));
        }
    }

    protected override void OnTriggerEnter(Collider other) => Carry(other.GameObject);

    protected override void OnTriggerStay(Collider other) => Carry(other.GameObject);

    /// <summary>Tops the rider's push up to the belt's speed along the belt; riders not standing on it are left alone.</summary>
    public void Carry(GameObject rider)
    {
        if (surface is null || rider.GetComponent<CharacterMotor>() is not { IsGrounded: true } motor || motor.GroundCollider != surface) return;
        var dir = Direction;
        float along = Vector3.Dot(motor.PushVelocity, dir);
        motor.AddImpulse(dir * (speed - along));
    }

    protected override void Start()
    {
        baseZ = new float[chevrons.Count];
        for (int i = 0; i < baseZ.Length; i++) baseZ[i] = chevrons[i].LocalPosition.Z;
    }

    protected override void Update()
    {
        if (chevronRun <= 0f) return;
        float shift = (float)(Time.Time * speed % chevronRun);
        for (int i = 0; i < baseZ.Length; i++)
        {
            float at = MathX.Repeat(baseZ[i] + chevronRun / 2f + shift, chevronRun) - chevronRun / 2f;
            var p = chevrons[i].LocalPosition;
            chevrons[i].LocalPosition = new Vector3(p.X, p.Y, at);
        }
    }
}
