using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Challenge;

/// <summary>
/// The burst over a chest that opens: a ring of glints shoots up and out, turning as they go,
/// and shrinks away. Made once with the chest; idle (and hidden) between bursts.
/// </summary>
public sealed class ChestSparkle : Component
{
    const int GlintCount = 14;
    const float Seconds = 1.1f;
    const float Rise = 2.2f;          // m the glints climb
    const float Spread = 1.3f;        // m out from the middle
    const float GlintSize = 0.16f;    // m
    const float TurnSpeed = 540f;     // degrees per second

    readonly Transform[] glints = new Transform[GlintCount];
    float age = Seconds;

    public bool IsPlaying => age < Seconds;

    internal static ChestSparkle Build(Transform chest, Vector3 local, Color color)
    {
        var root = new GameObject("Sparkle", chest);
        root.Transform.LocalPosition = local;
        var sparkle = root.AddComponent(new ChestSparkle());
        for (int i = 0; i < GlintCount; i++)
        {
            var tint = i % 3 == 0 ? Color.White : color;
            var mr = Shape($"Glint {i}", PrimitiveMesh.Box, Vector3.Zero, new Vector3(GlintSize), tint, root.Transform, still: false);
            mr.CastShadow = false;
            mr.Transform.LocalPosition = Vector3.Zero;
            sparkle.glints[i] = mr.Transform;
            mr.GameObject.SetActive(false);
        }
        return sparkle;
    }

    public void Play()
    {
        age = 0f;
        foreach (var g in glints) g.GameObject.SetActive(true);
        Pose();
    }

    protected override void Update()
    {
        if (age >= Seconds) return;
        age += Time.DeltaTime;
        if (age >= Seconds)
        {
            foreach (var g in glints) g.GameObject.SetActive(false);
            return;
        }
        Pose();
    }

    void Pose()
    {
        float t = age / Seconds;
        // Fast out, slowing at the top, like sparks thrown up.
        float lift = 1f - (1f - t) * (1f - t);
        for (int i = 0; i < GlintCount; i++)
        {
            float a = i * 2f * MathF.PI / GlintCount;
            float reach = Spread * (0.6f + 0.4f * (i % 2)) * lift;
            float up = Rise * lift * (0.7f + 0.3f * ((i * 5) % 3) / 2f);
            var g = glints[i];
            g.LocalPosition = new Vector3(MathF.Cos(a) * reach, up, MathF.Sin(a) * reach);
            g.LocalScale = new Vector3(GlintSize * (1f - t));
            g.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 1f, i % 2)), TurnSpeed * MathX.Deg2Rad * age);
        }
    }
}
