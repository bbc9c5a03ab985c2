/*
 * Pins down the order and timing of lifecycle callbacks, routines, searches and destruction on a
 * headless host stepped by hand. Recorders made by Add write "label.callback" entries into one
 * journal, which tests compare or search, clearing it first when only the later calls matter.
 * Hooks such as OnUpdate let a test act from inside a callback, where changes to the object list
 * are hardest to get right.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Puts a Recorder on the given object, or on a new one named after the label. Journal and
    /// Label are set before AddComponent because Awake and OnEnable run inside that call when the
    /// object is active, and would otherwise be written to the Recorder's own list.
    /// </summary>
    Recorder Add(string label, GameObject? on = null) =>
        (on ?? new GameObject(label)).AddComponent(new Recorder { Journal = journal, Label = label });

    [Fact]
    public void Callbacks_RunInLifecycleOrder_AcrossFramesAndDestruction()
    {
        host.FrameTime = 0.02f; // exactly one fixed step per frame
        var r = Add("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        Component.Destroy(r.GameObject);
        Assert.Empty(journal); // deferred to the end of the frame
        host.Step();
        // The doomed object still gets its whole last frame; OnDisable and OnDestroy follow
        // LateUpdate.
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], journal);
        Assert.False(r.GameObject.Exists());
        Assert.False(r.Exists());
    }

    [Fact]
    public void ComponentAddedDuringUpdate_StartsOnTheNextFrame()
    {
        var first = Add("a");
        GameObject? spawned = null;
        first.OnUpdate = _ =>
        {
            // The hook runs in each Update of "a", so the null check keeps it to one spawned
            // object over both frames.
            if (spawned is null) spawned = Add("b").GameObject;
        };
        host.Step();
        Assert.Contains("b.Awake", journal);
        Assert.DoesNotContain("b.Start", journal);
        Assert.DoesNotContain("b.Update", journal);

        journal.Clear();
        host.Step();
        Assert.True(journal.IndexOf("b.Start") < journal.IndexOf("b.Update"));
        // IndexOf gives -1 for a missing entry, which would pass the comparison above, so Start
        // must also be shown to be there.
        Assert.True(journal.IndexOf("b.Start") >= 0);
    }

    [Fact]
    public void Deactivation_StopsRoutines_AndReactivationDoesNotRestartThem()
    {
        var r = Add("a");
        var routine = r.StartRoutine(r.Ticker("tick"));
        host.Step(2);
        int ticks = journal.Count(j => j == "a.tick");
        Assert.Equal(3, ticks); // once at start, then once per frame

        r.GameObject.SetActive(false);
        Assert.False(routine.IsRunning);
        Assert.Contains("a.OnDisable", journal);

        journal.Clear();
        r.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal("a.OnEnable", journal[0]);
        Assert.DoesNotContain("a.tick", journal);
        Assert.DoesNotContain("a.Start", journal); // Start runs once in a lifetime
    }

    [Fact]
    public void DisablingTheComponent_StopsUpdates_ButNotItsRoutines()
    {
        var r = Add("a");
        r.StartRoutine(r.Ticker("tick"));
        host.Step();
        r.Enabled = false;
        // Drops the ticks from the start and the first frame, so the two counted below come from
        // frames run while the component was disabled.
        journal.Clear();
        host.Step(2);
        Assert.DoesNotContain("a.Update", journal);
        Assert.Equal(2, journal.Count(j => j == "a.tick"));
    }

    [Fact]
    public void InactiveObject_AwakensOnFirstActivation()
    {
        var obj = new GameObject("sleeper");
        obj.SetActive(false);
        Add("a", obj);
        // A frame passes to show that Awake is held back until activation, not just until the next
        // step.
        host.Step();
        Assert.Empty(journal);

        obj.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);
        host.Step();
        Assert.Contains("a.Start", journal);
    }

    [Fact]
    public void ChildOfInactiveParent_IsInactiveInHierarchy_UntilParentActivates()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        Add("c", child);
        parent.SetActive(false);
        // ActiveSelf is the child's own flag and stays true; ActiveInHierarchy also depends on the
        // parent. The callbacks follow within SetActive, with no step needed.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Contains("c.OnDisable", journal);
        parent.SetActive(true);
        Assert.Equal("c.OnEnable", journal[^1]);
    }

    [Fact]
    public void ConstructionBatch_CreatesEveryObjectBeforeAnyAwake()
    {
        // Starts at -1 so that an Awake that never ran can't be taken for a search that found
        // nothing.
        int seenInAwake = -1;
        using (host.Runtime.BeginConstruction())
        {
            // Setting the hook after Add works only inside the batch, which holds Awake back until
            // the using block ends. Outside it, Awake would already have run.
            Add("a").OnAwake = _ => seenInAwake = Component.FindObjectsOfType<Recorder>().Length;
            Add("b");
            Assert.Empty(journal);
        }
        Assert.Equal(2, seenInAwake);
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
    }

    [Fact]
    public void PendingDestruction_IsInvisibleToSearches_ButObjectStillExistsThisFrame()
    {
        var a = Add("a");
        var b = Add("b");
        Component.Destroy(a.GameObject);
        Assert.True(a.GameObject.Exists());
        // Destroy hides the object from searches at once, though its removal waits for the end of
        // the frame.
        Assert.Equal([b], Component.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void FindObjectsOfType_ReturnsCreationOrder_AndSkipsInactiveUnlessAsked()
    {
        var made = Enumerable.Range(0, 5).Select(i => Add($"r{i}")).ToList();
        Component.DestroyImmediate(made[1].GameObject);
        made[3].GameObject.SetActive(false);
        Assert.Equal([made[0], made[2], made[4]], Component.FindObjectsOfType<Recorder>());
        // The inactive r3 comes back in its place by creation, between r2 and r4; the destroyed r1
        // is gone from both lists.
        Assert.Equal([made[0], made[2], made[3], made[4]], Component.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void DestroyImmediate_DestroysChildrenAndDetachesFromParent()
    {
        var parent = new GameObject("p");
        var mid = new GameObject("m", parent.Transform);
        Add("leaf", new GameObject("leaf", mid.Transform));
        // Takes "leaf" along with its parent and finishes within the call, so no step is needed
        // before the checks.
        Component.DestroyImmediate(mid);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(["leaf.Awake", "leaf.OnEnable", "leaf.OnDisable", "leaf.OnDestroy"], journal);
    }

    [Fact]
    public void ASiblingEnabledWhileItsObjectIsBeingDestroyed_NeverComesBackToLife()
    {
        // A hook on the way out handing control back to a sibling (an agent giving the motor back
        // when its link is cut short) must not leave that sibling updating, and held, for good.
        var obj = new GameObject("o");
        var a = Add("a", obj);
        var b = Add("b", obj);
        host.Step();
        b.Enabled = false;
        a.OnDisabled = _ => b.Enabled = true;
        journal.Clear();
        Component.Destroy(obj);
        // The first frame carries out the destruction; the other two would show updates from "b"
        // if it had been revived.
        host.Step(3);
        Assert.DoesNotContain("b.OnEnable", journal);
        Assert.DoesNotContain("b.Update", journal);
        Assert.Contains("b.OnDestroy", journal);
    }

    [Fact]
    public void DestroyingItselfDuringUpdate_DoesNotDisturbOthersInTheSamePass()
    {
        var a = Add("a");
        var b = Add("b");
        a.OnUpdate = self => Component.Destroy(self.GameObject);
        // In frame 1 this destroys "a" in the middle of the pass, after "a" has already asked for
        // its own destruction. In frame 2 "a" is long gone and the call must do nothing. Hence two
        // updates of "b", but one update and one OnDestroy of "a".
        b.OnUpdate = self => Component.DestroyImmediate(a.GameObject);
        host.Step();
        host.Step();
        Assert.Equal(2, journal.Count(j => j == "b.Update"));
        Assert.Equal(1, journal.Count(j => j == "a.Update"));
        Assert.Equal(1, journal.Count(j => j == "a.OnDestroy"));
    }

    [Fact]
    public void TimedDestroy_HappensAfterTheDelayInGameTime()
    {
        var r = Add("a");
        Component.Destroy(r.GameObject, 0.5f);
        // The checks fall at 0.4 s and 0.6 s, either side of the 0.5 s mark, so the exact frame is
        // left open.
        host.StepSeconds(0.4f);
        Assert.True(r.Exists());
        host.StepSeconds(0.2f);
        Assert.False(r.Exists());
    }

    [Fact]
    public void ExceptionInUpdate_IsLogged_AndTheLoopGoesOn_WhenNotRethrowing()
    {
        using var quiet = new StringWriter();
        // Needs a host of its own, because the exception must be logged and not rethrown. Objects
        // made from here on belong to this newer host, as its Step has to update them.
        using var lenient = new HeadlessHost(new RuntimeOptions { RethrowExceptions = false, LogOutput = quiet });
        var j = new List<string>();
        var bad = new GameObject("bad").AddComponent(new Recorder { Journal = j, Label = "bad" });
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("good").AddComponent(new Recorder { Journal = j, Label = "good" });
        lenient.Step(2);
        Assert.Equal(2, j.Count(x => x == "good.Update"));
        // One exception per frame: a component that throws is not disabled and is updated again in
        // the next frame.
        Assert.Equal(2, lenient.Runtime.Log.ExceptionCount);
        Assert.Contains("boom", quiet.ToString());
    }
}
