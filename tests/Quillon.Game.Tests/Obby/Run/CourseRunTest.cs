using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Course;
using Quillon.Testing;
using Xunit.Sdk;

namespace Quillon.Game.Tests.Obby.Run;

/// <summary>
/// The real course, loaded by its name, with an autopilot at the keyboard. Every frame from the
/// load on goes through <see cref="Drive"/>, so a recording of it holds the whole run.
/// </summary>
public abstract class CourseRunTest(RuntimeOptions options) : SceneTest(options)
{
    protected const int Seed = 11;
    const int FramesPerSecond = 60;

    protected CourseRunTest() : this(Options(null)) { }

    protected static RuntimeOptions Options(string? dataFolder, int seed = Seed) =>
        new() { Seed = seed, RethrowExceptions = true, DataDirectory = dataFolder };

    protected ObbyManager Manager { get; private set; } = null!;
    protected CourseAutopilot Pilot { get; private set; } = null!;
    protected Vector3 PlayerPosition => Manager.player!.Transform.Position;

    /// <summary>When set, every frame's input is written here before the frame runs.</summary>
    protected InputRecorder? Recorder { get; set; }

    protected void LoadCourse()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Manager = ObbyManager.Instance ?? throw new XunitException("The course has no manager.");
        Pilot = new CourseAutopilot(Manager);
    }

    /// <summary>Presses the lobby's Play key, as a player does before the course takes any input.</summary>
    protected void LeaveLobby()
    {
        var lobby = Manager.UIControl?.lobbyUI ?? throw new XunitException("The course has no lobby.");
        DriveUntil("the lobby shows", () => lobby.IsInLobby, 1f);
        // The panel takes keys once it has popped in: tap until it goes.
        for (int tap = 0; tap < 60 && lobby.IsInLobby; tap++)
        {
            Host.Input.SetKey(Key.Enter, tap % 2 == 0);
            Drive();
        }
        Host.Input.SetKey(Key.Enter, false);
        Drive();
        if (lobby.IsInLobby) throw new XunitException("Play did not take the Enter key.");
    }

    protected void Drive(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Pilot.Drive(Host.Input);
            Recorder?.RecordFrame(Host.Input, Host.FrameTime);
            Runtime.Frame(Host.FrameTime);
        }
    }

    /// <summary>Drives until the condition holds; a failure names the step and where the runner was.</summary>
    protected void DriveUntil(string name, Func<bool> condition, float maxSeconds)
    {
        int frames = (int)(maxSeconds * FramesPerSecond);
        for (int i = 0; i < frames && !condition(); i++) Drive();
        if (!condition()) throw new XunitException($"Step \"{name}\" did not happen within {maxSeconds} s: {Pilot.Describe()}");
    }

    protected void RunTo(int checkpoint, float maxSeconds)
    {
        Pilot.Goal = checkpoint;
        DriveUntil($"run to checkpoint {checkpoint}", () => Manager.CurrentCPIndex >= checkpoint, maxSeconds);
    }

    /// <summary>Walks off the pad into the stage's lava and waits for the respawn.</summary>
    protected DeathBlock DieInLava(int stage)
    {
        var lava = Lava(stage);
        var controller = Manager.player!.Controller;
        Pilot.WalkTo(lava.Transform.Position);
        DriveUntil($"walk into the lava of stage {stage}", () => controller.IsDead, 5f);
        Pilot.FollowRoute();
        DriveUntil("respawn", () => !controller.IsDead, 5f);
        return lava;
    }

    protected static DeathBlock Lava(int stage) =>
        Component.FindObjectsOfType<DeathBlock>().Single(d => d.Name == $"Stage {stage} lava");

    protected static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
