using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float LavaDepth = 0.4f;          // m of glowing floor above its base
    const float StoneHeight = 0.8f;        // m a stepping stone stands above the lava base top
    const float FloorWidth = 6f;           // m
    const float MoverTravel = 2.2f;        // m each side of its rest spot
    const float MoverPeriod = 4f;          // s
    const float SpinnerSpeed = 80f;        // degrees per second
    const int SpinnerFloorRows = 14;
    const float SpinnerEntryWidth = 0.5f;   // share of the reach the floor is wide at its front and back rows

    /// <summary>A floor of lava with stepping stones standing out of it.</summary>
    public CourseBuilder Lava(float length, int stones, float stoneSize = 1.6f, float sideStep = 1.2f)
    {
        var center = Ahead(length / 2f);
        Platform($"Stage {stage + 1} lava base", center - new Vector3(0, LavaDepth, 0),
            new Vector3(FloorWidth, PlatformThickness, length), CandyPalette.Stone, null);
        Danger($"Stage {stage + 1} lava", center - new Vector3(0, LavaDepth / 2f, 0), new Vector3(FloorWidth, LavaDepth, length), null,
            phase: stage * 0.2f);
        float step = length / (stones + 1);
        for (int i = 1; i <= stones; i++)
        {
            float x = cx + (i % 2 == 0 ? 1 : -1) * sideStep;
            var top = new Vector3(x, y + StoneHeight - LavaDepth, z + step * i);
            var size = new Vector3(stoneSize, 1f, stoneSize);
            Platform($"Stage {stage + 1} stone {i}", top, size, StageColor, walkable);
            Step(Deck.Of(top, size));
        }
        z += length;
        y += StoneHeight - LavaDepth;
        return this;
    }

    /// <summary>
    /// Kinematic platforms swinging sideways over a gap; they carry their rider exactly. They are
    /// <paramref name="size"/> across and, unless given, as long.
    /// </summary>
    public CourseBuilder Movers(int count, float gap = 1.2f, float size = 2.8f, float travel = MoverTravel, float period = MoverPeriod,
        float? length = null)
    {
        float along = length ?? size;
        var s = new Vector3(size, 0.6f, along);
        for (int i = 0; i < count; i++)
        {
            var top = Ahead(gap + along / 2f);
            var mover = new Mover { Swing = new Vector3(travel, 0, 0), Period = period, Phase = i * 0.35f };
            string name = $"Stage {stage + 1} mover {i}";
            MovingPlatform(name, top, s, CandyPalette.Rim(StageColor)).GameObject.AddComponent(mover);
            Step(Deck.Of(top, s, moving: true));
            Cover(top + new Vector3(travel + size / 2f, 0, 0));
            Cover(top - new Vector3(travel + size / 2f, 0, 0));
            z += gap + along;
        }
        return this;
    }

    /// <summary>
    /// A round floor, solid out to its rim (rows of boxes inside the disc), with bars sweeping
    /// across it that kill what they touch: jump them.
    /// </summary>
    public CourseBuilder Spinner(float diameter = 9f, float speed = SpinnerSpeed, int bars = 1)
    {
        var center = Ahead(diameter / 2f + 1f);
        var floor = Shape($"Stage {stage + 1} spinner floor", PrimitiveMesh.Cylinder, center - new Vector3(0, PlatformThickness / 2f, 0),
            new Vector3(diameter, PlatformThickness / 2f, diameter), StageColor, walkable);
        float reach = RoundFloor(floor.GameObject, diameter / 2f);
        Shape($"Stage {stage + 1} spinner post", PrimitiveMesh.Cylinder, center + new Vector3(0, 0.6f, 0),
            new Vector3(0.5f, 0.6f, 0.5f), CandyPalette.Stone, null);
        for (int i = 0; i < bars; i++)
        {
            var bar = MovingDanger($"Stage {stage + 1} kill bar {i}", center + new Vector3(0, 0.55f, 0),
                new Vector3(diameter * 0.92f, 0.35f, 0.35f), phase: i * 0.5f);
            if (i > 0) bar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * i / bars);
            bar.GameObject.AddComponent(new Mover { Spin = speed });
        }
        Step(new Deck(center, reach * SpinnerEntryWidth, reach));
        z += diameter + 1f;
        return this;
    }

    // Rows across X inside the circle, each as wide as the circle at its outer edge; returns how far
    // along Z from the middle the floor reaches.
    static float RoundFloor(GameObject floor, float radius)
    {
        var merged = floor.AddComponent(new Engine.Physics.MergedBoxCollider());
        float row = 2f * radius / SpinnerFloorRows;
        float reach = 0f;
        // Scaled by the cylinder's (diameter, half thickness, diameter): local units are diameters and half thicknesses.
        float d = 2f * radius;
        for (int j = 0; j < SpinnerFloorRows; j++)
        {
            float z0 = -radius + j * row, z1 = z0 + row;
            float outer = MathF.Max(MathF.Abs(z0), MathF.Abs(z1));
            float half = MathF.Sqrt(MathF.Max(0f, radius * radius - outer * outer));
            if (half < 0.2f) continue;
            merged.AddBox(new Vector3(0, 0, (z0 + z1) / 2f / d), new Vector3(2f * half / d, 2f, row / d));
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(z0), MathF.Abs(z1)));
        }
        return reach;
    }

    /// <summary>Links for the bots across every gap, wall, pad and gate, snapped onto the baked mesh at run time.</summary>
    public void LinkGaps()
    {
        for (int i = 0; i < Gaps.Count; i++)
        {
            var (from, to, kind) = Gaps[i];
            var go = new GameObject($"Gap link {i}");
            go.Transform.Position = (from + to) / 2f;
            var link = go.AddComponent(new OffMeshLink
            {
                StartPoint = from - go.Transform.Position,
                EndPoint = to - go.Transform.Position,
                Kind = kind,
                // Walls are not climbed down, pads launch one way and portals lead one way.
                Bidirectional = kind == OffMeshLinkKind.Jump,
            });
            go.AddComponent(new AutoSnapLink { link = link });
        }
    }
}
