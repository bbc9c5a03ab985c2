/*
 * Turns the command line into one run of the game and an exit code. Run parses the options, opens
 * any replay, settles the seed and creates the input session, then hands all three to the windowed
 * or the headless path. Both paths register content, apply service switches, resolve the start
 * scene and begin recording before they load the scene, since each step uses what the earlier ones
 * set up. After that they either pass a frame callback to the benchmark runner or loop over frames
 * themselves.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.Storage;

namespace Quillon.Desktop;

/// <summary>Picks the run mode from the command line: the window, a benchmark, or headless.</summary>
internal static class App
{
    public const int ExitOk = 0;
    public const int ExitCrash = 1;
    /// <summary>
    /// Also returned when a replay can't be opened, a recording can't be created or the start scene
    /// isn't found.
    /// </summary>
    public const int ExitBadArguments = 2;
    const int DefaultHeadlessFrames = 600;
    const int BenchSeed = 1;

    public static int Run(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillon: {error}");
            return ExitBadArguments;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitOk;
        }
        // Opened before the runtime options are built, because the recorded seed goes into them.
        InputReplayer? replay = null;
        if (options.Replay is { } replayFile)
        {
            try
            {
                replay = InputReplayer.Open(replayFile);
            }
            catch (InputRecordingException e)
            {
                Console.Error.WriteLine($"Quillon: cannot replay {replayFile}: {e.Message}");
                return ExitBadArguments;
            }
        }
        // The first seed present wins: replay, command line, bench constant, then the clock. A
        // replay recorded with seed 5 runs with 5 even if the command line gives 9.
        var runtimeOptions = new RuntimeOptions
        {
            // A bench rolls the same dice every run, so its figures are for the same play.
            Seed = replay?.Seed ?? options.Seed ?? (options.BenchScene is not null ? BenchSeed : Environment.TickCount),
            DataDirectory = DataFolder.Resolve(options.DataDir),
        };
        var session = new InputSession(replay);
        try
        {
            return options.Headless ? RunHeadless(options, runtimeOptions, session) : RunWindow(options, runtimeOptions, session);
        }
        finally
        {
            // Reached on a normal return and on an exception alike. The host and runtime are
            // disposed by then, as their using scopes end inside the run methods.
            session.Dispose();
        }
    }

    /// <summary>The scene to start in: a replay's own, else the one asked for, else build index 0.</summary>
    static SceneDefinition? StartScene(Runtime runtime, LaunchOptions options, InputSession session, out string? asked)
    {
        // A bench name with no tour scene of its own is taken as the scene name itself.
        var bench = options.BenchScene is { } b ? CityFightBenchTour.SceneFor(b) ?? b : null;
        // A replay with an empty scene name falls through to the bench, then to the requested
        // scene. The choice goes out through asked so that a failed lookup can be reported by
        // name.
        asked = session.Replayer is { } r && r.StartScene.Length > 0 ? r.StartScene : bench ?? options.Scene;
        return ContentBoot.Resolve(runtime, asked);
    }

    /// <summary>The outside services' switches from the command line, over the data folder's settings file.</summary>
    static void ApplyServiceFlags(Runtime runtime, LaunchOptions options)
    {
        var services = SdkServices.Of(runtime);
        var settings = services.Settings;
        // Or-assignment can only switch a setting on: one already true in the settings stays true
        // when its flag is absent.
        settings.NoFill |= options.AdsNoFill;
        settings.NoVideoFill |= options.AdsNoVideo;
        settings.NoInterstitialFill |= options.AdsNoInterstitial;
        settings.FailToShow |= options.AdsFailShow;
        settings.NoNetwork |= options.Offline;
        if (options.AskConsent && services.Consent is HouseConsentForm form) form.Reset();
    }

    /// <summary>Starts recording once the runtime's seed and start scene are known.</summary>
    static bool BeginRecording(LaunchOptions options, RuntimeOptions runtimeOptions, InputSession session, string scene)
    {
        // Nothing to record counts as success, so callers stop only on a real failure.
        if (options.Record is not { } file) return true;
        try
        {
            // Stores the seed and scene actually in use, not those typed, because a replay takes
            // both back from the recording.
            session.Recorder = InputRecorder.Create(file, runtimeOptions.Seed, scene);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Quillon: cannot record to {file}: {e.Message}");
            return false;
        }
    }

    static int RunWindow(LaunchOptions options, RuntimeOptions runtimeOptions, InputSession session)
    {
        using var runtime = new Runtime(runtimeOptions);
        runtime.Log.KeepOn = options.DevLog;
        ContentBoot.Register(runtime);
        ApplyServiceFlags(runtime, options);
        var scene = StartScene(runtime, options, session, out string? asked);
        if (scene is null) return UnknownScene(asked);
        if (!BeginRecording(options, runtimeOptions, session, scene.Name)) return ExitBadArguments;
        if (options.Bots is { } bots) BotCrowd.Keep(runtime, bots);

        bool bench = options.BenchScene is not null;
        // Focus changes are not in input recordings, and measured or counted runs must not depend on
        // where the desktop's focus happens to be.
        bool watchFocus = !bench && options.Frames is null && options.Record is null && options.Replay is null;
        // Declared after the runtime, so it is disposed before the runtime it draws.
        using var host = new DesktopHost(runtime, vsync: !bench, options.DevLog, session, watchFocus);
        // Benches measure play, as a returning player sees it: not the first run's screens.
        if (bench) Content.Tutorial.FirstRun.MarkSeen(runtime.Prefs);
        // A bench's tour starts from the player on the map's spawn point.
        Content.CityStage.AirDropContent.Skipped = bench || options.NoAirDrop;
        runtime.Scenes.LoadScene(scene.BuildIndex);
        if (bench) return RunBench(host, session, options.BenchScene!);

        int frames = 0;
        while (true)
        {
            frames++;
            // The count rises before this test, so a limit of 1 ends on the first frame, and a
            // limit of 0 still draws one.
            bool last = options.Frames is { } n && frames >= n;
            // The screenshot path is passed only on the frame expected to be last, which is why
            // closing is checked before drawing.
            bool open = host.Frame(last || WillClose() ? options.Screenshot : null);
            if (last || !open) break;
        }
        return ExitOk;
    }

    // The frame that notices the close button is still drawn; it is the last one.
    static bool WillClose() => Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>
    /// The callback gives null once the host stops producing frames, for example when the window
    /// closes. A run without a report prints nothing and still exits normally.
    /// </summary>
    static int RunBench(DesktopHost host, InputSession session, string scene)
    {
        int w = Raylib_cs.Raylib.GetRenderWidth(), h = Raylib_cs.Raylib.GetRenderHeight();
        // Read after the scene load and kept for the whole run; it may be null in a scene without
        // a course.
        var course = Obby.Course.ObbyManager.Instance;
        var report = BenchRun.Run(scene, $"{w}x{h}, vsync off", session, () => host.Frame() ? Sample(host, course) : null, drawn: true);
        if (report is null) return ExitOk;
        Console.WriteLine(report);
        Console.WriteLine($"  static batches {host.Renderer.StaticBatchCount} ({host.Renderer.StaticTriangleCount} triangles) in {host.Renderer.StaticChunkCount} chunks, {host.Renderer.StaticInstanceCount} still copies");
        return ExitOk;
    }

    /// <summary>
    /// Call it right after a frame, as it reads the host's latest figures. A bot count of -1 means
    /// there is no course, unlike 0, which means a course without bots.
    /// </summary>
    static BenchFrame Sample(DesktopHost host, Obby.Course.ObbyManager? course)
    {
        var s = host.Stats;
        return new BenchFrame(s.FrameMs, s.UpdateMs, s.DrawMs, s.AllocatedBytes,
            host.Renderer.DrawCalls, host.Renderer.DrawnObjects, host.Ui.CommandsDrawn, host.Ui.Batches, course?.currentAICount ?? -1);
    }

    /// <summary>
    /// Follows the windowed order of setup, but the host creates and owns the runtime, and input is
    /// pulled from the session here.
    /// </summary>
    static int RunHeadless(LaunchOptions options, RuntimeOptions runtimeOptions, InputSession session)
    {
        using var host = new HeadlessHost(runtimeOptions);
        var runtime = host.Runtime;
        runtime.Log.KeepOn = options.DevLog;
        ContentBoot.Register(runtime);
        ApplyServiceFlags(runtime, options);
        var scene = StartScene(runtime, options, session, out string? asked);
        if (scene is null) return UnknownScene(asked);
        if (!BeginRecording(options, runtimeOptions, session, scene.Name)) return ExitBadArguments;
        if (options.Screenshot is not null) Console.Error.WriteLine("Quillon: --screenshot needs a window; ignored with --headless.");
        if (options.Bots is { } bots) BotCrowd.Keep(runtime, bots);
        if (options.BenchScene is not null) Content.Tutorial.FirstRun.MarkSeen(runtime.Prefs);
        Content.CityStage.AirDropContent.Skipped = options.BenchScene is not null || options.NoAirDrop;
        runtime.Scenes.LoadScene(scene.BuildIndex);

        if (options.BenchScene is not null)
        {
            // The begin and end calls bracket both input and update, so the frame time covers the
            // two. Draw time is passed as 0 because nothing is drawn.
            var stats = new FrameStats();
            var course = Obby.Course.ObbyManager.Instance;
            Console.WriteLine(BenchRun.Run(options.BenchScene, "headless (no drawing)", session, () =>
            {
                stats.BeginFrame();
                session.Next(runtime.Devices, host.FrameTime, out float dt);
                runtime.Frame(dt);
                stats.EndFrame();
                return new BenchFrame(stats.FrameMs, stats.UpdateMs, 0, stats.AllocatedBytes, Bots: course?.currentAICount ?? -1);
            }, drawn: false));
            return ExitOk;
        }

        // An explicit frame count wins, a replay otherwise runs until its input ends, and a plain
        // run stops after 600 frames.
        int limit = options.Frames ?? (session.Replayer is null ? DefaultHeadlessFrames : int.MaxValue);
        int frames = 0;
        // The limit is tested first, so no input is taken from the session for a frame that won't
        // run. A limit of 0 runs none.
        while (frames < limit && session.Next(runtime.Devices, host.FrameTime, out float dt))
        {
            runtime.Frame(dt);
            frames++;
        }
        Console.WriteLine($"headless: {frames} frames of scene \"{scene.Name}\", {runtime.ObjectCount} objects");
        return ExitOk;
    }

    /// <summary>
    /// A null name means nothing specific was requested, so the message blames the empty registry
    /// instead of a name.
    /// </summary>
    static int UnknownScene(string? asked)
    {
        Console.Error.WriteLine(asked is null
            ? "Quillon: no scene is registered"
            : $"Quillon: unknown scene \"{asked}\" (give a registered name or build index)");
        return ExitBadArguments;
    }
}
