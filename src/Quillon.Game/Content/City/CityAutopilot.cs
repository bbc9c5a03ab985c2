using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Core;

namespace Quillon.Content.City;

/// <summary>
/// Plays a map's <see cref="CityWalkRoute"/> with a gamepad's sticks and buttons: it writes the
/// device state for the coming frame (<see cref="Feed"/>, before the frame runs) from what it
/// sees of the player and the camera, as a player would, and never moves the body itself, except
/// to put it back on the spawn at the start of a lap. Made for frames of <see cref="FrameTime"/>,
/// with which a lap unfolds the same way every time.
/// </summary>
public sealed class CityAutopilot
{
    public const float FrameTime = 1f / 60f;           // s of game time per frame the pilot expects

    const float PassReach = 1.5f;                      // m: a point on the way counts as passed
    const float StopReach = 0.5f;                      // m: close enough to the stance the hook is thrown from
    const float SlowDownDistance = 4f;                 // m before the stance over which the push eases
    const float MinPush = 0.55f;                       // deflection: still running, not walking, when easing
    const float LookAheadYawGain = 1f / 45f;           // stick per degree of yaw off the way ahead
    const float AimGain = 1f / 6f;                     // stick per degree off the anchor
    const float AimTolerance = 0.25f;                  // degrees
    const float SettleSeconds = 0.3f;                  // s standing before aiming, so the body has stopped
    const float ThrowGiveUpSeconds = 2f;               // s after the throw without a pull: aim again
    const float DoubleJumpDelay = ExtraPlayerControl.DoubleJumpSpacing + 0.05f; // s after the first jump press
    const float RoofMargin = 0.5f;                     // m below the roof top that still counts as on it
    const float FallenBackSeconds = 1f;                // s on the ground below the roof before the hook is thrown again
    const float CruisePitch = 12f;                     // degrees down while walking
    const float PitchGain = 1f / 10f;                  // stick per degree of pitch off the cruise pitch
    const float StickDeadZone = 0.15f;                 // the input's own dead zone, undone when writing a stick

    public enum Phase { ToHook, Aim, Throw, Pull, Climb, OverRoof, Leap, Glide, WalkOn, Done }

    readonly CityWalkRoute route;
    Phase phase;
    int point;
    int framesInPhase;
    float phaseStart;
    bool leapSecondPress;
    Vector2 move, look;
    GamepadButton? press, pressedLast;
    bool run;

    public CityAutopilot(CityWalkRoute route) => this.route = route ?? throw new ArgumentNullException(nameof(route));

    public CityWalkRoute Route => route;
    public Phase Current => phase;
    public bool Finished => phase == Phase.Done;

    static ExtraPlayerControl? Player => ExtraStageManager.Instance?.player;

    /// <summary>Back to the spawn and the first point of the route.</summary>
    public void BeginLap()
    {
        if (Player is { IsAlive: true } player && ExtraStageManager.Instance?.spawnPoint is { } spawn)
        {
            player.EndGlide();
            player.StopGrapple();
            player.GetComponent<FreeClimb>()?.QuickExit(shortened: true);
            player.CharacterController?.Teleport(spawn.Position, spawn.Rotation);
            Camera.Main?.GetComponent<ThirdPersonCamera>()?.Reset();
        }
        Enter(Phase.ToHook);
    }

    /// <summary>Writes the pad for the coming frame; call it once before each frame.</summary>
    public void Feed(InputDevices devices)
    {
        ArgumentNullException.ThrowIfNull(devices);
        move = look = Vector2.Zero;
        press = null;
        run = false;
        if (Player is { IsAlive: true } player && Camera.Main is { IsAlive: true } camera) Decide(player, camera, devices);
        Write(devices);
    }

    float Now => (float)Runtime.Current.Time.Time;

    void Enter(Phase next)
    {
        phase = next;
        point = 0;
        framesInPhase = 0;
        leapSecondPress = false;
    }

