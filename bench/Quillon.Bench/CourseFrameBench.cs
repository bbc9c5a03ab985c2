using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Obby.Course;

namespace Quillon.Bench;

/// <summary>
/// One frame of the real course, headless, with the player running laps round the start pad on the
/// left stick: input, physics and the character motor, the controller and its animator, the camera
/// and the swinging and spinning pieces. The steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CourseFrameBench
{
    const float FrameTime = 1f / 60f;     // s
    const int LobbyFrames = 3;            // the lobby's set-up before Play is pressed
    const int SettleFrames = 180;         // past the loading display and every first-frame set-up
    const float LapRadius = 2.4f;         // m round the pad's centre: clear of its trigger, on the pad
    const float LapGrip = 1.5f;           // stick per metre off the lap, pulling the runner back onto it

    HeadlessHost host = null!;
    ObbyManager manager = null!;
    Vector3 centre;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        GameContent.Register(host.Runtime);
        // A returning player's course, in play: no first-run screens, the lobby left.
        Content.Tutorial.FirstRun.MarkSeen(host.Runtime.Prefs);
        host.Runtime.Scenes.LoadScene(CourseScene.Name);
        manager = ObbyManager.Instance ?? throw new InvalidOperationException("The course has no manager.");
        centre = manager.checkpointList[0].Transform.Position;
        host.Input.GamepadConnected = true;
        host.Step(LobbyFrames);
        manager.UIControl?.lobbyUI?.StartGame();
        for (int i = 0; i < SettleFrames; i++) Frame();
        if (manager.player!.Controller.IsDead || Vector3.Distance(manager.player.Transform.Position, centre) < LapRadius / 2f)
            throw new InvalidOperationException("The player is not running its lap.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        Steer();
        host.Runtime.Frame(FrameTime);
    }

    void Steer()
    {
        var controller = manager.player!.Controller;
        var p = controller.Transform.Position - centre;
        var offset = new Vector2(p.X, p.Z);
        float r = offset.Length();
        var radial = r > 1e-3f ? offset / r : Vector2.UnitX;
        var way = Vector2.Normalize(new Vector2(-radial.Y, radial.X) + radial * ((LapRadius - r) * LapGrip));
        var f = controller.CameraTransform?.Forward ?? Vector3.UnitZ;
        float yaw = MathF.Atan2(f.X, f.Z);
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        // The stick's Y reads positive pushed down, away from the view.
        host.Input.SetGamepadAxis(GamepadAxis.LeftX, Vector2.Dot(way, right));
        host.Input.SetGamepadAxis(GamepadAxis.LeftY, -Vector2.Dot(way, forward));
    }
}
