using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

/// <summary>What surrounds the course: sky, slow clouds, distant islands and the void that kills.</summary>
internal static class CourseScenery
{
    const float FallDepth = 25f;          // m below a stage's lowest floor where the void kills
    const float FallWidth = 400f;         // m across
    const float FallOverlap = 6f;         // m each void reaches past its stages, so none leaves a seam
    const float FallGroupRise = 3f;       // m: stages whose lowest floors differ by no more share a void
    const float IslandSpacing = 80f;      // m along the course between islands on one side
    const float CloudSpacing = 45f;       // m
    const float SceneryMargin = 80f;      // m of scenery before the start and past the end

    public static void Build(IReadOnlyList<StageSpan> spans)
    {
        var settings = RenderWorld.Of(Runtime.Current).Settings;
        settings.SunDirection = new Vector3(0.4f, -1f, 0.55f);
        settings.FogColor = Color.FromBytes(196, 226, 250);
        settings.FogDensity = 0.0055f;

        // Unseen: the void below reads as the sky's dark lower gradient. It follows the course down
        // and up: stages of about one height share a void, so a fall from a high stage ends as
        // soon as one from a low stage.
        int first = 0;
        for (int i = 1; i <= spans.Count; i++)
        {
            if (i < spans.Count && MathF.Abs(spans[i].LowY - spans[first].LowY) <= FallGroupRise) continue;
            Fall(spans, first, i, first == 0);
            first = i;
        }

        float start = spans[0].StartZ - SceneryMargin, end = spans[^1].EndZ + SceneryMargin;
        int islands = (int)((end - start) / IslandSpacing) * 2;
        for (int i = 0; i < islands; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float z = start + i / 2 * IslandSpacing + (i % 2) * IslandSpacing / 2f;
            var near = SpanAt(spans, z);
            var at = new Vector3((near.MinX + near.MaxX) / 2f + side * (60f + i % 3 * 18f), near.LowY - 6f + i % 4 * 4f, z);
            Shape($"Island {i}", PrimitiveMesh.Cylinder, at, new Vector3(16f + i % 3 * 5f, 2f, 14f), CandyPalette.Grass, null);
            Shape($"Island {i} earth", PrimitiveMesh.Sphere, at - new Vector3(0, 4f, 0), new Vector3(15f, 10f, 13f), CandyPalette.Earth, null);
            Shape($"Island {i} tree", PrimitiveMesh.Sphere, at + new Vector3(3f, 4f, 1f), new Vector3(5f, 6f, 5f), CandyPalette.Stage(i), null);
        }
        int clouds = (int)((end - start) / CloudSpacing);
        for (int n = 0; n < clouds; n++)
        {
            float z = start + n * CloudSpacing;
            var near = SpanAt(spans, z);
            var at = new Vector3((near.MinX + near.MaxX) / 2f + (n % 2 == 0 ? 1 : -1) * (30f + n % 5 * 8f), near.LowY + 30f + n % 3 * 5f, z);
            var puff = Shape($"Cloud {n}", PrimitiveMesh.Sphere, at, new Vector3(12f, 5f, 7f), CandyPalette.Cloud, null, still: false);
            puff.CastShadow = false;
            puff.GameObject.AddComponent(new Mover { Swing = new Vector3(8f, 0, 3f), Period = 60f + n % 6 * 4f, Phase = n * 0.1f });
        }
    }

    static void Fall(IReadOnlyList<StageSpan> spans, int from, int to, bool opening)
    {
        float low = float.MaxValue, minX = float.MaxValue, maxX = float.MinValue;
        for (int i = from; i < to; i++)
        {
            low = MathF.Min(low, spans[i].LowY);
            minX = MathF.Min(minX, spans[i].MinX);
            maxX = MathF.Max(maxX, spans[i].MaxX);
        }
        // The first void also lies under everything before the start.
        float start = spans[from].StartZ - FallOverlap - (opening ? FallWidth : 0f), end = spans[to - 1].EndZ + FallOverlap;
        var fall = new GameObject($"Fall {from}");
        fall.Transform.Position = new Vector3((minX + maxX) / 2f, low - FallDepth, (start + end) / 2f);
        fall.AddComponent(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(FallWidth, 2f, end - start) });
        fall.AddComponent(new DeathBlock { damageType = DeathBlock.FallDamage });
    }

    static StageSpan SpanAt(IReadOnlyList<StageSpan> spans, float z)
    {
        for (int i = 0; i < spans.Count; i++)
            if (z <= spans[i].EndZ) return spans[i];
        return spans[^1];
    }
}
