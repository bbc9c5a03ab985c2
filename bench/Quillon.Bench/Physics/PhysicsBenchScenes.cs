using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Bench.Physics;

/// <summary>How the static boxes of a bench scene are made.</summary>
public enum StaticSetup
{
    /// <summary>One object with a BoxCollider per box.</summary>
    SeparateColliders,
    /// <summary>One MergedBoxCollider baked as a body per (merged) box.</summary>
    MergedBodyPerBox,
    /// <summary>One MergedBoxCollider baked as one body with many shapes.</summary>
    MergedSingleBody,
}

/// <summary>Builds the Obby- and city-sized scenes the physics benchmarks step.</summary>
public static class PhysicsBenchScenes
{
    /// <summary>
    /// A course of about 1,500 boxes over a base floor: runs of floor tiles, stairs, pillars and
    /// walls along a winding path, with 20 characters running laps over it.
    /// </summary>
    public static List<CharacterMotor> Obby(RandomSource random, StaticSetup setup, int characters = 20)
    {
        var boxes = new List<LocalBox> { new(new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f)) };
        var at = Vector3.Zero;
        float heading = 0f;
        while (boxes.Count < 1_500)
        {
            heading += random.Range(-0.6f, 0.6f);
            var dir = new Vector3(MathF.Cos(heading), 0f, MathF.Sin(heading));
            switch (random.Range(0, 4))
            {
                case 0: // a run of 1 m tiles
                    for (int i = 0; i < 8; i++) boxes.Add(new LocalBox(Snap(at + dir * i) + new Vector3(0f, 2f, 0f), new Vector3(1f, 0.5f, 1f)));
                    break;
                case 1: // stairs
                    for (int i = 0; i < 6; i++) boxes.Add(new LocalBox(Snap(at + dir * i) + new Vector3(0f, 0.25f + i * 0.3f, 0f), new Vector3(1f, 0.5f + i * 0.6f, 2f)));
                    break;
                case 2: // pillars to jump between
                    for (int i = 0; i < 5; i++) boxes.Add(new LocalBox(Snap(at + dir * (i * 2.5f)) + new Vector3(0f, 1.5f, 0f), new Vector3(1.2f, 3f, 1.2f)));
                    break;
                default: // a wall with a gap
                    for (int i = -3; i <= 3; i++)
                        if (i != 0) boxes.Add(new LocalBox(Snap(at + new Vector3(-dir.Z, 0f, dir.X) * i) + new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f)));
                    break;
            }
            at += dir * 9f;
            if (at.Length() > 180f) { at *= 0.2f; heading += MathF.PI; }
        }
        AddStatics("course", boxes, setup);
        var motors = new List<CharacterMotor>();
        for (int i = 0; i < characters; i++)
        {
            var obj = new GameObject($"runner{i}");
            obj.Transform.Position = new Vector3(random.Range(-60f, 60f), 6f, random.Range(-60f, 60f));
            motors.Add(obj.AddComponent(new CharacterMotor()));
            obj.AddComponent(new LapRunner { Speed = 6f, Phase = i });
        }
        AddCheckpoints(random, 40);
        return motors;
    }

    /// <summary>
    /// A city of about 8,000 boxes: a 40 x 40 grid of blocks (pavement, building, roof details)
    /// with 60 driven cars and 20 walking characters.
    /// </summary>
    public static List<Rigidbody> City(RandomSource random, StaticSetup setup, int cars = 60, int characters = 20)
    {
        var boxes = new List<LocalBox> { new(new Vector3(0f, -0.5f, 0f), new Vector3(1_000f, 1f, 1_000f)) };
        const float block = 24f;
        for (int gx = 0; gx < 40; gx++)
        {
            for (int gz = 0; gz < 40; gz++)
            {
                var c = new Vector3((gx - 20) * block, 0f, (gz - 20) * block);
                boxes.Add(new LocalBox(c + new Vector3(0f, 0.1f, 0f), new Vector3(16f, 0.2f, 16f)));
                float h = random.Range(6f, 40f);
                boxes.Add(new LocalBox(c + new Vector3(0f, h * 0.5f, 0f), new Vector3(12f, h, 12f)));
                boxes.Add(new LocalBox(c + new Vector3(-3f, h + 1f, -3f), new Vector3(2f, 2f, 2f)));
                boxes.Add(new LocalBox(c + new Vector3(7.5f, 1.5f, 7.5f), new Vector3(0.4f, 3f, 0.4f)));
                boxes.Add(new LocalBox(c + new Vector3(-7.5f, 0.5f, 7.5f), new Vector3(1f, 1f, 2f)));
            }
        }
        AddStatics("city", boxes, setup);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < cars; i++)
        {
            var obj = new GameObject($"car{i}");
            float lane = (random.Range(0, 40) - 20) * block + block * 0.5f;
            obj.Transform.Position = new Vector3(random.Range(-400f, 400f), 1f, lane);
            obj.AddComponent(new BoxCollider { Size = new Vector3(4f, 1.4f, 2f) });
            bodies.Add(obj.AddComponent(new Rigidbody { Mass = 1_200f }));
            obj.AddComponent(new CarDriver { Speed = random.Range(6f, 14f) });
        }
        for (int i = 0; i < characters; i++)
        {
            var obj = new GameObject($"walker{i}");
            obj.Transform.Position = new Vector3(random.Range(-400f, 400f), 0.5f, (random.Range(0, 40) - 20) * block + 10f);
            var motor = obj.AddComponent(new CharacterMotor());
            obj.AddComponent(new LapRunner { Speed = 3f, Phase = i });
            bodies.Add(motor.Body);
        }
        AddCheckpoints(random, 100);
        return bodies;
    }

    static void AddStatics(string name, List<LocalBox> boxes, StaticSetup setup)
    {
        if (setup == StaticSetup.SeparateColliders)
        {
            for (int i = 0; i < boxes.Count; i++)
            {
                var obj = new GameObject($"{name}{i}");
                obj.Transform.Position = boxes[i].Center;
                obj.AddComponent(new BoxCollider { Size = boxes[i].Size });
            }
            return;
        }
        var merged = new MergedBoxCollider { Bake = setup == StaticSetup.MergedSingleBody ? StaticBake.SingleBody : StaticBake.BodyPerBox };
        merged.AddBoxes(boxes);
        new GameObject(name).AddComponent(merged);
    }

    static void AddCheckpoints(RandomSource random, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var obj = new GameObject($"checkpoint{i}");
            obj.Transform.Position = new Vector3(random.Range(-150f, 150f), 1f, random.Range(-150f, 150f));
            obj.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 4f), IsTrigger = true });
        }
    }

    static Vector3 Snap(Vector3 v) => new(MathF.Round(v.X), 0f, MathF.Round(v.Z));
}

/// <summary>Steers a character motor round a wide circle, jumping now and then.</summary>
public sealed class LapRunner : Component
{
    public float Speed { get; set; }
    public int Phase { get; set; }
    CharacterMotor motor = null!;
    int steps;

    protected override void Start() => motor = GetComponent<CharacterMotor>()!;

    protected override void FixedUpdate()
    {
        float a = steps++ * 0.01f + Phase;
        motor.DesiredVelocity = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * Speed;
        if (motor.IsGrounded && (steps + Phase * 7) % 120 == 0) motor.Jump(7f);
    }
}

/// <summary>Keeps a car body rolling along its lane, as the ray-cast vehicle will each step.</summary>
public sealed class CarDriver : Component
{
    public float Speed { get; set; }
    Rigidbody body = null!;

    protected override void Start() => body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        var v = body.Velocity;
        if (MathF.Abs(body.Position.X) > 450f) Speed = -Speed;
        body.Velocity = new Vector3(Speed, v.Y, v.Z * 0.9f);
    }
}
