using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Content.Demo;

/// <summary>Circles a point at a fixed height and distance, always looking at it.</summary>
public sealed class OrbitCamera : Component
{
    public Vector3 Target { get; set; }
    public float Radius { get; set; } = 40f;
    public float Height { get; set; } = 20f;

    /// <summary>Degrees per second; positive turns anticlockwise seen from above.</summary>
    public float Speed { get; set; } = 6f;

    public float StartAngle { get; set; }

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    void Place()
    {
        float a = (StartAngle + Speed * (float)Time.Time) * MathX.Deg2Rad;
        Transform.Position = Target + new Vector3(MathF.Cos(a) * Radius, Height, MathF.Sin(a) * Radius);
        Transform.LookAt(Target);
    }
}
