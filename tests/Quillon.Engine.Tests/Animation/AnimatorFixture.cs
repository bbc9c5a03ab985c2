using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Animation;

/// <summary>
/// A bare skeleton (empty objects named as bones) and motions that put one number on the left arm:
/// <see cref="Hold"/> a fixed angle, <see cref="Sweep"/> 0..90 degrees over a pass. Most tests step the
/// animator by hand with <see cref="Step"/>, so a frame may be as long as a test needs.
/// </summary>
public abstract class AnimatorFixture : IDisposable
{
    protected const float Tolerance = 0.05f; // degrees

    protected readonly HeadlessHost host = new() { FrameTime = 0.05f };
    protected readonly List<string> calls = [];

    protected Runtime Runtime => host.Runtime;

    protected static IMotion Hold(float armDegrees, bool loop = true, float length = 1f) =>
        new ProceduralMotion($"Hold {armDegrees}", length, loop, (in MotionSample _, Pose p) => p.Rotate(Bone.ArmL, armDegrees));

    protected static IMotion Sweep(bool loop = true, float length = 1f) =>
        new ProceduralMotion("Sweep", length, loop, (in MotionSample s, Pose p) => p.Rotate(Bone.ArmL, 90f * s.Phase));

    /// <summary>A controller of one base layer with the given states, starting in the first.</summary>
    protected static AnimatorController Controller(params AnimatorState[] states)
    {
        var c = new AnimatorController { Name = "Test" };
        var layer = c.AddLayer(new AnimatorLayer { Name = "Base" });
        layer.States.AddRange(states);
        return c;
    }

    protected Animator Animate(AnimatorController controller)
    {
        var root = new GameObject(Runtime, "Character", null);
        var hips = Child(root.Transform, "Hips");
        var torso = Child(hips, "Torso");
        Child(torso, "Head");
        Child(torso, "ArmL");
        Child(torso, "ArmR");
        Child(hips, "LegL");
        Child(hips, "LegR");
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    static Transform Child(Transform parent, string name) => new GameObject(parent.GameObject.Runtime, name, parent).Transform;

    protected static void Step(Animator a, params float[] seconds)
    {
        foreach (float s in seconds) a.Evaluate(s);
    }

    /// <summary>The left arm's swing in degrees, signed.</summary>
    protected static float ArmAngle(Animator a) => Signed(MathX.ToEuler(a.GetBone(Bone.ArmL)!.LocalRotation).X);

    protected static float Signed(float degrees) => degrees >= 180f ? degrees - 360f : degrees;

    protected int Warnings(string containing) =>
        Runtime.Log.Recent.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(containing, StringComparison.Ordinal));

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
