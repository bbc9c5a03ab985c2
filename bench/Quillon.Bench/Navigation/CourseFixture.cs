using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>
/// An obstacle course like the game's: stages of floating platforms along +Z, each from one
/// checkpoint pad to the next, with gaps jumped over links, raised steps, walls, low beams, ramps,
/// turned platforms and support pillars. About 30 boxes a stage.
/// </summary>
internal sealed class CourseFixture
{
    public const float StageLength = 60f;       // metres along Z per stage

    public List<NavBox> Boxes { get; } = [];
    public List<(Vector3 Start, Vector3 End)> Links { get; } = [];
    public List<Vector3> Checkpoints { get; } = [];

    public CourseFixture(int stages, int seed = 7)
    {
        var random = new Random(seed);
        float z = 0, y = 0;
        for (int s = 0; s < stages; s++)
        {
            AddPad(ref z, y);
            int platforms = 9;
            for (int p = 0; p < platforms; p++) AddPlatform(random, ref z, ref y);
        }
        AddPad(ref z, y);
    }

    void AddPad(ref float z, float y)
    {
        Boxes.Add(Box(new Vector3(0, y - 0.5f, z + 4), new Vector3(8, 1, 8)));
        Boxes.Add(Box(new Vector3(0, y - 6, z + 4), new Vector3(2, 10, 2)));          // pillar under it
        Boxes.Add(Box(new Vector3(3, y + 1.5f, z + 4), new Vector3(0.5f, 3, 0.5f)));  // checkpoint post
        Checkpoints.Add(new Vector3(0, y, z + 4));
        if (z > 0) Links.Add((new Vector3(0, y, z - 2.5f), new Vector3(0, y, z + 0.3f)));
        z += 8;
    }

    void AddPlatform(Random random, ref float z, ref float y)
    {
        float gap = 1.5f + (float)random.NextDouble() * 2f;
        float width = 3 + (float)random.NextDouble() * 3;
        float length = 3 + (float)random.NextDouble() * 3;
        float x = ((float)random.NextDouble() - 0.5f) * 4;
        float rise = (float)Math.Round(((float)random.NextDouble() - 0.5f) * 2, 1);
        float previous = y;
        float start = z + gap;
        y += rise;
        var center = new Vector3(x, y - 0.5f, start + length / 2);
        float yaw = random.Next(4) == 0 ? (float)random.NextDouble() * 30 - 15 : 0;
        Boxes.Add(Box(center, new Vector3(width, 1, length), yaw));
        Boxes.Add(Box(new Vector3(x, y - 6, start + length / 2), new Vector3(1, 10, 1)));
        Links.Add((new Vector3(x * 0.5f, previous, z - 0.3f), new Vector3(x, y, start + 0.3f)));

        switch (random.Next(5))
        {
            case 0: // a wall with a way past on one side
                Boxes.Add(Box(new Vector3(x - width / 4, y + 1, start + length / 2), new Vector3(width / 2, 2, 0.4f)));
                break;
            case 1: // a step up within the step height
                Boxes.Add(Box(new Vector3(x, y + 0.15f, start + length / 2), new Vector3(width, 0.3f, length / 3)));
                break;
            case 2: // a low beam to duck round
                Boxes.Add(Box(new Vector3(x + width / 4, y + 1.4f, start + length / 2), new Vector3(width / 2, 0.3f, 0.6f)));
                break;
            case 3: // a ramp up to a small ledge
                Boxes.Add(Box(new Vector3(x + width / 2 - 0.75f, y + 0.5f, start + length - 0.75f), new Vector3(1.5f, 1, 1.5f)));
                Boxes.Add(Box(new Vector3(x + width / 2 - 0.75f, y + 0.25f, start + length / 2 - 0.5f), new Vector3(1.5f, 0.3f, 2.2f), 0, -25));
                break;
            default: // crates
                Boxes.Add(Box(new Vector3(x - width / 3, y + 0.5f, start + 1), Vector3.One));
                Boxes.Add(Box(new Vector3(x + width / 3, y + 0.5f, start + length - 1), Vector3.One));
                break;
        }
        z = start + length;
    }

    static NavBox Box(Vector3 center, Vector3 size, float yaw = 0, float pitch = 0) =>
        NavBox.FromCenter(center, MathX.Euler(pitch, yaw, 0), size);

    /// <summary>The course as scene objects under one surface, with its links, in a runtime.</summary>
    public NavMeshSurface Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "Course");
        var surface = root.AddComponent<NavMeshSurface>();
        foreach (var b in Boxes)
        {
            var obj = new GameObject(runtime, "Box", root.Transform);
            obj.Transform.Position = b.Center;
            var size = new Vector3(b.HalfX.Length(), b.HalfY.Length(), b.HalfZ.Length()) * 2;
            obj.Transform.Rotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                b.HalfX.X * 2 / size.X, b.HalfX.Y * 2 / size.X, b.HalfX.Z * 2 / size.X, 0,
                b.HalfY.X * 2 / size.Y, b.HalfY.Y * 2 / size.Y, b.HalfY.Z * 2 / size.Y, 0,
                b.HalfZ.X * 2 / size.Z, b.HalfZ.Y * 2 / size.Z, b.HalfZ.Z * 2 / size.Z, 0,
                0, 0, 0, 1));
            obj.AddComponent(new NavMeshBox { Size = size });
        }
        foreach (var (start, end) in Links)
            new GameObject(runtime, "Link").AddComponent(new OffMeshLink { StartPoint = start, EndPoint = end });
        return surface;
    }
}
