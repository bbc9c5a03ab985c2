/*
 * Checks what makes an animator leave a state: a trigger, a bool or float condition, an exit time,
 * or a condition and exit time together. Tests link states with To (condition) or ToAfter (exit
 * time), declare the parameters that the conditions name, then set values and step. Most
 * transitions have a fade of 0, so the target is already the current state after the step that
 * fires them; the jump cycle uses real fades.
 */
using Quillon.Engine.Animation;
using static Quillon.Engine.Animation.AnimatorCondition;

namespace Quillon.Engine.Tests.Animation;

public class TransitionTests : AnimatorFixture
{
    [Fact]
    public void Trigger_IsConsumedByTheTransitionItFires_AndFiresItOnce()
    {
        var idle = new AnimatorState { Name = "Idle", Motion = Hold(0f) }.To("Wave", 0f, If("Wave"));
        // Exit time counts passes, not seconds: 1 means the end of the 0.5 s motion.
        var wave = new AnimatorState { Name = "Wave", Motion = Hold(90f, loop: false, length: 0.5f) }.ToAfter("Idle", 1f, 0f);
        var c = Controller(idle, wave);
        c.Parameters.Add(AnimatorParameter.Trigger("Wave"));
        var a = Animate(c);

        a.SetTrigger("Wave");
        Step(a, 0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.False(a.IsTriggerSet("Wave"));

        // Another 1.2 s sees the wave out and leaves time in Idle. A trigger still set would send
        // Idle to Wave again.
        Step(a, 0.3f, 0.3f, 0.3f, 0.3f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Trigger_WaitsSetUntilAStateThatTestsItIsReached()
    {
        var busy = new AnimatorState { Name = "Busy", Motion = Hold(0f, loop: false) }.ToAfter("Idle", 1f, 0f);
        var idle = new AnimatorState { Name = "Idle", Motion = Hold(0f) }.To("Wave", 0f, If("Wave"));
        var c = Controller(busy, idle, new AnimatorState { Name = "Wave", Motion = Hold(90f) });
        c.Parameters.Add(AnimatorParameter.Trigger("Wave"));
        var a = Animate(c);

        a.SetTrigger("Wave");
        // Busy has no transition that tests the trigger, so half a second there must not use it
        // up.
        Step(a, 0.5f);
        Assert.True(a.IsTriggerSet("Wave"));
        // The first step brings Busy to 1.1, past its exit at 1; the second gives Idle a frame in
        // which to test the waiting trigger.
        Step(a, 0.6f, 0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        a.ResetTrigger("Wave");
        Assert.False(a.IsTriggerSet("Wave"));
    }

    [Fact]
    public void ExitTime_OnAOneShotState_IsTakenOnceTheTimeIsPassed()
    {
        var once = new AnimatorState { Name = "Once", Motion = Hold(0f, loop: false) }.ToAfter("Next", 0.75f, 0f);
        var a = Animate(Controller(once, new AnimatorState { Name = "Next", Motion = Hold(90f) }));
        // 0.7 falls short of the exit at 0.75; the next step reaches 0.8 and passes it.
        Step(a, 0.7f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Once"));
        Step(a, 0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Next"));
    }

    [Fact]
    public void ExitTime_OnALoop_ComesRoundOncePerPass_WhenTheConditionWasLate()
    {
        var loop = new AnimatorState { Name = "Loop", Motion = Hold(0f) }.ToAfter("Next", 0.5f, 0f, If("Ready"));
        var c = Controller(loop, new AnimatorState { Name = "Next", Motion = Hold(90f) });
        c.Parameters.Add(AnimatorParameter.Bool("Ready"));
        var a = Animate(c);
        // Passes the exit at 0.5 while "Ready" is still false, so this pass's chance is lost.
        // Setting "Ready" at 0.6 must not fire it late; the next chance is at 1.5.
        Step(a, 0.6f);
        a.SetBool("Ready", true);
        Step(a, 0.3f, 0.3f);      // 1.2: the pass's exit (1.5) not reached yet
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
        Step(a, 0.4f);            // 1.6
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Next"));
    }

    // The jump cycle a controller runs by itself from four parameters.
    [Fact]
    public void Parameters_DriveAJumpCycle_ThroughItsStates()
    {
        // The 0.1 s fades take two of the 0.05 s frames used below. Both Idle and Walk can jump,
        // and Land leaves for Idle after 0.9 × 0.3 s = 0.27 s.
        var c = Controller(
            new AnimatorState { Name = "Idle", Motion = Hold(0f) }.To("Walk", 0.1f, Greater("InputMagnitude", 0.1f)).To("Jump", 0.1f, If("IsJumping")),
            new AnimatorState { Name = "Walk", Motion = Hold(10f) }.To("Idle", 0.1f, Less("InputMagnitude", 0.1f)).To("Jump", 0.1f, If("IsJumping")),
            new AnimatorState { Name = "Jump", Motion = Hold(20f) }.To("Fall", 0.1f, Less("VerticalVelocity", 0f)),
            new AnimatorState { Name = "Fall", Motion = Hold(30f) }.To("Land", 0.05f, If("IsGrounded")),
            new AnimatorState { Name = "Land", Motion = Hold(40f, loop: false, length: 0.3f) }.ToAfter("Idle", 0.9f, 0.1f));
        c.Parameters.AddRange([
            AnimatorParameter.Float("InputMagnitude"), AnimatorParameter.Float("VerticalVelocity"),
            AnimatorParameter.Bool("IsJumping"), AnimatorParameter.Bool("IsGrounded", true)]);
        var a = Animate(c);
        var seen = new List<string> { a.GetCurrentAnimatorStateInfo(0).Name };
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Step(a, 0.05f);
                // During a fade the target counts as the state, so a state is noted as soon as the
                // animator heads for it. Repeats are dropped, which leaves the order of visits.
                string name = a.IsInTransition(0) ? a.GetNextAnimatorStateInfo(0).Name : a.GetCurrentAnimatorStateInfo(0).Name;
                if (seen[^1] != name) seen.Add(name);
            }
        }

        a.SetFloat("InputMagnitude", 0.5f);
        Frames(5);
        a.SetBool("IsJumping", true);
        a.SetBool("IsGrounded", false);
        // A rising speed keeps the cycle in Jump, which leaves only when the speed is below 0.
        // Grounded is cleared as well, or Fall would go on to Land at once.
        a.SetFloat("VerticalVelocity", 5f);
        Frames(5);
        // Cleared before landing, or Idle would jump again as soon as it is reached.
        a.SetBool("IsJumping", false);
        a.SetFloat("VerticalVelocity", -3f);
        Frames(5);
        a.SetBool("IsGrounded", true);
        // Without input Idle has no reason to walk, so the cycle ends there. The 20 frames make 1
        // s, enough for the landing and its fades.
        a.SetFloat("InputMagnitude", 0f);
        Frames(20);

        Assert.Equal(["Idle", "Walk", "Jump", "Fall", "Land", "Idle"], seen);
    }

    [Fact]
    public void KeepPhaseTransition_StartsTheNextCycleWhereTheLastOneWas()
    {
        var walk = new AnimatorState { Name = "Walk", Motion = Sweep(), Length = 1f };
        // KeepPhase hands over the fraction of the cycle, not the seconds, so it works between
        // states of different length.
        walk.Transitions.Add(new AnimatorTransition { To = "Run", Duration = 0f, KeepPhase = true, Conditions = [If("Fast")] });
        var c = Controller(walk, new AnimatorState { Name = "Run", Motion = Sweep(), Length = 0.5f });
        c.Parameters.Add(AnimatorParameter.Bool("Fast"));
        var a = Animate(c);
        Step(a, 1.3f);
        a.SetBool("Fast", true);
        // Walk first moves from 1.3 to 1.4 and then hands over its phase of 0.4. Run starts there
        // although its cycle is half as long; without KeepPhase it would not take over Walk's
        // place.
        Step(a, 0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.Equal(0.4f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 1e-4f);
    }
}
