/*
 * Checks in which frame a routine resumes for the different kinds of wait, and what ends a routine
 * early. Sequence logs before and after a single wait, so a "done" entry shows that the wait is
 * over. StartRoutine runs the body up to its first yield before it returns, which is why "start"
 * entries appear without a frame.
 */
using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Core;

public class RoutineTests : IDisposable
{
    /// <summary>
    /// One instance serves several tests and routines, which works only if a wait's progress is
    /// kept outside the wait object.
    /// </summary>
    static readonly WaitSeconds _halfSecond = new(0.5f);

    readonly HeadlessHost host = new() { FrameTime = 0.1f };
    readonly Recorder owner;
    readonly List<string> log = [];

    /// <summary>
    /// This Recorder keeps its default label "r" and its own journal, so its ticks and updates land
    /// in owner.Journal and not in log.
    /// </summary>
    public RoutineTests() => owner = new GameObject("owner").AddComponent<Recorder>();

    public void Dispose() => host.Dispose();

    IEnumerator Sequence(YieldInstruction wait, string name)
    {
        log.Add($"{name} start");
        yield return wait;
        log.Add($"{name} done");
    }

    // frame:     1    2    3    4    5    6      (0.1 s each)
    // game time: 0.1  0.2  0.3  0.4  0.5  0.6
    // a half-second wait started before frame 1 ends in frame 5.
    [Theory]
    [InlineData(1f, 4, false)]
    [InlineData(1f, 5, true)]
    [InlineData(0f, 50, false)]
    public void GameTimeWait_FollowsTimeScale(float timeScale, int frames, bool done)
    {
        host.Runtime.Time.Claim("test", timeScale);
        owner.StartRoutine(Sequence(_halfSecond, "a"));
        host.Step(frames);
        Assert.Equal(done, log.Contains("a done"));
    }

    [Fact]
    public void RealTimeWait_EndsAtTimeScaleZero()
    {
        host.Runtime.Time.Claim("test", 0f);
        owner.StartRoutine(Sequence(new WaitRealSeconds(0.5f), "a"));
        host.Step(4);
        Assert.DoesNotContain("a done", log);
        host.Step();
        Assert.Contains("a done", log);
    }

    [Fact]
    public void FrameWaits_AndUpdates_RunAtTimeScaleZero()
    {
        host.Runtime.Time.Claim("test", 0f);
        owner.StartRoutine(owner.Ticker("tick"));
        host.Step(3);
        // One tick comes from StartRoutine and three from the frames. FixedUpdate is missing
        // because no game time passes at scale 0.
        Assert.Equal(4, owner.Journal.Count(j => j == "r.tick"));
        Assert.Equal(3, owner.Journal.Count(j => j == "r.Update"));
        Assert.DoesNotContain("r.FixedUpdate", owner.Journal);
    }

    [Fact]
    public void OneSharedWaitObject_ServesRoutinesStartedAtDifferentTimes()
    {
        owner.StartRoutine(Sequence(_halfSecond, "a"));
        host.Step(2);
        owner.StartRoutine(Sequence(_halfSecond, "b"));
        // Five frames have run: "a" began at 0 and ends at 0.5 s, while "b" began at 0.2 s and
        // ends at 0.7 s, in frame 7.
        host.Step(3);
        Assert.Contains("a done", log);
        Assert.DoesNotContain("b done", log);
        host.Step(2);
        Assert.Contains("b done", log);
    }

    [Fact]
    public void UntilAndWhile_ResumeWhenTheConditionChanges()
    {
        bool open = false;
        owner.StartRoutine(Sequence(new WaitUntil(() => open), "until"));
        owner.StartRoutine(Sequence(new WaitWhile(() => !open), "while"));
        host.Step(3);
        Assert.Equal(["until start", "while start"], log);
        // Nothing resumes on the change itself; the conditions are looked at again in the next
        // frame, in the order the routines were started.
        open = true;
        host.Step();
        Assert.Equal(["until start", "while start", "until done", "while done"], log);
    }

    [Fact]
    public void NestedRoutine_RunsInline_AndParentResumesWhenItEnds()
    {
        IEnumerator Parent()
        {
            log.Add("parent");
            yield return Sequence(Wait.Frame, "child");
            log.Add("parent again");
        }
        var r = owner.StartRoutine(Parent());
        Assert.Equal(["parent", "child start"], log);
        // The frame that ends the child also resumes the parent, so nesting costs no extra frame.
        host.Step();
        Assert.Equal(["parent", "child start", "child done", "parent again"], log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void WaitingForAnotherRoutine_ResumesAfterItFinishes()
    {
        var inner = owner.StartRoutine(Sequence(_halfSecond, "inner"));
        owner.StartRoutine(Sequence(new WaitUntil(() => inner.IsDone), "outer"));
        host.Step(4);
        Assert.Equal(["inner start", "outer start"], log);
        host.Step();
        // Both end in frame 5: "inner" was started first and resumes first, so the check of
        // "outer" already finds it done.
        Assert.Equal(["inner start", "outer start", "inner done", "outer done"], log);
    }

    [Fact]
    public void EndOfFrameWait_ResumesAfterDraw_InTheSameFrame()
    {
        var order = new List<string>();
        IEnumerator AtEnd()
        {
            yield return Wait.EndOfFrame;
            order.Add("end of frame");
        }
        owner.StartRoutine(AtEnd());
        // Calls Frame directly because the test needs to pass a draw callback.
        host.Runtime.Frame(0.1f, () => order.Add("draw"));
        Assert.Equal(["draw", "end of frame"], order);
    }

    [Fact]
    public void StopRoutine_FromInsideItsOwnBody_EndsIt()
    {
        Routine? self = null;
        IEnumerator Body()
        {
            // Holds the body back until the first step, by which time self has been assigned.
            yield return null;
            // Stop does not break off the code that is running: the body goes on to its next yield
            // and is not resumed after it.
            self!.Stop();
            log.Add("after stop");
            yield return null;
            log.Add("never");
        }
        self = owner.StartRoutine(Body());
        host.Step(3);
        Assert.Equal(["after stop"], log);
        Assert.False(self.IsRunning);
    }

    [Fact]
    public void RoutineOnDestroyedOwner_Stops()
    {
        var r = owner.StartRoutine(owner.Ticker("tick"));
        Component.Destroy(owner.GameObject);
        // Destroy waits for the end of the frame, so the routine is checked only after a step.
        host.Step();
        Assert.False(r.IsRunning);
    }
}
