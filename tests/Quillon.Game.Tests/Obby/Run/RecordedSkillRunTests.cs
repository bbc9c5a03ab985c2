/*
 * Plays a scripted run into a recording file, then feeds that file to a second headless runtime
 * and compares how both runs ended. Start gives each runtime its own data folder with the same
 * save and the same seed, so the recorded frames are the one thing carried from run to run. A
 * Watch looks at the player after each frame and sums the run up as a Result. Record has to finish
 * before Replay, which opens the file it wrote.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Obby.Run;

/// <summary>
/// A short run that uses the shield, a jetpack flight and a time reversal from held charges,
/// recorded key by key and played back into a fresh runtime over the same starting data.
/// </summary>
public sealed class RecordedSkillRunTests : IDisposable
{
    const int Seed = 23;
    const int Charges = 3;
    const float SamePlace = 1e-3f;   // m

    readonly string root = Directory.CreateTempSubdirectory("quillon-skills-").FullName;

    string RecordingFile => Path.Combine(root, "skills.qinr");

    [Fact]
    public void ARunWithAllThreeSkills_ReplaysIdentically()
    {
        var recorded = Record();
        var replayed = Replay();

        // Each skill starts with 3 charges and is used once, so (2, 2, 2) proves that the three
        // keys took effect. Without this, two runs in which nothing happened would also match.
        Assert.Equal((Charges - 1, Charges - 1, Charges - 1), recorded.ChargesLeft);
        Assert.True(recorded.ShieldSeen && recorded.Highest > 3f, $"shield {recorded.ShieldSeen}, highest {recorded.Highest} m");
        Assert.Equal(recorded.ChargesLeft, replayed.ChargesLeft);
        Assert.Equal(recorded.ShieldSeen, replayed.ShieldSeen);
        Assert.Equal(recorded.Highest, replayed.Highest, 3);
        Assert.True(Vector3.Distance(recorded.Position, replayed.Position) < SamePlace,
            $"recorded at {recorded.Position}, replayed at {replayed.Position}");
    }

    Result Record()
    {
        // The recorder is disposed before the host, and both before the method returns, so the
        // file is closed by the time Replay opens it.
        using var host = Start("recorded", out var watch);
        using var recorder = InputRecorder.Create(RecordingFile, Seed, CourseScene.Name);
        var devices = host.Runtime.Devices;
        // Runs n frames with the key held. The release is set after the last of them, so the
        // recording and the game see it in the first frame of the next call.
        void Frames(int n, Key key = Key.None)
        {
            for (int i = 0; i < n; i++)
            {
                if (key != Key.None) devices.SetKey(key, true);
                // Recorded before the frame runs, so the file holds the input that this frame
                // uses, in the order in which Replay feeds it back.
                recorder.RecordFrame(devices, host.FrameTime);
                host.Runtime.Frame(host.FrameTime);
                watch.Look();
            }
            if (key != Key.None) devices.SetKey(key, false);
        }
        var lobby = ObbyManager.Instance!.UIControl!.lobbyUI!;
        for (int i = 0; i < 120 && !lobby.IsInLobby; i++) Frames(1);
        // Enter is down on even taps and up on odd ones, which gives up to 30 separate presses
        // instead of one long hold.
        for (int tap = 0; tap < 60 && lobby.IsInLobby; tap++) Frames(1, tap % 2 == 0 ? Key.Enter : Key.None);
        Frames(60);                        // stand: safe spots are sampled
        Frames(2, Key.Digit1);             // shield
        Frames(30);
        Frames(2, Key.Digit2);             // jetpack
        Frames(30, Key.Space);             // rise
        Frames(40, Key.W);                 // fly on
        Frames(40);
        Frames(2, Key.Digit3);             // time reversal
        Frames(60);
        return watch.Result();
    }

    Result Replay()
    {
        var replayer = InputReplayer.Open(RecordingFile);
        using var host = Start("replayed", out var watch);
        while (replayer.TryNextFrame(host.Runtime.Devices, out float dt))
        {
            host.Runtime.Frame(dt);
            watch.Look();
        }
        return watch.Result();
    }

    // A runtime over a data folder that holds the same charges, on the course.
    HeadlessHost Start(string folder, out Watch watch)
    {
        string data = Path.Combine(root, folder);
        Directory.CreateDirectory(data);
        // The save goes into the preferences as a string value, so this JSON is serialised once
        // more below, which escapes its quotes.
        string save = $$"""{"equipItems": [], "unlockItemProgress": {}, "skillUseCount": {"Shield": {{Charges}}, "Jetpack": {{Charges}}, "TimeReversal": {{Charges}}}, "preferedGender": 0}""";
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            $$"""{ "version": 1, "ints": {}, "floats": {}, "strings": { "SaveData": {{System.Text.Json.JsonSerializer.Serialize(save)}} } }""");
        var host = new HeadlessHost(new RuntimeOptions { Seed = Seed, RethrowExceptions = true, DataDirectory = data, LogOutput = TextWriter.Null });
        GameContent.Register(host.Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(host.Runtime.Prefs);
        host.Runtime.Scenes.LoadScene(CourseScene.Name);
        // The manager is taken after the load, so the watch follows the one that belongs to this
        // runtime's course.
        watch = new Watch(ObbyManager.Instance!);
        return host;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    sealed record Result((int, int, int) ChargesLeft, bool ShieldSeen, float Highest, Vector3 Position);

    sealed class Watch(ObbyManager manager)
    {
        /// <summary>
        /// Latches: one invulnerable frame is enough, however long ago the shield ended.
        /// </summary>
        bool shield;
        /// <summary>
        /// Starts at the lowest float so that the first look sets it, even at a negative height.
        /// </summary>
        float highest = float.MinValue;

        public void Look()
        {
            var player = manager.player!;
            shield |= player.Controller.IsInvulnerable;
            highest = MathF.Max(highest, player.Transform.Position.Y);
        }

        public Result Result()
        {
            var store = ObbyDataManager.Instance!;
            return new Result((store.GetSkillCount(SkillType.Shield), store.GetSkillCount(SkillType.Jetpack), store.GetSkillCount(SkillType.TimeReversal)),
                shield, highest, manager.player!.Transform.Position);
        }
    }
}
