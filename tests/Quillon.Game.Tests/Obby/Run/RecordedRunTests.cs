/*
 * Records an autopilot's run to a file, replays it in a second runtime and compares the two.
 * Record drives the course through the base class, while Replay feeds the stored input and frame
 * times to its own host with no autopilot. Both attach a RunLog right after the scene loads,
 * before the first frame, so their frame numbers can be compared one to one.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Engine.Storage;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby.Run;

/// <summary>
/// A run over the first five stages, with one death in the stage 5 lava, recorded to a file and
/// played back into a fresh runtime started the same way (seed, start scene, an empty data folder).
/// </summary>
public sealed class RecordedRunTests : CourseRunTest
{
    const float SamePlace = 1e-3f;   // m
    const int SettleFrames = 30;

    readonly string root;

    /// <summary>
    /// The folder is made here and passed on because the base constructor already needs a path
    /// inside it, before the root field can be set.
    /// </summary>
    public RecordedRunTests() : this(Directory.CreateTempSubdirectory("quillon-run-").FullName) { }

    RecordedRunTests(string root) : base(Options(Path.Combine(root, "recorded"))) => this.root = root;

    string RecordingFile => Path.Combine(root, "run.qinr");

    [Fact]
    public void TheReplay_InAFreshRuntime_ReachesTheSameCheckpoint_OnTheSameFrames_AtTheSamePlace()
    {
        var recorded = Record();
        var replayed = Replay();

        // The fixed number keeps two runs that both stopped early in the same way from passing as
        // equal.
        Assert.Equal(5, recorded.Checkpoint);
        Assert.Equal(recorded.Checkpoint, replayed.Checkpoint);
        Assert.Equal(recorded.Stored, replayed.Stored);
        Assert.Equal(recorded.StageFrames, replayed.StageFrames);
        Assert.Equal(recorded.DeathFrames, replayed.DeathFrames);
        Assert.True(Vector3.Distance(recorded.Position, replayed.Position) < SamePlace,
            $"recorded at {recorded.Position}, replayed at {replayed.Position}");
    }

    RunResult Record()
    {
        LoadCourse();
        var log = RunLog.Of(Manager, Runtime);
        // Set after the load but before any frame is driven, so the file starts at the frame where
        // the replay begins.
        Recorder = InputRecorder.Create(RecordingFile, Seed, CourseScene.Name);
        LeaveLobby();
        RunTo(checkpoint: 4, maxSeconds: 50f);
        DieInLava(stage: 5);
        RunTo(checkpoint: 5, maxSeconds: 20f);
        Drive(SettleFrames);
        // The recording is closed before Replay opens it.
        Recorder.Dispose();
        Recorder = null;
        return log.Result(Manager, Runtime.Data!);
    }

    RunResult Replay()
    {
        var replayer = InputReplayer.Open(RecordingFile);
        // The seed comes from the recording, and the separate data folder keeps the first run's
        // stored checkpoint out of this one.
        using var host = new HeadlessHost(Options(Path.Combine(root, "replayed"), replayer.Seed));
        var runtime = host.Runtime;
        GameContent.Register(runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(runtime.Prefs);
        runtime.Scenes.LoadScene(replayer.StartScene);
        var manager = ObbyManager.Instance!;
        var log = RunLog.Of(manager, runtime);
        while (replayer.TryNextFrame(runtime.Devices, out float dt)) runtime.Frame(dt);
        return log.Result(manager, runtime.Data!);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Record equality would compare the lists by reference, so the test compares the members one
    /// by one.
    /// </summary>
    sealed record RunResult(int Checkpoint, int Stored, Vector3 Position, List<int> StageFrames, List<int> DeathFrames);

    // The frames on which the run passed a stage and died: the witnesses that it unfolded alike.
    sealed class RunLog
    {
        readonly List<int> stages = [], deaths = [];

        public static RunLog Of(ObbyManager manager, Engine.Core.Runtime runtime)
        {
            var log = new RunLog();
            manager.StagePassed += () => log.stages.Add(runtime.FrameCount);
            manager.player!.Controller.OnDead += _ => log.deaths.Add(runtime.FrameCount);
            return log;
        }

        public RunResult Result(ObbyManager manager, DataFolder data)
        {
            // A new store over the data folder shows what the run saved there, not what its own
            // Prefs hold in memory.
            var stored = new PreferenceStore(data);
            return new(manager.CurrentCPIndex, stored.GetInt(ObbyManager.LastCheckpointPref), manager.player!.Transform.Position, stages, deaths);
        }
    }
}
