using System.Numerics;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Challenge;

/// <summary>
/// What tells the player this is the challenge: a starry violet night with a moon, the course's
/// candy colours sunk into dusk, and gold for everything worth having (keys, chests, their ledges).
/// </summary>
internal static class NightLook
{
    public static readonly Color Ledge = Color.FromHex("#C79BFF");
    static readonly Color _dusk = Color.FromHex("#5B34A8");
    const float DuskShare = 0.38f;        // of a platform's colour that goes to the night's violet
    const float DuskShade = 0.88f;
    const float FallDepth = 25f;          // m below the lowest floor of a stretch where the void catches
    const float FallWidth = 400f;         // m across
    const float FallOverlap = 6f;         // m past each end
    const int StarCount = 90;
    const float StarDistance = 150f;      // m from the course's middle line
    const float MoonSize = 26f;           // m

    public static void Sky(Camera camera)
    {
        camera.GameObject.AddComponent(new NightLighting());
        camera.SkyTop = Color.FromHex("#0C0A2A");
        camera.SkyHorizon = Color.FromHex("#5A3C8E");
        camera.SkyBelow = Color.FromHex("#140E30");
    }

    /// <summary>Sinks every shape laid so far into the night; what glows or lights up sets its own colour each frame.</summary>
    public static void Dusk()
    {
        foreach (var r in Component.FindObjectsOfType<MeshRenderer>())
        {
            var c = r.Color;
            r.Color = (Color.Lerp(c, _dusk, DuskShare) * DuskShade).WithAlpha(c.A);
        }
    }

    public static void Surroundings(IReadOnlyList<StageSpan> spans)
    {
        float start = spans[0].StartZ, end = spans[^1].EndZ, low = float.MaxValue;
        foreach (var s in spans) low = MathF.Min(low, s.LowY);
        float middle = (start + end) / 2f, length = end - start;
        for (int i = 0; i < StarCount; i++)
        {
            // A fixed scatter over the dome, the same every run.
            float a = i * 2.39996f, h = 0.15f + (i * 37 % 100) / 100f * 0.8f;
            var at = new Vector3(MathF.Cos(a) * StarDistance, low + 40f + h * StarDistance * 0.6f, middle + MathF.Sin(a) * (length / 2f + StarDistance));
            float size = 0.8f + (i % 4) * 0.5f;
            var star = Shape("Star", PrimitiveMesh.Sphere, at, new Vector3(size), i % 5 == 0 ? ChestModel.Gold : Color.White, null);
            star.CastShadow = false;
        }
        var moon = Shape("Moon", PrimitiveMesh.Sphere, new Vector3(-140f, low + 120f, middle + length * 0.2f), new Vector3(MoonSize), Color.FromHex("#FFF3C4"), null);
        moon.CastShadow = false;
        Voids(spans);
    }

    // Like the main course's void, except that a shielded or returning runner who falls is put back
    // on its checkpoint instead of falling for ever.
    static void Voids(IReadOnlyList<StageSpan> spans)
    {
        const float GroupRise = 3f;
        int first = 0;
        for (int i = 1; i <= spans.Count; i++)
        {
            if (i < spans.Count && MathF.Abs(spans[i].LowY - spans[first].LowY) <= GroupRise) continue;
            float low = float.MaxValue, minX = float.MaxValue, maxX = float.MinValue;
            for (int j = first; j < i; j++)
            {
                low = MathF.Min(low, spans[j].LowY);
                minX = MathF.Min(minX, spans[j].MinX);
                maxX = MathF.Max(maxX, spans[j].MaxX);
            }
            float from = spans[first].StartZ - FallOverlap - (first == 0 ? FallWidth : 0f), to = spans[i - 1].EndZ + FallOverlap + (i == spans.Count ? FallWidth : 0f);
            var fall = new GameObject($"Fall {first}");
            fall.Transform.Position = new Vector3((minX + maxX) / 2f, low - FallDepth, (from + to) / 2f);
            fall.AddComponent(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(FallWidth, 2f, to - from) });
            fall.AddComponent(new DeathBlock { damageType = DeathBlock.FallDamage, ignoreInvunerability = true });
            first = i;
        }
    }
}
