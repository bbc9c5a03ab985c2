/*
 * Plays, speeds up, disables and re-rigs an Animator, then checks the reported state, the arm's
 * angle and the warnings logged. A test builds a controller from states, turns it into an animator
 * with Animate, advances time with Step or the host's own frames, and reads the result. A play
 * request reaches the pose only when a frame runs, so the angle checks come after a step. The last
 * test needs no animator, as it only validates controllers.
 */
using Quillon.Engine.Animation;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Animation;

public class PlaybackTests : AnimatorFixture
{
    // A 2 s state, stepped 3 s: animator speed and the speed parameter both scale it.
    [Theory]
    [InlineData(true, 1f, 1f, 1.5f)]
    [InlineData(true, 2f, 1f, 3f)]
    [InlineData(true, 1f, 0.5f, 0.75f)]
    [InlineData(false, 1f, 1f, 1.5f)]   // a one-shot state's time keeps counting after its end
    public void CurrentStateInfo_ReportsLengthAndNormalisedTime(bool loop, float animatorSpeed, float speedParameter, float expected)
    {
        // Normalised time is stepped time × both speeds ÷ length: 3 s × 2 ÷ 2 s = 3 passes, and 3
        // s × 0.5 ÷ 2 s = 0.75. It counts whole passes and is not folded back below 1.
        var c = Controller(new AnimatorState { Name = "Walk", Motion = Sweep(loop), Length = 2f, SpeedParameter = "Pace" });
        c.Parameters.Add(AnimatorParameter.Float("Pace", 1f));
        var a = Animate(c);
        a.Speed = animatorSpeed;
        a.SetFloat("Pace", speedParameter);
        Step(a, 1f, 1f, 1f);

        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(2f, info.Length);
        Assert.Equal(expected, info.NormalizedTime, 1e-4f);
        Assert.Equal(loop, info.Loop);
        Assert.Equal(Animator.StringToHash("Walk"), info.ShortNameHash);
        // The name also matches with its layer's name in front.
        Assert.True(info.IsName("Base.Walk"));
    }

    [Fact]
    public void Play_WithATime_StartsThere_AndWithoutOne_LeavesAPlayingStateAlone()
    {
        var a = Animate(Controller(new AnimatorState { Name = "Sweep", Motion = Sweep() }));
        Step(a, 0.3f);
        // The state is already playing and no time is given, so it must stay at 0.3 and not
        // restart.
        a.Play("Sweep");
        Assert.Equal(0.3f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 1e-4f);
        a.Play("Sweep", 0, 0.5f);
        // A step of zero length poses the arm without moving time on, so the angle is that of 0.5
        // exactly: 45 degrees.
        Step(a, 0f);
        Assert.Equal(45f, ArmAngle(a), Tolerance);
    }

    [Fact]
    public void DisabledAnimator_HoldsItsPose_AndCarriesOnWhenEnabledAgain()
    {
        var a = Animate(Controller(new AnimatorState { Name = "Sweep", Motion = Sweep(), Length = 10f }));
        host.Step(10);
        float held = ArmAngle(a);
        // Makes sure the arm has left its starting angle; otherwise the hold below would prove
        // nothing.
        Assert.True(held > 1f);

        a.Enabled = false;
        // The request is accepted while disabled but must not show: the arm stays at the held
        // angle for ten frames, then jumps to 0.9 of the sweep in the first enabled frame.
        a.Play("Sweep", 0, 0.9f);
        host.Step(10);
        Assert.Equal(held, ArmAngle(a), 1e-3f);

        a.Enabled = true;
        host.Step(1);
        Assert.True(ArmAngle(a) > 80f);
    }

    [Fact]
    public void UnknownState_LeavesTheCurrentOneRunning_AndWarnsOnce()
    {
        var a = Animate(Controller(new AnimatorState { Name = "Sweep", Motion = Sweep() }));
        Step(a, 0.2f);
        a.Play("Missing");
        a.CrossFadeInFixedTime("Missing", 0.2f);
        // A known state on a layer index the controller was not given. Like the two unknown names
        // above, it must not disturb the sweep, which goes on from 0.2 to 0.4.
        a.Play("Sweep", 3);
        Step(a, 0.2f);

        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Sweep"));
        Assert.Equal(0.4f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 1e-4f);
        Assert.Equal(1, Warnings("\"Missing\""));
    }

