/*
 * Checks how the animator passes from one state to another: timed fades, immediate jumps,
 * interrupted fades, and layers blended by fade or weight. Each test builds a controller from
 * motions that hold a bone at a fixed angle, steps the animator by hand, and reads the bone's
 * angle back. The blend's progress can therefore be worked out from the angle alone.
 */
using Quillon.Engine.Animation;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Animation;

public class CrossFadeTests : AnimatorFixture
{
    // A holds the arm at 0, B at 90; fading A -> B over 1 s moves it linearly.
    //   t:      0     0.25   0.5   1.0   1.5
    //   angle:  0     22.5   45    90    90
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.25f, 22.5f, true)]
    [InlineData(0.5f, 45f, true)]
    [InlineData(1f, 90f, false)]
    [InlineData(1.5f, 90f, false)]
    public void CrossFadeInFixedTime_BlendsBySecondsElapsed(float seconds, float expectedAngle, bool stillFading)
    {
        var a = Animate(Controller(new() { Name = "A", Motion = Hold(0f) }, new() { Name = "B", Motion = Hold(90f) }));
        Step(a, 0.1f);

        a.CrossFadeInFixedTime("B", 1f);
        // Two half steps show that elapsed time adds up across frames: 0.25 s is 0.125 + 0.125 and
        // gives 22.5 degrees. In the 1.5 s case the second step runs past the fade's end, and the
        // arm must stay at 90.
        Step(a, seconds / 2f, seconds / 2f);

        Assert.Equal(expectedAngle, ArmAngle(a), Tolerance);
        Assert.Equal(stillFading, a.IsInTransition(0));
        // During a fade the source is still the current state and the target is the next one. Once
        // it ends, the target becomes current and the next name is empty.
        Assert.Equal(stillFading ? "A" : "B", a.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(stillFading ? "B" : "", a.GetNextAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void CrossFade_TakesItsDurationAsAFractionOfTheCurrentStatesLength()
    {
        // A's Length of 4 s differs from its motion's 1 s, so the test tells which one the
        // fraction applies to: 0.25 x 4 = 1 s, half done after 0.5 s. With the motion's length the
        // fade would last 0.25 s and the arm would already be at 90.
        var a = Animate(Controller(new() { Name = "A", Motion = Hold(0f), Length = 4f }, new() { Name = "B", Motion = Hold(90f) }));
        a.CrossFade("B", 0.25f);   // a quarter of A's 4 s
        Step(a, 0.5f);
        Assert.Equal(45f, ArmAngle(a), Tolerance);
        Assert.Equal(1f, a.GetAnimatorTransitionInfo(0).Duration, 1e-4f);
    }

    [Fact]
    public void Play_JumpsAtOnce_EvenInTheMiddleOfAFade()
    {
        // C's 30 degrees matches neither A, B nor the 45 shown mid-fade, so a leftover of the fade
        // would show in the final angle.
        var a = Animate(Controller(
            new() { Name = "A", Motion = Hold(0f) }, new() { Name = "B", Motion = Hold(90f) }, new() { Name = "C", Motion = Hold(30f) }));
        a.CrossFadeInFixedTime("B", 1f);
        Step(a, 0.5f);

        a.Play("C");
        // The state changes without a step; the bone is only checked after the next one.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("C"));
        Assert.False(a.IsInTransition(0));
        Step(a, 0.01f);
        Assert.Equal(30f, ArmAngle(a), Tolerance);
    }

    [Fact]
    public void InterruptedFade_StartsFromThePoseShownAtTheInterruption()
    {
        // C holds the same angle as A, so 22.5 can only come from the 45 degrees on show: a fade
        // starting from A would give 0, and one from B 45.
        var a = Animate(Controller(
            new() { Name = "A", Motion = Hold(0f) }, new() { Name = "B", Motion = Hold(90f) }, new() { Name = "C", Motion = Hold(0f) }));
        a.CrossFadeInFixedTime("B", 1f);
        Step(a, 0.5f);            // 45 degrees shown
        a.CrossFadeInFixedTime("C", 1f);
        Step(a, 0.5f);            // halfway from 45 to 0
        Assert.Equal(22.5f, ArmAngle(a), 0.5f);
    }

    [Fact]
    public void FadingAnUpperLayerIntoItsEmptyState_FadesTheLayerOut()
    {
        var c = Controller(new AnimatorState { Name = "Base", Motion = Hold(0f) });
        var upper = c.AddLayer(new AnimatorLayer { Name = "Upper", Mask = BoneMask.UpperBody });
        upper.Add("Wave", Hold(80f));
        // A state without a motion contributes no pose, so fading into it uncovers the base
        // layer's 0 degrees: 80, then 40 halfway, then 0.
        upper.Add("Null", null);
        var a = Animate(c);
        Step(a, 0.1f);
        Assert.Equal(80f, ArmAngle(a), Tolerance);

        // The last argument is the layer index; the base layer is 0.
        a.CrossFadeInFixedTime("Null", 1f, 1);
        Step(a, 0.5f);
        Assert.Equal(40f, ArmAngle(a), 0.5f);
        Step(a, 0.5f);
        Assert.Equal(0f, ArmAngle(a), Tolerance);
    }

    [Theory]
    [InlineData(1f, 80f, 30f)]
    [InlineData(0.5f, 40f, 30f)]
    [InlineData(0f, 0f, 30f)]
    public void LayerWeight_MovesTheLayersBones_AndLeavesTheOthersToTheLayersBelow(float weight, float arm, float leg)
    {
        var c = Controller(new AnimatorState
        {
            Name = "Base",
            Motion = new ProceduralMotion("Legs", 1f, true, (in MotionSample _, Pose p) => p.Rotate(Bone.LegL, 30f)),
        });
        var upper = c.AddLayer(new AnimatorLayer { Name = "Upper", Mask = BoneMask.UpperBody });
        // Wave turns the leg too, but the upper-body mask drops that, so the leg keeps the base's
        // 30 at every weight. The base never turns the arm, so its angle is 80 times the weight:
        // 40 at 0.5.
        upper.Add("Wave", new ProceduralMotion("Both", 1f, true, (in MotionSample _, Pose p) => p.Rotate(Bone.ArmL, 80f).Rotate(Bone.LegL, 80f)));
        var a = Animate(c);
        a.SetLayerWeight(1, weight);
        Step(a, 0.1f);
        Assert.Equal(arm, ArmAngle(a), Tolerance);
        Assert.Equal(leg, Signed(MathX.ToEuler(a.GetBone(Bone.LegL)!.LocalRotation).X), Tolerance);
    }
}
