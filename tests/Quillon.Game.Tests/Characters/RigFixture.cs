using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Testing;

namespace Quillon.Game.Tests.Characters;

/// <summary>A character standing at the origin, stepped by hand, with the measures the tests take:
/// where the soles are and how low any box of the body reaches.</summary>
public abstract class RigFixture : SceneTest
{
    protected const float Tick = 1f / 120f;

    protected readonly CharacterRig rig;

    protected RigFixture() => rig = CharacterRig.Build(CharacterPresets.DefaultBoy);

    protected Animator Animator => rig.Animator;

    /// <summary>The middle of a sole, in world space.</summary>
    protected Vector3 Sole(Transform leg) => leg.TransformPoint(new Vector3(0, -RigSize.LegLength, 0));

    protected float LowestSole() => MathF.Min(Sole(rig.LegL).Y, Sole(rig.LegR).Y);

    /// <summary>The lowest corner of every box the character is drawn with.</summary>
    protected float LowestPoint() => LowestPoint(rig.Transform);

    protected static float LowestPoint(Transform part)
    {
        float lowest = float.MaxValue;
        foreach (var r in part.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Visible) continue;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                lowest = MathF.Min(lowest, r.Transform.TransformPoint(corner).Y);
            }
        }
        return lowest;
    }

    protected void Run(float seconds, Action? eachStep = null)
    {
        for (float t = 0f; t < seconds; t += Tick)
        {
            Animator.Evaluate(Tick);
            eachStep?.Invoke();
        }
    }
}
