using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Engine.Core;
using static Quillon.Content.Characters.CharacterAnimations;

namespace Quillon.Game.Tests.Characters;

public class CharacterMotionTests : RigFixture
{
    // A planted foot sweeps back from its front-most to its back-most point in half a cycle; for the
    // foot not to slide, that must be as fast as the game moves the character at this input.
    [Theory]
    [InlineData("Walk", 0.3f)]
    [InlineData("Walk", 0.55f)]
    [InlineData("Run", 0.8f)]
    [InlineData("Run", 1f)]
    public void PlantedFoot_TravelsBackAtTheMoveSpeed_SoItDoesNotSlide(string state, float input)
    {
        Animator.SetFloat(InputMagnitude, input);
        Animator.Play(state);
        var samples = new List<(float Time, float Z)>();
        float time = 0f;
        Run(3f, () => samples.Add((time += Tick, Sole(rig.LegL).Z)));

        // Take one sweep from a front-most point to the next back-most one.
        int front = Enumerable.Range(1, samples.Count / 2).First(i => samples[i].Z >= samples[i - 1].Z && samples[i].Z >= samples[i + 1].Z);
        int back = Enumerable.Range(front + 1, samples.Count - front - 2).First(i => samples[i].Z <= samples[i - 1].Z && samples[i].Z <= samples[i + 1].Z);
        float speed = (samples[front].Z - samples[back].Z) / (samples[back].Time - samples[front].Time);

        Assert.Equal(input * FullInputSpeed, speed, input * FullInputSpeed * 0.03f);
    }

    // Standing, walking and landing keep the lower sole on the ground (the squash lowers the hips
    // by as much as it shortens the legs); a run may leave it, but never push it through.
    [Theory]
    [InlineData("Idle", 0.02f, 0.02f)]
    [InlineData("Walk", 0.02f, 0.02f)]
    [InlineData("Land", 0.02f, 0.02f)]
    [InlineData("LandLow", 0.02f, 0.02f)]
    [InlineData("Run", 0.02f, 0.25f)]
    public void LowerSole_StaysOnTheGround_ThroughTheState(string state, float below, float above)
    {
        Animator.SetFloat(InputMagnitude, state == "Run" ? 1f : 0.4f);
        Animator.Play(state);
        float lowest = float.MaxValue, highest = float.MinValue;
        Run(AnimatorLength(), () =>
        {
            float sole = LowestSole();
            lowest = MathF.Min(lowest, sole);
            highest = MathF.Max(highest, sole);
        });
        Assert.InRange(lowest, -below, above);
        Assert.InRange(highest, -below, above);
    }

    [Fact]
    public void Landing_SquashesTheBody_AndSpringsBack()
    {
        Animator.Evaluate(0f);
        float standing = rig.Head.Position.Y;
        Animator.Play("Land");
        float lowestHead = float.MaxValue;
        Run(0.3f, () => lowestHead = MathF.Min(lowestHead, rig.Head.Position.Y));
        Assert.True(lowestHead < standing - 0.2f, $"head came down to {lowestHead:0.00} from {standing:0.00}");
        Run(0.5f);
        Assert.Equal(standing, rig.Head.Position.Y, 0.02f);
    }

    [Fact]
    public void Dead_TipsTheBodyOver_ToLieOnTheGround_AndPlayingNullOnLayerFiveStandsItUp()
    {
        Animator.SetBool(IsDead, true);
        Run(2f);
        Assert.True(rig.Head.Position.Y < 0.7f, $"head at {rig.Head.Position.Y:0.00}");
        Assert.True(MathF.Abs(rig.Torso.Up.Y) < 0.2f, "the torso lies flat");
        Assert.InRange(LowestPoint(), -0.08f, 0.05f);

        Animator.SetBool(IsDead, false);
        Animator.Play("Null", FullBodyLayer);
        Animator.Evaluate(Tick);
        Assert.True(rig.Head.Position.Y > RigSize.HipHeight + RigSize.TorsoHeight - 0.05f);
    }

    float AnimatorLength() => Animator.GetCurrentAnimatorStateInfo(BaseLayer).Length / MathF.Max(Animator.GetCurrentAnimatorStateInfo(BaseLayer).Speed, 0.1f);
}
