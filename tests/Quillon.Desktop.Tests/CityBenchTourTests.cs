/*
 * Checks when the benchmark tour takes over the input session and what it then controls. In the
 * city Begin makes the tour the session's pilot, and each frame goes through the session first,
 * which gives the runtime its frame time. On the course Begin returns null and the session has no
 * pilot.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Desktop.Tests;

public sealed class CityBenchTourTests : SceneTest
{
    const float WindowFrame = 0.003f;   // s: a frame of a window running without vsync

    public CityBenchTourTests() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null }) { }

    // The city's bench as the window runs it: the live devices are read, then the session hands
    // the frame to the tour, which writes the pad and sets the frame's time.
    [Fact]
    public void OnTheCity_TheTourTakesThePad_AtItsOwnFrameTime_AndStartsTheMeasuredLapOnTheSpawn()
    {
        GameContent.Register(Runtime);
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
        Step("load the city", () => Runtime.Scenes.LoadScene(CityScenes.CityName));
        using var session = new InputSession(null);
        var tour = CityBenchTour.Begin(session);
        Check("the tour has the controls", () => tour is not null && ReferenceEquals(session.Pilot, tour));
        // Hides the base class's Frames, because the session must be asked before each runtime
        // frame: it is given the window's 0.003 s and hands back in dt the time to run with.
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                session.Next(Runtime.Devices, WindowFrame, out float dt);
                Runtime.Frame(dt);
            }
        }

        var player = ExtraStageManager.Instance!.player!.Transform;
        var spawn = ExtraStageManager.Instance.spawnPoint!.Position;
        Step("warm up for 400 frames", () => Frames(400));
        // At the window's rate 400 frames would come to only 1.2 s, so a match with the tour's
        // frame time shows whose dt was used.
        Check("game time ran at the tour's frame time, not the window's", () => (float)Runtime.Time.Time, Is.Near(400 * CityAutopilot.FrameTime, 1e-3f));
        Check("walked off the spawn at the pad", () => Vector3.Distance(player.Position, spawn), Is.AtLeast(10f));
        Check("the pad is in use", () => Runtime.Devices.GamepadConnected);

        Step("start the measured lap", () =>
        {
            tour!.Restart();
            Frames(1);
        });
        // The distance is measured after one frame of the new lap, so up to 0.5 off the spawn is
        // allowed; the earlier check for at least 10 makes sure there was a way to come back.
        Check("back on the spawn", () => Vector3.Distance(player.Position, spawn), Is.AtMost(0.5f));
    }

    [Fact]
    public void OnTheCourse_TheCityTourLeavesTheControlsAlone()
    {
        GameContent.Register(Runtime);
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
        Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(Content.Course.CourseScene.Name));
        using var session = new InputSession(null);
        Check("no tour", () => CityBenchTour.Begin(session) is null && session.Pilot is null);
    }
}