    [Fact]
    public void UnknownParameter_ReadsAsZero_AndWarnsOnce()
    {
        var a = Animate(Controller(new AnimatorState { Name = "Idle", Motion = Hold(0f) }));
        // Three uses of the unknown name, two writes and a read, share one warning. The written 3
        // is not kept, so the read gives 0.
        a.SetFloat("Nope", 3f);
        a.SetFloat("Nope", 3f);
        Assert.Equal(0f, a.GetFloat("Nope"));
        Assert.Equal(1, Warnings("\"Nope\""));
    }

    [Fact]
    public void StatesNamedWithSpaces_AndNullOnLayerFive_CanBePlayed()
    {
        var c = Controller(new AnimatorState { Name = "Idle", Motion = Hold(0f) });
        // Layers added here follow the base layer, so "Layer 1" has index 1 and "Layer 5" index 5.
        // Each rests in "Null", a state without motion.
        for (int i = 1; i <= 5; i++)
        {
            var layer = c.AddLayer(new AnimatorLayer { Name = $"Layer {i}", DefaultState = "Null" });
            layer.Add("Null", null);
            if (i == 1) layer.Add("Prep Hook", Hold(60f));
            if (i == 5) layer.Add("Dead", Hold(90f));
        }
        var a = Animate(c);

        // No layer is named, so the state has to be found by searching: only layer 1 has it. The
        // 0.3 s step below outlasts the 0.2 s fade.
        a.CrossFadeInFixedTime("Prep Hook", 0.2f);
        a.Play("Dead", 5);
        Step(a, 0.3f);
        Assert.True(a.GetCurrentAnimatorStateInfo(1).IsName("Prep Hook"));
        // Both layers pose the arm, and the higher one wins: 90 from layer 5 covers 60 from layer
        // 1.
        Assert.Equal(90f, ArmAngle(a), Tolerance);

        // "Null" has no motion, so layer 5 lets go of the arm and layer 1's 60 degrees show again.
        a.Play("Null", 5);
        Step(a, 0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(5).IsName("Null"));
        Assert.Equal(60f, ArmAngle(a), Tolerance);
        Assert.Equal(0, Warnings("no state"));
    }

    [Fact]
    public void Skeleton_CanMoveToAnotherModel_LeavingTheOldOneInItsBindPose()
    {
        var a = Animate(Controller(new AnimatorState { Name = "Hold", Motion = Hold(45f) }));
        Step(a, 0.1f);
        var oldArm = a.GetBone(Bone.ArmL)!;
        var model = new GameObject(Runtime, "Model", a.Transform);
        // The bone is found by its object's name, so the new model needs a child called "ArmL".
        new GameObject(Runtime, "ArmL", model.Transform);

        a.Skeleton = model.Transform;
        Step(a, 0.1f);

        // The old arm was held at 45 degrees; letting go of it must turn it back to no rotation,
        // not leave it bent.
        Assert.Equal(0f, MathX.Angle(oldArm.LocalRotation, System.Numerics.Quaternion.Identity), 1e-3f);
        Assert.NotSame(oldArm, a.GetBone(Bone.ArmL));
        Assert.Equal(45f, ArmAngle(a), Tolerance);
    }

    [Theory]
    [InlineData("goes to \"Nowhere\"")]
    [InlineData("\"Speed\", which is not a parameter")]
    [InlineData("neither a condition nor an exit time")]
    public void BrokenController_IsRefusedWithTheFault(string fault)
    {
        var state = new AnimatorState { Name = "A", Motion = Hold(0f) };
        // The expected message picks the defect: a target state that does not exist, a condition
        // on an undeclared parameter, or a transition with nothing to fire it. "Go" is declared
        // below, so the first case fails for its target alone.
        if (fault.Contains("Nowhere")) state.To("Nowhere", 0f, AnimatorCondition.If("Go"));
        else if (fault.Contains("Speed")) state.To("A", 0f, AnimatorCondition.Greater("Speed", 1f));
        else state.Transitions.Add(new AnimatorTransition { To = "A" });
        var c = Controller(state);
        c.Parameters.Add(AnimatorParameter.Bool("Go"));

        var e = Assert.Throws<InvalidOperationException>(c.Validate);
        Assert.Contains(fault, e.Message);
    }
}
