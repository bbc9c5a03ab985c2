/*
 * Takes tweens through their whole life and checks the value shown, the state flags and the order
 * of callbacks: delays, loops, kills, rewinds, pauses, owners that are destroyed, and routines
 * that wait. A frame is 0.1 s, so a linear tween from 0 to 10 over one second gains 1 a frame and
 * the expected numbers can be counted off. The value and log fields are shared only within one
 * test, as xUnit makes a new instance for each.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Tests.Core;
using Quillon.Engine.Tweening;

namespace Quillon.Engine.Tests.Tweening;

public class TweenControlTests : TweenFixture
{
    // delay 0.3 s, then 1 s linear 0 -> 10
    //   frame:  1    2    3    4    5  ...  13
    //   value:  0    0    0    1    2  ...  10 (complete)
    [Fact]
    public void Delay_HoldsTheStart_ThenPlaysTheWholeDuration()
    {
        value = 0f;
        Logged(ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.3f), "t");
        Frames(2);
        Assert.Empty(log);
        Frames(1);
        Assert.Equal(0f, value, Tolerance);
        Frames(1);
        Assert.Equal(1f, value, Tolerance);
        Assert.Equal(["t start"], log);
        Frames(9);
        Assert.Equal(10f, value);
        Assert.Equal(["t start", "t complete", "t kill"], log);
    }

    [Fact]
    public void StartValue_IsReadWhenTheDelayEnds_NotWhenTheTweenIsMade()
    {
        value = 2f;
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.2f);
        Frames(1);
        value = 5f;
        // One more frame ends the 0.2 s delay, and 5 is read as the start. Five frames then play
        // half the way: 5 + (10 - 5) x 0.5 = 7.5. A start read when the tween was made would give
        // 2 + 8 x 0.5 = 6.
        Frames(1 + 5);
        Assert.Equal(7.5f, value, Tolerance);
    }

    [Fact]
    public void From_ShowsTheStartAtOnce_EvenDuringTheDelay()
    {
        value = 1f;
        ValueTo(1f, 0.25f).SetEase(Ease.OutBack).SetDelay(0.5f).From(0.9f);
        // No frame has run yet, so From itself must have written 0.9 through the setter. The three
        // frames below are 0.3 s, still inside the 0.5 s delay.
        Assert.Equal(0.9f, value);
        Frames(3);
        Assert.Equal(0.9f, value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 15, 5f)]   // 1.5 s into 1 s loops: halfway through loop 2
    [InlineData(LoopType.Yoyo, 15, 5f)]
    [InlineData(LoopType.Yoyo, 12, 8f)]      // loop 2 runs back from 10
    [InlineData(LoopType.Restart, 12, 2f)]
    [InlineData(LoopType.Yoyo, 20, 0f)]      // two yoyo loops end where they began
    [InlineData(LoopType.Restart, 20, 10f)]
    public void Loops_RestartOrYoyo(LoopType type, int frames, float expected)
    {
        // The 2 counts plays in all, not repeats after the first, so 20 frames (2 s) reach the end
        // of the tween.
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(2, type);
        Frames(frames);
        Assert.Equal(expected, value, Tolerance);
    }

    [Fact]
    public void EndlessLoops_NeverComplete_AndRaiseOneStepPerLoop()
    {
        int steps = 0;
        var t = ValueTo(10f, 0.5f).SetLoops(-1).OnStepComplete(() => steps++);
        // 3.2 s holds six whole loops of 0.5 s and 0.2 s of the seventh. Stopping away from a
        // loop's edge keeps rounding from changing the count.
        Frames(32);
        Assert.True(t.IsActive);
        Assert.False(t.IsComplete);
        Assert.Equal(6, steps);
    }

    [Fact]
    public void Kill_StopsWhereItIs_WithoutCompleting_UnlessTold()
    {
        var a = Logged(ValueTo(10f, 1f).SetEase(Ease.Linear), "a");
        Frames(3);
        a.Kill();
        Frames(3);
        Assert.Equal(3f, value, Tolerance);
        Assert.Equal(["a start", "a kill"], log);

        log.Clear();
        // The killed tween left value at 3, so this one starts there, and only a completing kill
        // can bring it to 0 after two frames.
        var b = Logged(ValueTo(0f, 1f), "b");
        Frames(2);
        b.Kill(complete: true);
        Assert.Equal(0f, value);
        // Skips "b start", which the two frames logged.
        Assert.Equal(["b complete", "b kill"], log.Skip(1));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KeptTween_StaysAtItsEnd_AndPlaysBackwardsToTheStart()
    {
        value = 0f;
        var t = Logged(ValueTo(10f, 1f).SetEase(Ease.Linear).SetAutoKill(false), "t");
        // Two frames more than the tween needs, to show that it rests at 10 instead of being
        // removed.
        Frames(12);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
        Assert.False(t.IsPlaying);
        Assert.Equal(10f, value);

        t.PlayBackwards();
        Frames(4);
        Assert.Equal(6f, value, Tolerance);
        // Six frames would reach the start; the other two show that it stops there.
        Frames(8);
        Assert.Equal(0f, value);
        Assert.False(t.IsPlaying);
        // Arriving backwards raises rewind and not a second complete. There is no kill entry
        // because auto-kill is off.
        Assert.Equal(["t start", "t complete", "t rewind"], log);

        t.PlayForward();
        Frames(5);
        Assert.Equal(5f, value, Tolerance);
    }

    [Fact]
    public void Rewind_ShowsTheStartAndPauses_Restart_PlaysAgainWithItsDelay()
    {
        value = 0f;
        var t = ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.2f).SetAutoKill(false);
        // 0.2 s of delay and 0.5 s of play: value is about 5 when the rewind comes.
        Frames(7);
        t.Rewind();
        Frames(3);
        Assert.Equal(0f, value);
        Assert.False(t.IsPlaying);

        t.Restart();
        // These two frames are the delay again, so the next three play 0.3 s and give 3. Without
        // the delay, a single frame already gives 1.
        Frames(2);
        Assert.Equal(0f, value);
        Frames(3);
        Assert.Equal(3f, value, Tolerance);

        t.Restart(includeDelay: false);
        Frames(1);
        Assert.Equal(1f, value, Tolerance);
    }

    [Fact]
    public void PauseAndPlay_HoldThePlayhead()
    {
        var t = ValueTo(10f, 1f).SetEase(Ease.Linear);
        Frames(2);
        t.Pause();
        Frames(5);
        Assert.Equal(2f, value, Tolerance);
        t.Play();
        Frames(2);
        Assert.Equal(4f, value, Tolerance);
    }

    [Fact]
    public void TweenOnADestroyedObject_StopsWithoutCompleting()
    {
        var obj = new GameObject("box");
        bool completed = false;
        var t = obj.Transform.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        Frames(2);
        Component.Destroy(obj);
        // Twice the tween's length, so a completion would have shown by now if the destroyed
        // object had not stopped it.
        Frames(20);
        Assert.False(t.IsActive);
        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void TweenBoundToAComponent_StopsWhenTheComponentIsDestroyed()
    {
        var obj = new GameObject("holder");
        var bound = obj.AddComponent<Recorder>();
        // The tween only moves a field of the fixture, so BindTo is what ties its life to the
        // component.
        var t = ValueTo(10f, 1f).BindTo(bound);
        Frames(2);
        Component.Destroy(bound);
        Frames(1);   // destruction happens at the end of this frame
        float seen = value;
        Frames(5);
        Assert.False(t.IsActive);
        Assert.Equal(seen, value);
    }

    [Fact]
    public void KillTweens_KillsEveryTweenOnTheTransform()
    {
        var obj = new GameObject("mover");
        obj.Transform.MoveTo(new Vector3(5, 0, 0), 1f);
        obj.Transform.ScaleTo(2f, 1f);
        var other = ValueTo(1f, 1f);
        Frames(1);
        // The count covers the move and the scale. The third tween changes a plain number, belongs
        // to no transform and must live on.
        Assert.Equal(2, obj.Transform.KillTweens());
        Assert.True(other.IsActive);
    }

    [Fact]
    public void NumberTween_CallsBackWithEachStep_AndRoundsWholeNumbers()
    {
        var seen = new List<int>();
        // 0.5 s is five frames, so a step is 150 / 5 = 30. Keeping the tween after its end is what
        // lets Rewind work below.
        var t = Tween.Number(0, 150, 0.5f, seen.Add).SetEase(Ease.Linear).SetAutoKill(false);
        Frames(6);
        // The sixth frame adds no entry, as the tween has already finished.
        Assert.Equal([30, 60, 90, 120, 150], seen);
        t.Rewind();
        Assert.Equal(0, seen[^1]);
    }

    [Fact]
    public void ExceptionInACallback_KillsOnlyThatTween_WhenExceptionsAreLogged()
    {
        // This host takes over as the current runtime, so the two tweens below belong to it. The
        // fixture's own runtime has to be made current again at the end.
        var logged = new HeadlessHost(new RuntimeOptions { LogOutput = TextWriter.Null }) { FrameTime = Frame };
        float a = 0f;
        var bad = Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var good = Tween.To(() => a, v => a = v, 1f, 1f);
        logged.Step(2);
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Equal(1, logged.Runtime.Log.ExceptionCount);
        logged.Dispose();
        host.Runtime.MakeCurrent();
    }

    [Fact]
    public void DelayedCall_FiresOnceOnGameTime_AndKillCancelsIt()
    {
        int fired = 0, cancelled = 0;
        Tween.DelayedCall(0.3f, () => fired++);
        var other = Tween.DelayedCall(0.3f, () => cancelled++);
        var freeze = Runtime.Time.Claim("test", 0f);
        Frames(5);
        freeze.Release();
        // The five frozen frames do not count, so 0.2 s of the 0.3 s have passed here. The other
        // call is killed one frame before it would fire.
        Frames(2);
        other.Kill();
        Assert.Equal(0, fired);
        Frames(1);
        Assert.Equal(1, fired);
        Frames(5);
        Assert.Equal(1, fired);
        Assert.Equal(0, cancelled);
    }

    [Fact]
    public void Routine_CanWaitForATween()
    {
        var owner = new GameObject("o").AddComponent<Recorder>();
        bool done = false;
        var t = ValueTo(1f, 0.5f);
        owner.StartRoutine(WaitFor(t, () => done = true));
        Frames(4);
        Assert.False(done);
        // The fifth frame ends the 0.5 s tween, and the routine goes on within that same frame.
        Frames(1);
        Assert.True(done);
    }

    static System.Collections.IEnumerator WaitFor(Tween t, Action then)
    {
        yield return t;
        then();
    }
}