    // The phase's first frame is the one after the frame that entered it.
    bool First => framesInPhase == 1;

    float InPhase => Now - phaseStart;

    void Decide(ExtraPlayerControl player, Camera camera, InputDevices devices)
    {
        if (++framesInPhase == 1) phaseStart = Now;
        var at = player.Transform.Position;
        switch (phase)
        {
            case Phase.ToHook:
                if (Walk(at, camera, route.ToHook, stopAtEnd: true)) Enter(Phase.Aim);
                break;
            case Phase.Aim:
                if (InPhase < SettleSeconds) break;
                if (!player.GrapplePrep)
                {
                    press = GamepadButton.North;           // the hook, ready
                    break;
                }
                if (AimAt(player, camera, devices)) Enter(Phase.Throw);
                break;
            case Phase.Throw:
                if (First) press = GamepadButton.East;   // thrown through the crosshair
                else if (player.IsPulling) Enter(Phase.Pull);
                else if (!player.GrapplePrep || InPhase > ThrowGiveUpSeconds) Enter(Phase.Aim);
                move = Vector2.UnitY;
                break;
            case Phase.Pull:
                // Pushing on towards the wall, so the walk grabs it the moment the pull lets go.
                move = Vector2.UnitY;
                if (!player.IsHooked) Enter(Phase.Climb);
                break;
            case Phase.Climb:
                move = Vector2.UnitY;
                if (player.CharacterController is not { } c || !c.Motor.IsGrounded) break;
                if (at.Y > route.RoofTop - RoofMargin) Enter(Phase.OverRoof);
                else if (InPhase > FallenBackSeconds) Enter(Phase.Aim);     // fell off the wall: throw again
                break;
            case Phase.OverRoof:
                if (Walk(at, camera, route.OverRoof, stopAtEnd: false)) Enter(Phase.Leap);
                break;
            case Phase.Leap:
                Leap(player, at, camera);
                break;
            case Phase.Glide:
                Steer(at, camera, route.Glide, passLast: false);
                TurnView(camera, route.Glide[^1] - at, level: false);
                if (!player.Gliding && player.CharacterController is { } body && body.Motor.IsGrounded) Enter(Phase.WalkOn);
                break;
            case Phase.WalkOn:
                if (Walk(at, camera, route.WalkOn, stopAtEnd: true)) Enter(Phase.Done);
                break;
        }
    }

    // Running along the points, the camera turned to look where it goes; true at the last one.
    bool Walk(Vector3 at, Camera camera, IReadOnlyList<Vector3> points, bool stopAtEnd)
    {
        run = true;
        bool done = Steer(at, camera, points, passLast: true, stopAtEnd);
        if (point < points.Count) TurnView(camera, points[point] - at, level: true);
        return done;
    }

    // The left stick towards the current point, turned into the camera's frame; true once past the last.
    bool Steer(Vector3 at, Camera camera, IReadOnlyList<Vector3> points, bool passLast, bool stopAtEnd = false)
    {
        while (point < points.Count)
        {
            var to = Flat(points[point] - at);
            bool last = point == points.Count - 1;
            float reach = last && stopAtEnd ? StopReach : PassReach;
            if (to.Length() > reach || (last && !passLast))
            {
                float push = last && stopAtEnd ? Math.Clamp(to.Length() / SlowDownDistance, MinPush, 1f) : 1f;
                move = ToStick(camera, Vector3.Normalize(to)) * push;
                return false;
            }
            point++;
        }
        return true;
    }

