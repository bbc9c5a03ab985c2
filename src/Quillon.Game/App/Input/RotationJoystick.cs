using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>
/// The camera's touch area on the right half of the screen. Every frame it measures the swipe there
/// (plus the desktop's look input: right stick, right-button drag, mouse look) into <see cref="Delta"/>,
/// and feeds the character controller's four virtual axes: the "Movement" stick's direction, shaped
/// so a light push walks and a strong one runs, and the swipe as look input. It only reads touches
/// and never swallows them: the buttons under it are the UI toolkit's to hit, and a finger that
/// went down on one of them never turns the camera.
/// </summary>
public sealed class RotationJoystick : Component
{
    public const string MovementJoystick = "Movement";
    public const string HorizontalAxis = "VirtualHorizontal";
    public const string VerticalAxis = "VirtualVertical";
    public const string MouseXAxis = "VirtualMouseX";
    public const string MouseYAxis = "VirtualMouseY";

    // Below this deflection the stick walks at a fixed speed; from it on it runs as pushed.
    public const float RunDeflection = 0.5f;
    public const float WalkDeflection = 0.3f;
    const float NoDeflection = 1e-3f;
    public const float LookXScale = 3f; // the look axis is three times the horizontal swipe

    static readonly SceneInstance<RotationJoystick> _instance = new();
    static readonly HostStatic<Vector2> _delta = new();
    static readonly HostStatic<bool> _isPointerDown = new();

    readonly SwipeTracker swipe = new();
    Func<int, bool>? startedOverUI;
    VirtualAxis? horizontal, vertical, mouseX, mouseY;

    public static RotationJoystick? Instance => _instance.Value;

    /// <summary>This frame's camera turning in screen sizes per second, Y up; zero when there is none.</summary>
    public static Vector2 Delta => _delta.Value;

    /// <summary>A finger is being tracked.</summary>
    public static bool IsPointerDown => _isPointerDown.Value;

    public int FingerId => swipe.FingerId;

    /// <summary>The touch area in window pixels: the right half of the screen, full height.</summary>
    public ScreenRect Area { get; set; }

    protected override void Awake()
    {
        var screen = Runtime.Devices.ScreenSize;
        float half = MathF.Floor(screen.X / 2f);
        Area = new ScreenRect(screen.X - half, 0f, half, screen.Y);
        _instance.Set(this);
    }

    protected override void OnEnable() => Reset();

    // A finger down when the application is left may never be seen to lift.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Reset();
    }

    protected override void Start() => Init();

    /// <summary>Finds or registers the four virtual axes.</summary>
    public void Init()
    {
        var axes = InputSystem.Of(Runtime).Axes;
        horizontal = axes.FindOrRegister(HorizontalAxis);
        vertical = axes.FindOrRegister(VerticalAxis);
        mouseX = axes.FindOrRegister(MouseXAxis);
        mouseY = axes.FindOrRegister(MouseYAxis);
    }

    /// <summary>Stops tracking, so no turning sticks after a pause or an ad.</summary>
    public void Reset()
    {
        swipe.Reset();
        _delta.Value = Vector2.Zero;
        _isPointerDown.Value = false;
    }

    protected override void Update()
    {
        var input = InputSystem.Of(Runtime);
        startedOverUI ??= UISystem.Of(Runtime).TouchStartedOverUI;
        swipe.Update(input.Touches, Runtime.Devices.ScreenSize, startedOverUI);
        var delta = swipe.Delta + input.Look;
        _delta.Value = delta;
        _isPointerDown.Value = swipe.IsTracking;

        var joystick = input.Joysticks.Find(MovementJoystick);
        var move = ShapeStick(joystick?.Value ?? Vector2.Zero);
        horizontal?.Update(move.X);
        vertical?.Update(move.Y);
        mouseX?.Update(delta.X * LookXScale);
        mouseY?.Update(delta.Y);
    }

    /// <summary>A push below <see cref="RunDeflection"/> becomes its direction at <see cref="WalkDeflection"/>; a stronger one stays as it is.</summary>
    public static Vector2 ShapeStick(Vector2 stick)
    {
        float deflection = stick.Length();
        if (deflection >= RunDeflection) return stick;
        return deflection < NoDeflection ? Vector2.Zero : stick / deflection * WalkDeflection;
    }

    protected override void OnDestroy()
    {
        _instance.Clear(this);
        _delta.Value = Vector2.Zero;
        _isPointerDown.Value = false;
    }
}
