using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.World.Core;

// Gliding: aiming ends and the weapons go away (the fighting input stands aside with the walking
// controller, so no shot goes either); the motor stands aside, the body sinks slowly and is steered
// here each physics step, and the follow camera on the main camera has the view. Coming within
// a couple of metres of the ground for a moment lands it.
public sealed partial class ExtraPlayerControl
{
    public const float DefaultGlideSpeed = 9f;         // m/s forward
    public const float DefaultGlideFallSpeed = 2.5f;   // m/s down
    public const float GlideLandingHeight = 2f;        // m above the ground where landing begins
    public const float GlideLandingDelay = 0.5f;       // s that near the ground before the glide ends
    const float GlideTurnRate = 3f;                    // rad/s
    const float GlideStopRate = 5f;                    // share of the speed lost per second without input
    const float StartGlideFade = 0.1f;                 // s
    const float NoSteering = 1e-3f;

    public float glideSpeed = DefaultGlideSpeed;
    public float glideFallSpeed = DefaultGlideFallSpeed;

    bool gliding;
    float groundCheckDelay = GlideLandingDelay;
    Vector3 glideVelocity;                             // m/s, horizontal, as steered

    public bool Gliding => gliding;

    public void StartGlide()
    {
        if (gliding) return;
        ForceCancelAim();
        HideWeapons();
        SetControl(false);
        SetGravity(false);
        gliding = true;
        groundCheckDelay = GlideLandingDelay;
        SetAnimatorBool(IsGlidingParameter, true);
        CrossFade(StartGlideState, StartGlideFade);
        glideVelocity = Vector3.Zero;
        Velocity = Vector3.Zero;
        UseGlideCamera(true);
        Hud.SetGlideActive(true);
    }

    public void EndGlide()
    {
        if (!gliding) return;
        gliding = false;
        SetAnimatorBool(IsGlidingParameter, false);
        if (!Climbing)
        {
            SetControl(true);
            SetGravity(true);
        }
        UseGlideCamera(false);
        Hud.SetGlideActive(false);
    }

    void Glide(float dt)
    {
        var move = controllerInput?.MoveInput ?? Vector3.Zero;
        var flat = new Vector3(move.X, 0f, move.Z);
        var horizontal = glideVelocity;
        if (flat.Length() > NoSteering && GlideDirection(flat) is { } dir)
        {
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(dir), GlideTurnRate * MathX.Rad2Deg * dt);
            float speed = MathX.Lerp(horizontal.Length(), glideSpeed, MathX.Clamp01(dt));
            horizontal = dir * speed;
        }
        else
        {
            horizontal = Vector3.Lerp(horizontal, Vector3.Zero, MathX.Clamp01(GlideStopRate * dt));
        }
        glideVelocity = horizontal;
        Velocity = horizontal with { Y = -glideFallSpeed };
    }

    // Input X right, Z forward, turned to where the camera looks, kept level.
    Vector3? GlideDirection(Vector3 input)
    {
        if (mainCam is not { IsAlive: true } cam) return Vector3.Normalize(input);
        var turned = Vector3.Transform(input, cam.Transform.Rotation) with { Y = 0f };
        return turned.LengthSquared() > 1e-8f ? Vector3.Normalize(turned) : null;
    }

    void UpdateGlideLanding()
    {
        if (!gliding) return;
        if (GroundDistance <= GlideLandingHeight)
        {
            groundCheckDelay -= Time.DeltaTime;
            if (groundCheckDelay <= 0f) EndGlide();
        }
        if (GroundDistance > GlideLandingHeight || groundCheckDelay <= 0f) groundCheckDelay = GlideLandingDelay;
    }

    // The follow camera takes the view from where the player's camera left it, and gives it back
    // the same way, so neither hand-over jumps.
    void UseGlideCamera(bool glide)
    {
        if (glideCam is not { IsAlive: true } follow || playerCam is not { IsAlive: true } orbit) return;
        if (glide)
        {
            orbit.Enabled = false;
            if (follow.CurrentTarget() is null) follow.SetTargetFollow(Transform);
            follow.Enabled = true;
            follow.StartFollow();
        }
        else
        {
            follow.SetFollow(false);
            follow.Enabled = false;
            orbit.Enabled = true;
            orbit.AlignToView();
        }
    }
}
