using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>
/// An obstacle course like the game's: stages of floating platforms along +Z, each from one
/// checkpoint pad to the next, with gaps jumped over links or crossed on ramps, raised steps, walls,
/// low beams, ledges, crates, turned platforms and support pillars: about 30 boxes and 70 m a stage.
/// </summary>
internal sealed class CourseFixture
{
    const int PlatformsPerStage = 9;

    public List<NavBox> Boxes { get; } = [];
    public List<(Vector3 Start, Vector3 End)> Links { get; } = [];
    public List<Vector3> Checkpoints { get; } = [];

    float lastX, lastWidth = 8, lastYaw;     // the platform the next link leaves from

    public CourseFixture(int stages, int seed = 7)
    {
        var random = new Random(seed);
        float z = 0, y = 0;
        for (int s = 0; s < stages; s++)
        {
            AddPad(ref z, y);
            for (int p = 0; p < PlatformsPerStage; p++) AddPlatform(random, ref z, ref y);
        }
        AddPad(ref z, y);
    }

    void AddPad(ref float z, float y)
    {
        if (z > 0)
        {
            // A jump onto the pad from the last platform.
            float from = Math.Clamp(0, lastX - lastWidth / 2 + 0.8f, lastX + lastWidth / 2 - 0.8f);
            Links.Add((new Vector3(from, y, z - 0.3f), new Vector3(from, y, z + 2.3f)));
            z += 2;
        }
        Boxes.Add(Box(new Vector3(0, y - 0.5f, z + 4), new Vector3(8, 1, 8)));
        Boxes.Add(Box(new Vector3(0, y - 6, z + 4), new Vector3(2, 10, 2)));          // pillar under it
        Boxes.Add(Box(new Vector3(3, y + 1.5f, z + 4), new Vector3(0.5f, 3, 0.5f)));  // checkpoint post
        Checkpoints.Add(new Vector3(0, y, z + 4));
        (lastX, lastWidth, lastYaw) = (0, 8, 0);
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

        // Cross where the two platforms face each other, or as near as they allow.
        float from = Math.Clamp(x, lastX - lastWidth / 2 + 0.8f, lastX + lastWidth / 2 - 0.8f);
        float to = Math.Clamp(from, x - width / 2 + 0.8f, x + width / 2 - 0.8f);
        int kind = random.Next(5);
        if (kind == 3 && yaw == 0 && lastYaw == 0 && MathF.Abs(from - to) < 0.01f)
        {
            // A ramp over the gap instead of a jump, overlapping both platforms a little.
            float angle = MathF.Atan2(rise, gap);
            const float thickness = 0.3f;
            var mid = new Vector3(from, (previous + y) / 2, z + gap / 2);
            var normal = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
            Boxes.Add(Box(mid - normal * (thickness / 2), new Vector3(1.8f, thickness, MathF.Sqrt(gap * gap + rise * rise) + 0.2f),
                0, -angle * 180 / MathF.PI));
        }
        else
        {
            Links.Add((new Vector3(from, previous, z - 0.3f), new Vector3(to, y, start + 0.3f)));
        }
        (lastX, lastWidth, lastYaw) = (x, width, yaw);

        // Something in the middle of a straight platform, clear of where the jumps leave and land.
        float middle = start + length / 2;
        if (yaw != 0) kind = -1;
        switch (kind)
        {
            case 0: // a wall with a way past on one side
                Boxes.Add(Box(new Vector3(x - width / 4, y + 1, middle), new Vector3(width / 2, 2, 0.4f)));
                break;
            case 1: // a step up within the step height
                Boxes.Add(Box(new Vector3(x, y + 0.15f, middle), new Vector3(width, 0.3f, length / 3)));
                break;
            case 2: // a low beam to go round
                Boxes.Add(Box(new Vector3(x + width / 4, y + 1.4f, middle), new Vector3(width / 2, 0.3f, 0.6f)));
                break;
            case 3: // a ledge at the side
                Boxes.Add(Box(new Vector3(x + width / 2 - 0.5f, y + 0.5f, middle), new Vector3(1, 1, 1)));
                break;
            case 4: // crates, one to go round
                Boxes.Add(Box(new Vector3(x - width / 2 + 0.4f, y + 0.5f, middle - 0.5f), new Vector3(0.8f, 1, 0.8f)));
                Boxes.Add(Box(new Vector3(x - width / 2 + 0.4f, y + 1.5f, middle - 0.5f), new Vector3(0.6f, 1, 0.6f)));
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
