using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Obby.Course;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float LavaDepth = 0.4f;          // m of glowing floor above its base
    const float StoneHeight = 0.8f;        // m a stepping stone stands above the lava base top
    const float FloorWidth = 6f;           // m
    const float MoverTravel = 2.2f;        // m each side of its rest spot
    const float SpinnerSpeed = 80f;        // degrees per second

    /// <summary>A floor of lava with stepping stones standing out of it.</summary>
    public CourseBuilder Lava(float length, int stones)
    {
        var center = Ahead(length / 2f);
        Platform($"Stage {stage + 1} lava base", center - new Vector3(0, LavaDepth, 0),
            new Vector3(FloorWidth, PlatformThickness, length), CandyPalette.Stone, null);
        Danger($"Stage {stage + 1} lava", center - new Vector3(0, LavaDepth / 2f, 0), new Vector3(FloorWidth, LavaDepth, length), null,
            phase: stage * 0.2f);
        float step = length / (stones + 1);
        for (int i = 1; i <= stones; i++)
        {
            float x = (i % 2 == 0 ? 1 : -1) * 1.2f;
            Platform($"Stage {stage + 1} stone {i}", new Vector3(x, y + StoneHeight - LavaDepth, z + step * i),
                new Vector3(1.6f, 1f, 1.6f), StageColor, walkable);
        }
        z += length;
        y += StoneHeight - LavaDepth;
        return this;
    }

    /// <summary>Platforms swinging sideways over a gap.</summary>
    public CourseBuilder Movers(int count, float gap = 1.2f, float size = 2.8f)
    {
        for (int i = 0; i < count; i++)
        {
            var top = Ahead(gap + size / 2f);
            var r = Platform($"Stage {stage + 1} mover {i}", top, new Vector3(size, 0.6f, size), CandyPalette.Rim(StageColor), null, still: false);
            r.GameObject.AddComponent(new Mover { Swing = new Vector3(MoverTravel, 0, 0), Period = 4f, Phase = i * 0.35f });
            z += gap + size;
        }
        return this;
    }

    /// <summary>A round floor with a bar sweeping across it that kills what it touches.</summary>
    public CourseBuilder Spinner(float diameter = 9f)
    {
        var center = Ahead(diameter / 2f + 1f);
        var floor = Shape($"Stage {stage + 1} spinner floor", Engine.Rendering.PrimitiveMesh.Cylinder, center - new Vector3(0, PlatformThickness / 2f, 0),
            new Vector3(diameter, PlatformThickness / 2f, diameter), StageColor, walkable);
        floor.GameObject.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.72f, 2f, 0.72f) });
        Shape($"Stage {stage + 1} spinner post", Engine.Rendering.PrimitiveMesh.Cylinder, center + new Vector3(0, 0.6f, 0),
            new Vector3(0.5f, 0.6f, 0.5f), CandyPalette.Stone, null);
        var bar = Danger($"Stage {stage + 1} kill bar", center + new Vector3(0, 0.55f, 0), new Vector3(diameter * 0.92f, 0.35f, 0.35f), null, still: false);
        bar.GameObject.AddComponent(new Mover { Spin = SpinnerSpeed });
        z += diameter + 1f;
        return this;
    }

    /// <summary>Links for the bots across every gap, snapped onto the baked mesh at run time.</summary>
    public void LinkGaps()
    {
        for (int i = 0; i < Gaps.Count; i++)
        {
            var (from, to) = Gaps[i];
            var go = new GameObject($"Gap link {i}");
            go.Transform.Position = (from + to) / 2f;
            var link = go.AddComponent(new OffMeshLink { StartPoint = from - go.Transform.Position, EndPoint = to - go.Transform.Position });
            go.AddComponent(new AutoSnapLink { link = link });
        }
    }
}
