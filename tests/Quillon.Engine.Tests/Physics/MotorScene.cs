using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

/// <summary>Builders for character tests: a hero with its feet at a point, and a trace of its steps.</summary>
public abstract class MotorScene : PhysicsScene
{
    protected CharacterMotor Hero(Vector3 feet)
    {
        var obj = new GameObject("hero");
        obj.Transform.Position = feet;
        return obj.AddComponent(new CharacterMotor());
    }

    /// <summary>Runs frames, calling <paramref name="each"/> after every one.</summary>
    protected void Trace(int frames, Action each)
    {
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            each();
        }
    }

    /// <summary>A ramp of the given slope whose top surface starts at the origin and rises along +X.</summary>
    protected BoxCollider Ramp(float degrees, float length = 12f)
    {
        float a = degrees * MathX.Deg2Rad;
        var normal = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f);
        var mid = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (length * 0.5f);
        var obj = new GameObject($"ramp{degrees}");
        obj.Transform.SetPositionAndRotation(mid - normal * 0.5f, MathX.Euler(0f, 0f, degrees));
        return obj.AddComponent(new BoxCollider { Size = new Vector3(length, 1f, 4f) });
    }
}
