using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// Feeds the controller and the camera from the four virtual axes: movement each frame in Update,
/// look in LateUpdate. While disabled nothing is fed, but <see cref="CameraInput"/> can still be
/// called from outside (in LateUpdate) to keep the camera turning.
/// </summary>
public class ThirdPersonInput : Component
{
    public const string HorizontalAxis = "VirtualHorizontal";
    public const string VerticalAxis = "VirtualVertical";
    public const string MouseXAxis = "VirtualMouseX";
    public const string MouseYAxis = "VirtualMouseY";

    ThirdPersonController? controller;
    ThirdPersonCamera? camera;

    /// <summary>The controller on this object unless set.</summary>
    public ThirdPersonController? Controller
    {
        get => controller ??= GameObject.GetComponent<ThirdPersonController>();
        set => controller = value;
    }

    /// <summary>The first third-person camera in the scene unless set.</summary>
    public ThirdPersonCamera? Camera
    {
        get => camera ??= Runtime.Objects.FindObjectOfType<ThirdPersonCamera>();
        set => camera = value;
    }

    /// <summary>Look input is ignored while set.</summary>
    public bool LockCameraInput { get; set; }

    /// <summary>This frame's movement axes: X right, Z forward (relative to the camera), Y always 0.</summary>
    public Vector3 MoveInput
    {
        get
        {
            var axes = InputSystem.Of(Runtime).Axes;
            return new Vector3(axes.GetValue(HorizontalAxis), 0f, axes.GetValue(VerticalAxis));
        }
    }

    /// <summary>This frame's look axes: X right, Y up.</summary>
    public Vector2 LookInput
    {
        get
        {
            var axes = InputSystem.Of(Runtime).Axes;
            return new Vector2(axes.GetValue(MouseXAxis), axes.GetValue(MouseYAxis));
        }
    }

    protected override void Update()
    {
        if (Controller is { } c) c.Input = MoveInput;
    }

    protected override void LateUpdate() => CameraInput();

    protected override void OnDisable()
    {
        if (controller is { IsAlive: true }) controller.Input = Vector3.Zero;
    }

    /// <summary>Turns the camera by the look axes, unless <see cref="LockCameraInput"/>.</summary>
    public void CameraInput()
    {
        if (LockCameraInput || Camera is not { } cam) return;
        var look = LookInput;
        cam.RotateCamera(look.X, look.Y);
    }
}
