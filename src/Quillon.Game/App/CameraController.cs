using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Tweening;
using EngineCamera = Quillon.Engine.Rendering.Camera;

namespace Quillon.App;

/// <summary>
/// A simple follow camera: orbits its target by the camera swipe and stays <see cref="cameraOffset"/>
/// behind it, pulled in front of anything solid in between.
/// </summary>
public sealed class CameraController : Component
{
    public const string NoTargetError =
        "isFollow is set to true but there is no target is set! SetTargetFollow must be called first!";
    const float SwipeScale = 0.75f;
    const float TurnRate = 10f;              // slerp factor per second towards the wanted rotation
    const float EnableBlendSeconds = 1f;
    const float WallMargin = 0.2f;           // metres kept between the camera and an obstacle it was pulled to

    public EngineCamera? camera;
    public Transform? target;
    public float cameraOffset = 6f;
    public bool isFollowing;
    public float sensitivityX = 60f;
    public float sensitivityY = 3f;
    public float minimumY = -70f;
    public float maximumY = 70f;
    public float rotationY = -20f;
    public float rotationX;
    public Vector3 enableOffset;

    bool lockRotation;
    Vector3 enableFrom;       // the offset the blend started from
    float enableElapsed = EnableBlendSeconds;

    public EngineCamera? Camera => camera;

    public bool LockRotation
    {
        get => lockRotation;
        set
        {
            // Angles are read again on unlocking, so Rotate goes on from where the camera points
            // now, not from the pitch held before the lock.
            lockRotation = value;
            if (!value) ReadAngles();
        }
    }

    public void SetTargetFollow(Transform newTarget) => target = newTarget;

    public Transform? CurrentTarget() => target;

    public void StartFollow() => SetFollow(true);

    public void SetFollow(bool follow)
    {
        isFollowing = follow;
        if (!follow) return;
        if (target is null) Log.Error(NoTargetError);
        else Place();
    }

    protected override void OnEnable()
    {
        var cam = CameraTransform;
        ReadAngles();
        if (target is null) return;
        // Starts where the camera was and settles onto its place behind the target over a second.
        enableOffset = enableFrom = cam.Position - (target.Position - cam.Forward * cameraOffset);
        enableElapsed = 0f;
    }

    protected override void LateUpdate()
    {
        if (!target.Exists() || !isFollowing) return;
        if (!lockRotation) Rotate();
        BlendIn();
        Place();
    }

    void BlendIn()
    {
        if (enableElapsed >= EnableBlendSeconds) return;
        enableElapsed += Time.DeltaTime;
        enableOffset = enableFrom * (1f - Easing.Evaluate(Easing.Default, enableElapsed / EnableBlendSeconds));
    }

    Transform CameraTransform => camera.Exists() ? camera!.Transform : Transform;

    void ReadAngles()
    {
        var e = CameraTransform.LocalEulerAngles; // already in [0, 360)
        rotationX = e.Y;
        // Pitch is kept signed and positive upwards: an X angle of 350 becomes -10, then rotationY
        // 10. Negating the raw 350 would clamp to minimumY.
        rotationY = -MathX.DeltaAngle(0f, e.X);
    }

    void Rotate()
    {
        var cam = CameraTransform;
        var delta = RotationJoystick.Delta;
        // Yaw starts from the camera's present angle, so it stops with the swipe, while pitch
        // keeps easing towards rotationY. A delta.X of 0.1 asks for 0.1 * 0.75 * 60 = 4.5 degrees;
        // at 60 frames per second the slerp covers about a sixth of that.
        float yaw = cam.LocalEulerAngles.Y + delta.X * SwipeScale * sensitivityX;
        rotationY = Math.Clamp(rotationY + delta.Y * SwipeScale * sensitivityY, minimumY, maximumY);
        rotationX = yaw;
        var wanted = MathX.Euler(-rotationY, yaw, 0f);
        cam.Rotation = Quaternion.Slerp(cam.Rotation, wanted, MathX.Clamp01(Time.DeltaTime * TurnRate));
    }

    void Place()
    {
        var cam = CameraTransform;
        var back = -cam.Forward;
        var from = target!.Position;
        int mask = LayerMask.GetMask("Default", "Obstacle");
        // The ray runs from the target backwards and ignores triggers. A hit at 3 puts the camera
        // at 2.8, and one nearer than 0.2 puts it on the target. The blend offset is left out
        // here, as it could push the camera into the obstacle.
        if (Physics.Raycast(from, back, out var hit, cameraOffset, mask, QueryTriggerInteraction.Ignore))
        {
            // Pulled to the obstacle, a little on the target's side of it, never behind it.
            cam.Position = from + back * MathF.Max(0f, hit.Distance - WallMargin);
            return;
        }
        cam.Position = from + back * cameraOffset + enableOffset;
    }
}
