using System.Numerics;
using static Quillon.Game.Tests.Obby.Run.CourseRoute;

namespace Quillon.Game.Tests.Obby.Run;

public sealed partial class CourseAutopilot
{
    const float AxisTolerance = 0.08f;      // m left to go along an axis before its key is let go
    const float GroundBrake = 60f;          // m/s^2, the controller's grip on the ground
    const float AirBrake = 15f;             // m/s^2, and in the air

    // Camera-relative keys, each axis on its own: held while the way left to the aim on that axis
    // exceeds the distance needed to match the aim's speed from the runner's present one.
    (bool Forward, bool Back, bool Right, bool Left) Steer(Vector2 aim, Vector2 aimVelocity)
    {
        var controller = player.Controller;
        var view = controller.CameraTransform ?? Engine.Rendering.Camera.Main?.Transform;
        var f = view is null ? Vector3.UnitZ : view.Forward;
        float yaw = MathF.Atan2(f.X, f.Z);
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        var to = aim - Flat(player.Transform.Position);
        var v = Flat(player.Motor.Velocity) - aimVelocity;
        float brake = player.Motor.IsGrounded ? GroundBrake : AirBrake;
        int ahead = Axis(Vector2.Dot(to, forward), Vector2.Dot(v, forward), brake);
        int across = Axis(Vector2.Dot(to, right), Vector2.Dot(v, right), brake);
        return (ahead > 0, ahead < 0, across > 0, across < 0);
    }

    static int Axis(float distance, float speed, float brake)
    {
        float left = distance - speed * MathF.Abs(speed) / (2f * brake);
        return left > AxisTolerance ? 1 : left < -AxisTolerance ? -1 : 0;
    }
}
