/*
 * Checks when a scene load takes effect and which objects outlive it. The constructor registers
 * two scenes whose builders attach recorders to one journal, so the order of destruction and
 * awakening can be read from it. A load requested between steps happens at once, one requested
 * inside a frame waits for the end of that frame, and a background load completes in a later
 * frame.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Core;

public class SceneTests : IDisposable
{
    readonly HeadlessHost host;
    readonly List<string> journal = [];

    public SceneTests()
    {
        // Rethrowing makes an exception in a callback fail the test, and the null writer swallows
        // the error lines that refused loads produce.
        host = new HeadlessHost(new RuntimeOptions { RethrowExceptions = true, LogOutput = TextWriter.Null });
        var scenes = host.Runtime.Scenes;
        // Registration order sets the build index: boot gets 0 and course gets 1, the numbers used
        // to load and resolve scenes below.
        scenes.Register("boot", _ => new GameObject("boot object").AddComponent(new Recorder { Journal = journal, Label = "boot" }));
        scenes.Register("course", _ =>
        {
            new GameObject("course object").AddComponent(new Recorder { Journal = journal, Label = "course" });
            new GameObject("second").AddComponent(new Recorder { Journal = journal, Label = "second" });
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LoadOutsideAFrame_BuildsAtOnce_AndAwakensAfterTheWholeSceneExists()
    {
        Assert.True(host.Runtime.Scenes.LoadScene(1));
        Assert.Equal("course", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(["course.Awake", "course.OnEnable", "second.Awake", "second.OnEnable"], journal);
    }

    [Fact]
    public void SingleModeLoad_DestroysTheOldScene_ButPersistentObjectsSurviveAndKeepUpdating()
    {
        host.Runtime.Scenes.LoadScene("boot");
        var keeper = new GameObject("keeper").AddComponent(new Recorder { Journal = journal, Label = "keeper" });
        Component.DontDestroyOnLoad(keeper.GameObject);
        // Two recorders exist by now; the search must give the boot one, which was created before
        // keeper.
        var boot = Component.FindObjectOfType<Recorder>()!;

        host.Step();
        host.Runtime.Scenes.LoadScene("course"); // inside no frame: now
        Assert.False(boot.Exists());
        Assert.True(keeper.Exists());
        Assert.Equal(SceneManager.PersistentSceneName, keeper.GameObject.Scene.Name);
        journal.Clear();
        host.Step();
        Assert.Contains("keeper.Update", journal);
    }

    [Fact]
    public void LoadRequestedDuringAFrame_HappensAtTheEndOfThatFrame()
    {
        host.Runtime.Scenes.LoadScene("boot");
        var boot = Component.FindObjectOfType<Recorder>()!;
        // The hook runs inside a frame, so this load is deferred; the same call between steps
        // would replace the scene immediately.
        boot.OnUpdate = _ => host.Runtime.Scenes.LoadScene("course");
        host.Step();
        Assert.Equal("course", host.Runtime.Scenes.ActiveScene.Name);
        // The entry just before the first Awake of the new scene is the old scene's OnDestroy, so
        // the two scenes' callbacks don't overlap.
        Assert.Equal("boot.OnDestroy", journal[journal.IndexOf("course.Awake") - 1]);
    }

    [Fact]
    public void BackgroundLoad_CompletesOnALaterFrame_WithProgress()
    {
        host.Runtime.Scenes.LoadScene("boot");
        SceneLoadOperation? op = null;
        int completions = 0;
        Component.FindObjectOfType<Recorder>()!.OnUpdate = _ =>
        {
            // Update runs every frame, and without this guard the second step would request
            // another load and replace op.
            if (op is not null) return;
            op = host.Runtime.Scenes.LoadSceneAsync(1)!;
            op.Completed += _ => completions++;
        };

        host.Step();
        Assert.False(op!.IsDone);
        Assert.Equal(0f, op.Progress);
        Assert.Equal("boot", host.Runtime.Scenes.ActiveScene.Name);
        // The operation was requested during the first step, which left the old scene active with
        // progress 0; this second step completes it.
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("course", host.Runtime.Scenes.ActiveScene.Name);
        // Further frames must not raise Completed again.
        host.Step(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RoutineCanWaitForABackgroundLoad()
    {
        host.Runtime.Scenes.LoadScene("boot");
        // The load destroys the boot scene, and a routine stops along with its owner. The owner
        // therefore has to be persistent, or the code after the yield would not run.
        var keeper = new GameObject("keeper").AddComponent<Recorder>();
        Component.DontDestroyOnLoad(keeper.GameObject);
        bool seen = false;
        System.Collections.IEnumerator Wait()
        {
            yield return host.Runtime.Scenes.LoadSceneAsync("course");
            seen = host.Runtime.Scenes.ActiveScene.Name == "course";
        }
        keeper.StartRoutine(Wait());
        Assert.True(host.StepUntil(() => seen, 10));
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("7")]
    public void UnknownScene_IsRefusedWithALogLine_AndNothingChanges(string name)
    {
        host.Runtime.Scenes.LoadScene("boot");
        // "7" is taken as a build index, and only 0 and 1 are registered. A refusal comes back as
        // false or null, not as an exception, even though this host rethrows exceptions.
        Assert.False(host.Runtime.Scenes.LoadScene(name));
        Assert.Null(host.Runtime.Scenes.LoadSceneAsync(name));
        Assert.Equal("boot", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains(host.Runtime.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains(name));
    }

    [Fact]
    public void Resolve_AcceptsNamesAndBuildIndices()
    {
        Assert.Equal("course", host.Runtime.Scenes.Resolve("1")!.Name);
        Assert.Equal(0, host.Runtime.Scenes.Resolve("boot")!.BuildIndex);
        // A negative index gives null, like an unknown name.
        Assert.Null(host.Runtime.Scenes.Resolve("-1"));
    }
}
