using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Demo.DemoBuild;

namespace Quillon.Content.Demo;

/// <summary>
/// The still part of the demo: a course of floating platforms spiralling up around the centre,
/// five stage groups of candy colours, with stacks, pillars and distant islands.
/// <code>
///            top view (course winds anticlockwise, rising)
///         .  o  o  o  .
///       o       ^       o      o = platform, S = start, F = finish (highest)
///      o      centre     o
///       S              F
/// </code>
/// </summary>
internal static class DemoCourse
{
    public const int PlatformCount = 40;
    public const int PlatformsPerStage = 8;
    const float AngleStep = 0.36f;     // radians between platforms along the spiral
    const float BaseRadius = 17f;      // metres
    const float RadiusWobble = 5f;
    const float RisePerPlatform = 0.42f;
    const float SlabThickness = 0.6f;
    const float RimInset = 0.14f;      // how far the rim's top sits below the slab's
    const float RimOverhang = 0.32f;   // how much wider the rim is than the slab
    const float IslandDistance = 150f;

    public readonly record struct Platform(int Index, Vector3 Top, Vector2 Size, Color Color);

    public static List<Platform> Build()
    {
        var platforms = new List<Platform>(PlatformCount);
        for (int i = 0; i < PlatformCount; i++)
        {
            float a = i * AngleStep;
            float r = BaseRadius + RadiusWobble * MathF.Sin(i * 0.55f);
            var top = new Vector3(MathF.Cos(a) * r, 2f + i * RisePerPlatform, MathF.Sin(a) * r);
            var size = new Vector2(3.2f + 1.4f * Wave(i, 0.9f), 3.2f + 1.4f * Wave(i, 1.7f));
            int stage = i / PlatformsPerStage;
            var color = i == 0 || i == PlatformCount - 1 ? CandyPalette.Cream : CandyPalette.Stage(stage);
            if (i == 0 || i == PlatformCount - 1) size = new Vector2(6.5f, 6.5f);
            platforms.Add(new Platform(i, top, size, color));
            Slab($"Platform {i}", top, size, color);
            Dress(i, top, size, color);
        }
        Centre();
        Islands();
        return platforms;
    }

    static float Wave(int i, float k) => 0.5f + 0.5f * MathF.Sin(i * k + 0.3f);

    /// <summary>A platform: the coloured slab on a slightly wider, darker rim.</summary>
    public static void Slab(string name, Vector3 top, Vector2 size, Color color)
    {
        Box(name, top - new Vector3(0, SlabThickness * 0.5f, 0), new Vector3(size.X, SlabThickness, size.Y), color);
        Box($"{name} rim", top - new Vector3(0, RimInset + SlabThickness * 0.5f, 0),
            new Vector3(size.X + RimOverhang, SlabThickness, size.Y + RimOverhang), CandyPalette.Rim(color));
    }

    static void Dress(int i, Vector3 top, Vector2 size, Color color)
    {
        var rim = CandyPalette.Rim(color);
        switch (i % 5)
        {
            case 1:
                // A stack of small crates in a corner.
                for (int k = 0; k < 3 + i % 3; k++)
                {
                    float s = 0.7f - k * 0.08f;
                    var at = top + new Vector3(size.X * 0.3f, s * 0.5f + k * 0.62f, size.Y * 0.3f);
                    Shape($"Crate {i}.{k}", PrimitiveMesh.Box, at, new Vector3(s), k % 2 == 0 ? CandyPalette.Cream : color,
                        rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * 0.4f));
                }
                break;
            case 2:
                // A pillar from the slab down into the void.
                Shape($"Pillar {i}", PrimitiveMesh.Cylinder, top - new Vector3(0, 6f, 0), new Vector3(1.1f, 5.6f, 1.1f), rim);
                break;
            case 3:
                // Corner posts with round caps.
                for (int k = 0; k < 4; k++)
                {
                    var corner = new Vector3((k & 1) == 0 ? -1 : 1, 0, (k & 2) == 0 ? -1 : 1) * new Vector3(size.X * 0.42f, 0, size.Y * 0.42f);
                    Box($"Post {i}.{k}", top + corner + new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.7f, 0.3f), CandyPalette.Cream);
                    Shape($"Post cap {i}.{k}", PrimitiveMesh.Sphere, top + corner + new Vector3(0, 0.8f, 0), new Vector3(0.42f), color);
                }
                break;
            case 4:
                // Steps up to the next platform.
                for (int k = 0; k < 3; k++)
                    Box($"Step {i}.{k}", top + new Vector3(-size.X * 0.25f + k * 0.5f, 0.12f + k * 0.12f, -size.Y * 0.3f),
                        new Vector3(0.5f, 0.24f + k * 0.24f, 1.2f), k % 2 == 0 ? rim : color);
                break;
        }
    }

    /// <summary>A tall striped tower in the middle that the course winds around.</summary>
    static void Centre()
    {
        for (int k = 0; k < 12; k++)
        {
            var color = CandyPalette.Stage(k);
            Box($"Tower {k}", new Vector3(0, -4f + k * 2.2f, 0), new Vector3(5f - k * 0.18f, 2.2f, 5f - k * 0.18f), color);
            Box($"Tower band {k}", new Vector3(0, -3f + k * 2.2f, 0), new Vector3(5.3f - k * 0.18f, 0.3f, 5.3f - k * 0.18f), CandyPalette.Rim(color));
        }
        Shape("Tower top", PrimitiveMesh.Sphere, new Vector3(0, 23f, 0), new Vector3(3.2f), CandyPalette.Lemon);
    }

    /// <summary>Low floating islands far out, so the world never ends in a void.</summary>
    static void Islands()
    {
        for (int n = 0; n < 9; n++)
        {
            float a = n * (2f * MathF.PI / 9f) + 0.2f;
            float d = IslandDistance + 30f * MathF.Sin(n * 2.1f);
            var c = new Vector3(MathF.Cos(a) * d, -6f + 8f * MathF.Sin(n * 1.3f), MathF.Sin(a) * d);
            float w = 16f + 8f * Wave(n, 2.3f);
            Box($"Island {n} grass", c, new Vector3(w, 2f, w * 0.8f), CandyPalette.Grass);
            for (int k = 1; k <= 4; k++)
            {
                float s = w * (1f - k * 0.2f);
                Box($"Island {n} rock {k}", c - new Vector3(0, 1f + k * 2f, 0), new Vector3(s, 2f, s * 0.8f), CandyPalette.Earth);
            }
            for (int t = 0; t < 3; t++)
            {
                var at = c + new Vector3((t - 1) * w * 0.25f, 1f, (t % 2) * w * 0.15f);
                Shape($"Island {n} trunk {t}", PrimitiveMesh.Cylinder, at + new Vector3(0, 1.2f, 0), new Vector3(0.8f, 1.2f, 0.8f), CandyPalette.Earth);
                Shape($"Island {n} tree {t}", PrimitiveMesh.Sphere, at + new Vector3(0, 3.6f, 0), new Vector3(3.6f), CandyPalette.Mint);
            }
        }
    }
}
