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
    const float FallDepth = 25f;          // m below the course where the void kills
    const int IslandCount = 9;
    const int CloudCount = 8;

    public static void Build(Vector3 courseEnd)
    {
        var settings = RenderWorld.Of(Runtime.Current).Settings;
        settings.SunDirection = new Vector3(0.4f, -1f, 0.55f);
        settings.FogColor = Color.FromBytes(196, 226, 250);
        settings.FogDensity = 0.005f;

        float length = courseEnd.Z;
        // Unseen: the void below reads as the sky's dark lower gradient.
        var fall = new GameObject("Fall");
        fall.Transform.Position = new Vector3(0, -FallDepth, length / 2f);
        fall.AddComponent(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(400f, 2f, length + 400f) });
        fall.AddComponent(new DeathBlock { damageType = DeathBlock.FallDamage });

        for (int i = 0; i < IslandCount; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            var at = new Vector3(side * (60f + (i % 3) * 18f), -6f + (i % 4) * 4f, i * length / IslandCount);
            Shape($"Island {i}", PrimitiveMesh.Cylinder, at, new Vector3(16f + i % 3 * 5f, 2f, 14f), CandyPalette.Grass, null);
            Shape($"Island {i} earth", PrimitiveMesh.Sphere, at - new Vector3(0, 4f, 0), new Vector3(15f, 10f, 13f), CandyPalette.Earth, null);
            Shape($"Island {i} tree", PrimitiveMesh.Sphere, at + new Vector3(3f, 4f, 1f), new Vector3(5f, 6f, 5f), CandyPalette.Stage(i), null);
        }
        for (int n = 0; n < CloudCount; n++)
        {
            var at = new Vector3((n % 2 == 0 ? 1 : -1) * (30f + n * 6f), 30f + n % 3 * 5f, n * length / CloudCount);
            var puff = Shape($"Cloud {n}", PrimitiveMesh.Sphere, at, new Vector3(12f, 5f, 7f), CandyPalette.Cloud, null, still: false);
            puff.CastShadow = false;
            puff.GameObject.AddComponent(new Mover { Swing = new Vector3(8f, 0, 3f), Period = 60f + n * 4f, Phase = n * 0.1f });
        }
    }
}
