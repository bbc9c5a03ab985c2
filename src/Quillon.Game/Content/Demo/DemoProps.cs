/*
 * Dresses an already built course: Build walks the platforms in order, and remainder tests on the
 * index decide which props each one gets, so one platform may carry several. The helpers only
 * create objects and attach Mover or ColorPulse, which do the work each frame. Whatever moves or
 * pulses is built with still off, which also keeps its box out of the walkable root that DemoScene
 * gathers afterwards.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Demo.DemoBuild;

namespace Quillon.Content.Demo;

/// <summary>The moving part of the demo: platforms, coins, pacing figures, spinners, danger, clouds.</summary>
internal static class DemoProps
{
    /// <summary>Coins are small: drawn only this close (metres).</summary>
    public const float DetailCullDistance = 70f;

    /// <summary>
    /// With 40 platforms the figures stand on 3, 10, 17, 24, 31 and 38, so i / 7 runs 0 to 5 and
    /// each name appears once.
    /// </summary>
    static readonly string[] _names = ["Bloxy", "Mika", "Tofu", "Pip", "Juno", "Rex"];

    public static void Build(IReadOnlyList<DemoCourse.Platform> course, int detailLayer)
    {
        // Stops one short because a moving platform needs a next one; the last platform therefore
        // gets no props.
        for (int i = 0; i < course.Count - 1; i++)
        {
            var p = course[i];
            var next = course[i + 1];
            if (i % 5 == 0 && i > 0) MovingPlatform(p, next);
            if (i % 2 == 1) Coin(p, i, detailLayer);
            if (i % 7 == 3) Figure(p, i);
            if (i % 9 == 5) Spinner(p, i);
            if (i % 6 == 2) Danger(p, i);
            if (i % PlatformsPerStage == 0) Checkpoint(p, i);
        }
        Clouds();
    }

    const int PlatformsPerStage = DemoCourse.PlatformsPerStage;

    static void MovingPlatform(DemoCourse.Platform from, DemoCourse.Platform to)
    {
        var mid = (from.Top + to.Top) * 0.5f + new Vector3(0, 0.6f, 0);
        // The step between the platforms turned a quarter in the horizontal plane, so the swing
        // crosses the route. The two must differ in X or Z, or normalising a zero vector gives
        // NaN.
        var across = Vector3.Normalize(new Vector3(to.Top.Z - from.Top.Z, 0, from.Top.X - to.Top.X));
        var r = Box($"Mover {from.Index}", mid, new Vector3(2.4f, 0.45f, 2.4f), CandyPalette.Rim(from.Color), still: false);
        Moving(r, across * 2.2f + new Vector3(0, 0.8f, 0), 5f, from.Index * 0.13f);
    }

    static void Coin(DemoCourse.Platform p, int i, int layer)
    {
        var at = p.Top + new Vector3(0, 1.1f, 0);
        // Tilted to stand on its edge; Mover applies its spin after this base rotation, so the
        // coin turns about the upright axis.
        var r = Shape($"Coin {i}", PrimitiveMesh.Cylinder, at, new Vector3(0.7f, 0.06f, 0.7f), CandyPalette.Lemon, still: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        // The camera culls this layer at DetailCullDistance, which is how distant coins drop out.
        r.GameObject.Layer = layer;
        r.ShadowRadius = 0.35f;
        var m = Moving(r, new Vector3(0, 0.18f, 0), 1.8f, i * 0.21f, spin: 140f);
        m.SpinAxis = Vector3.UnitY;
    }

    static void Figure(DemoCourse.Platform p, int i)
    {
        string name = _names[i / 7 % _names.Length];
        var body = Shape($"Figure {name}", PrimitiveMesh.Capsule, p.Top + new Vector3(0, 1f, 0), new Vector3(0.7f, 0.5f, 0.7f),
            CandyPalette.Stage(i + 2), still: false);
        var m = Moving(body, new Vector3(p.Size.X * 0.3f, 0, 0), 3.2f, i * 0.1f);
        m.FaceMotion = true;
        // The head inherits the body's scale, so its size is divided by that scale to come out at
        // 0.8 x 0.6 x 0.8.
        Shape($"Figure {name} head", PrimitiveMesh.Box, new Vector3(0, 1.45f, 0), new Vector3(0.8f, 0.6f, 0.8f) / new Vector3(0.7f, 0.5f, 0.7f),
            CandyPalette.Cream, still: false, parent: body.Transform);
        var tag = Label(name, new Vector3(0, 2.9f, 0), 0.42f, Color.White, body.Transform);
        tag.MaxDistance = 60f;
    }

    static void Spinner(DemoCourse.Platform p, int i)
    {
        Shape($"Spinner post {i}", PrimitiveMesh.Cylinder, p.Top + new Vector3(0, 0.5f, 0), new Vector3(0.4f, 0.5f, 0.4f), CandyPalette.Stone);
        var bar = Shape($"Spinner bar {i}", PrimitiveMesh.Box, p.Top + new Vector3(0, 0.75f, 0), new Vector3(p.Size.X * 0.9f, 0.22f, 0.22f),
            CandyPalette.Danger, still: false);
        // Zero swing holds the bar in place, so the period has no effect; 70 degrees a second is a
        // turn in about 5 s.
        Moving(bar, Vector3.Zero, 1f, 0f, spin: 70f);
    }

    static void Danger(DemoCourse.Platform p, int i)
    {
        // Covers about 0.04 to 0.4 of the width on the -X side, leaving the +X side open, where a
        // checkpoint pad goes on platforms 8 and 32.
        var brick = Box($"Kill brick {i}", p.Top + new Vector3(-p.Size.X * 0.22f, 0.08f, 0), new Vector3(p.Size.X * 0.35f, 0.16f, p.Size.Y * 0.8f),
            CandyPalette.Danger, still: false);
        var pulse = brick.GameObject.AddComponent<ColorPulse>();
        pulse.Phase = i * 0.17f;
    }

    static void Checkpoint(DemoCourse.Platform p, int i)
    {
        var pad = p.Top + new Vector3(p.Size.X * 0.18f, 0.06f, -p.Size.Y * 0.18f);
        Shape($"Checkpoint {i} pad", PrimitiveMesh.Cylinder, pad, new Vector3(1.6f, 0.06f, 1.6f), i == 0 ? CandyPalette.Grass : CandyPalette.Stone);
        Shape($"Checkpoint {i} pole", PrimitiveMesh.Cylinder, pad + new Vector3(0.55f, 1.2f, 0), new Vector3(0.09f, 1.2f, 0.09f), CandyPalette.Cream);
        var flag = Box($"Checkpoint {i} flag", pad + new Vector3(0.95f, 2.05f, 0), new Vector3(0.8f, 0.5f, 0.05f), CandyPalette.Grass, still: false);
        var wave = flag.GameObject.AddComponent<Mover>();
        wave.Swing = new Vector3(0, 0.05f, 0);
        wave.Period = 1.2f;
        wave.Phase = i * 0.1f;
        // Labels count from 1 but colours from 0: platform 8 reads STAGE 2 and takes Stage(1), its
        // own slab colour.
        int stage = i / PlatformsPerStage + 1;
        Label(i == 0 ? "START" : $"STAGE {stage}", pad + new Vector3(0, 3.1f, 0), 0.7f, CandyPalette.Stage(stage - 1));
    }

    /// <summary>Clouds float well above and around the course, beyond the camera's circle.</summary>
    static void Clouds()
    {
        for (int n = 0; n < 10; n++)
        {
            // Ten steps of 0.63 radians make almost exactly one full circle.
            float a = n * 0.63f;
            float d = 75f + (n % 4) * 12f;
            var at = new Vector3(MathF.Cos(a) * d, 34f + (n % 3) * 5f, MathF.Sin(a) * d);
            for (int k = 0; k < 3; k++)
            {
                var puff = Shape($"Cloud {n}.{k}", PrimitiveMesh.Sphere, at + new Vector3((k - 1) * 4.5f, k == 1 ? 1.2f : 0f, 0),
                    new Vector3(k == 1 ? 8f : 6f, k == 1 ? 5f : 4f, 6f), CandyPalette.Cloud, still: false);
                var drift = puff.GameObject.AddComponent<Mover>();
                drift.Swing = new Vector3(8f, 0, 3f);
                // The three puffs share swing, period and phase, so a cloud drifts as one body.
                drift.Period = 60f + n * 4f;
                drift.Phase = n * 0.1f;
            }
        }
    }
}
