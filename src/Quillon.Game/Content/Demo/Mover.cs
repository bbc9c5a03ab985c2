using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Content.Demo;

/// <summary>
/// Swings an object to and fro about where it started and spins it: moving platforms, bobbing
/// coins, pacing figures. Optionally turns to face the way it moves.
/// </summary>
public sealed class Mover : Component
{
    Vector3 origin;
    Quaternion baseRotation;

    /// <summary>Peak offset from the start, metres.</summary>
    public Vector3 Swing { get; set; }

    /// <summary>Seconds per full back-and-forth.</summary>
    public float Period { get; set; } = 4f;

    /// <summary>Fraction of a period to start at, so neighbours do not move in step.</summary>
    public float Phase { get; set; }

    public Vector3 SpinAxis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees per second about <see cref="SpinAxis"/>.</summary>
    public float Spin { get; set; }

    public bool FaceMotion { get; set; }

    protected override void Start()
    {
        origin = Transform.Position;
        baseRotation = Transform.Rotation;
    }

    protected override void Update()
    {
        float t = (float)Time.Time;
        float w = 2f * MathF.PI / MathF.Max(0.01f, Period);
        float s = MathF.Sin((t / Period + Phase) * 2f * MathF.PI);
        Transform.Position = origin + Swing * s;
        var rotation = baseRotation;
        if (Spin != 0f) rotation = Quaternion.CreateFromAxisAngle(SpinAxis, Spin * t * MathX.Deg2Rad) * rotation;
        if (FaceMotion)
        {
            // The velocity is the derivative of the swing: its sign flips at each end.
            var v = Swing * MathF.Cos((t / Period + Phase) * 2f * MathF.PI) * w;
            v.Y = 0f;
            if (v.LengthSquared() > 1e-4f) rotation = MathX.LookRotation(v);
        }
        Transform.Rotation = rotation;
    }
}
