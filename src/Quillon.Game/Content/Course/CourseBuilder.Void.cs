using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float VoidStepRise = 0.45f;      // m: the path climbs and dips by up to this much
    const float BobTravel = 0.5f;          // m up and down for the bobbing stones
    const float BobPeriod = 3.2f;          // s
    const int BobEvery = 3;                // every third stone of a bobbing path moves

    /// <summary>
    /// A wide void crossed on a slow winding path of tiny stones, some of them bobbing: a long,
    /// careful run now, a short flight once a jetpack can carry the runner over it.
    /// </summary>
    public CourseBuilder VoidPath(int count, float size = 1.2f, float gap = 1.8f, float weave = 2.2f, bool bobbing = false)
    {
        var s = new Vector3(size, 0.6f, size);
        float x = cx;
        for (int i = 0; i < count; i++)
        {
            // A fixed weave: the path swings from side to side and climbs and dips with it.
            float nx = cx + weave * MathF.Sin(i * 1.15f + 0.6f);
            float dx = MathF.Max(0f, MathF.Abs(nx - x) - size);
            float dz = MathF.Sqrt(MathF.Max(0.16f, gap * gap - dx * dx));
            x = nx;
            y += VoidStepRise * MathF.Sin(i * 2.1f);
            var top = new Vector3(x, y, z + (i == 0 ? 1.5f : dz) + size / 2f);
            bool bob = bobbing && i % BobEvery == BobEvery - 1;
            if (bob)
            {
                var stone = MovingPlatform($"Stage {stage + 1} void stone {i}", top, s, CandyPalette.Rim(StageColor));
                stone.GameObject.AddComponent(new Mover { Swing = new Vector3(0, BobTravel, 0), Period = BobPeriod, Phase = i * 0.13f });
            }
            else
            {
                Platform($"Stage {stage + 1} void stone {i}", top, s, StageColor, walkable);
            }
            Step(Deck.Of(top, s, moving: bob));
            z = top.Z + size / 2f;
        }
        var landing = new Vector3(cx, y, z + gap + 1.5f);
        var landingSize = new Vector3(4f, PlatformThickness, 3f);
        Platform($"Stage {stage + 1} void landing", landing, landingSize, StageColor, walkable);
        Step(Deck.Of(landing, landingSize));
        z = landing.Z + 1.5f;
        return this;
    }
}