    void Leap(ExtraPlayerControl player, Vector3 at, Camera camera)
    {
        // On towards the glide's first point: over the parapet with the jump, the double jump past
        // the edge, and the glide once high enough above the street with the double jump spent.
        move = ToStick(camera, SafeNormal(Flat(route.Glide[0] - at)));
        // The view turns down the street ahead, so the glide starts looking where it goes.
        TurnView(camera, route.Glide[^1] - at, level: true);
        float t = InPhase;
        if (First) press = GamepadButton.West;
        else if (!leapSecondPress && t >= DoubleJumpDelay)
        {
            press = GamepadButton.West;
            leapSecondPress = true;
        }
        else if (leapSecondPress && !player.DoubleJumpAvailable && player.GroundDistance > ExtraPlayerControl.GlideHeight
                 && t >= DoubleJumpDelay * 2f && player.CharacterController is { } c && c.VerticalVelocity <= 0f)
        {
            press = GamepadButton.West;
        }
        if (player.Gliding) Enter(Phase.Glide);
    }

    // The right stick turning the orbit so the crosshair's ray points at the anchor; true when it does.
    bool AimAt(ExtraPlayerControl player, Camera camera, InputDevices devices)
    {
        var ray = camera.ScreenPointToRay(player.Hud.Crosshair.PointOn(devices.ScreenSize));
        var wanted = Vector3.Normalize(route.Anchor - ray.Origin);
        float yawOff = DeltaAngle(Yaw(ray.Direction), Yaw(wanted));
        float pitchOff = Pitch(wanted) - Pitch(ray.Direction);
        if (MathF.Abs(yawOff) < AimTolerance && MathF.Abs(pitchOff) < AimTolerance) return true;
        // Pitch grows downwards and the stick's up turns the view up.
        look = new Vector2(Math.Clamp(yawOff * AimGain, -1f, 1f), Math.Clamp(-pitchOff * AimGain, -1f, 1f));
        return false;
    }

    // The right stick turning the view towards a way, and back to a walker's pitch when level.
    void TurnView(Camera camera, Vector3 way, bool level)
    {
        var flat = Flat(way);
        if (flat.LengthSquared() < 1e-4f) return;
        var forward = camera.Transform.Forward;
        float yawOff = DeltaAngle(Yaw(forward), Yaw(flat));
        float pitchOff = level ? CruisePitch - Pitch(forward) : 0f;
        look = new Vector2(Math.Clamp(yawOff * LookAheadYawGain, -1f, 1f), Math.Clamp(-pitchOff * PitchGain, -1f, 1f));
    }

    // A world direction as the stick that walks it: X right, Y forward of the camera's view.
    static Vector2 ToStick(Camera camera, Vector3 direction)
    {
        var f = SafeNormal(Flat(camera.Transform.Forward));
        var right = new Vector3(f.Z, 0f, -f.X);
        return new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, f));
    }

    void Write(InputDevices devices)
    {
        // A button held over two frames is one press: the second waits for a frame up.
        if (press == pressedLast) press = null;
        pressedLast = press;
        devices.GamepadConnected = true;
        SetStick(devices, GamepadAxis.LeftX, GamepadAxis.LeftY, move);
        SetStick(devices, GamepadAxis.RightX, GamepadAxis.RightY, look);
        devices.SetGamepadButton(GamepadButton.LeftStick, run);
        devices.SetGamepadButton(GamepadButton.West, press == GamepadButton.West);
        devices.SetGamepadButton(GamepadButton.North, press == GamepadButton.North);
        devices.SetGamepadButton(GamepadButton.East, press == GamepadButton.East);
    }

    // The raw axes that read as the wanted value once the input's dead zone is taken off (the
    // device's Y grows downwards).
    static void SetStick(InputDevices devices, GamepadAxis x, GamepadAxis y, Vector2 wanted)
    {
        float length = wanted.Length();
        var raw = length < 1e-4f ? Vector2.Zero : wanted / length * (StickDeadZone + MathF.Min(length, 1f) * (1f - StickDeadZone));
        devices.SetGamepadAxis(x, raw.X);
        devices.SetGamepadAxis(y, -raw.Y);
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;

    static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;

    static float Pitch(Vector3 d) => MathF.Asin(Math.Clamp(-d.Y / MathF.Max(d.Length(), 1e-6f), -1f, 1f)) * MathX.Rad2Deg;

    static float DeltaAngle(float from, float to) => MathX.DeltaAngle(from, to);
}
