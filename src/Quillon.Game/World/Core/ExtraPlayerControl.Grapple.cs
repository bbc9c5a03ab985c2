using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.World.Core;

// The grappling hook, in three phases. Preparing: the hook button ends aiming, puts the weapons
// away (no shots, no grenades, no reload), shows the hook's crosshair and the player strafes
// facing the camera. Throwing: the attack button casts through the crosshair
// against the grapple layer and plays the throw, whose key frames shoot the line (or give up
// without an anchor) and then start the pull. Pulling: the motor stands aside and the body flies
// at the anchor, losing speed down to a floor, until the hand is close, it touches something, or
// the player jumps, climbs or dies.
public sealed partial class ExtraPlayerControl
{
    public const float DefaultMinGrappleSpeed = 12f;   // m/s: the pull never gets slower
    public const float DefaultEffectiveDistance = 30f; // m: from this far the throw pulls at full force
    public const float DefaultGrappleForce = 30f;      // m/s at the start of a full-force pull
    public const float DefaultGrappleSpeedLost = 8f;   // m/s lost per second down to the floor
    public const float ArrivalDistance = 2f;           // m from the hand to the anchor that ends the pull
    const float TouchGrace = 0.5f;                     // s into the pull before a touch ends it
    const float MinForceShare = 0.2f;                  // of the force, however close the anchor
    const float NoAnchor = 1e-10f;                     // squared metres: an anchor this near the origin is none
    const float PrepHookFade = 0.2f;                   // s
    const float ThrowHookFade = 0.2f;                  // s

    /// <summary>Layers of the surfaces the hook holds on.</summary>
    public LayerMask grappleLayer;
    public float minGrappleSpeed = DefaultMinGrappleSpeed;
    public float effectiveDistance = DefaultEffectiveDistance;
    public float grappleForce = DefaultGrappleForce;
    public float grappleSpeedLost = DefaultGrappleSpeedLost;

    Vector3 grappleArchonPoint;
    bool grapplePrep;
    float lastGrappleInput;
    float pullSpeed;                                   // m/s, as the pull sets it
    HookLine? grapplingHook;

    /// <summary>The anchor; the origin when there is none.</summary>
    public Vector3 GrappleAnchor => grappleArchonPoint;

    /// <summary>The hook is being aimed, or thrown and not yet pulling.</summary>
    public bool GrapplePrep => grapplePrep;

    /// <summary>The hook holds on somewhere (thrown or pulling).</summary>
    public bool IsHooked => grappleArchonPoint.LengthSquared() >= NoAnchor;

    /// <summary>Pulled towards the anchor.</summary>
    public bool IsPulling => IsHooked && !grapplePrep;

    public HookLine? GrapplingHook => grapplingHook;

    Vector3 HookStart => grapplingHook is { IsAlive: true } line ? line.From : Position;

    void GrappleInput()
    {
        if (!IsActiveAndEnabled || freeClimb is null || Climbing || IsHooked || gliding || IsDead) return;
        if (grapplePrep)
        {
            StopGrapple();
            return;
        }
        shooterInput?.EndAimingEarly();
        ForceCancelAim();
        AllowThrowing(false);
        HideWeapons();
        SetShotInput(false);
        Hud.Crosshair.Show(isHook: true, isSniper: false);
        characterController!.IsStrafing = true;
        SetAnimatorBool(IsGrapplingParameter, true);
        CrossFade(PrepHookState, PrepHookFade);
        grapplePrep = true;
        Hud.SetHookActive(true);
    }

    void AttackInput()
    {
        if (!IsActiveAndEnabled || !grapplePrep || IsHooked || IsDead) return;
        StartGrapple();
    }

    void StartGrapple()
    {
        characterController!.IsStrafing = false;
        Hud.Crosshair.Close();
        if (controllerInput is { IsAlive: true } input)
        {
            input.Enabled = false;
            shooterInput?.ResetCameraState();
        }
        if (mainCam is { IsAlive: true } cam)
        {
            FaceHorizontally(cam.Transform.Forward);
            var point = Hud.Crosshair.PointOn(Runtime.Devices.ScreenSize);
            var ray = cam.ScreenPointToRay(point);
            if (PhysicsWorld.Of(Runtime).Raycast(ray.Origin, ray.Direction, out var hit, cam.FarClipPlane, grappleLayer,
                    QueryTriggerInteraction.Ignore) && !hit.Collider.GameObject.CompareTag(BorderTag))
                grappleArchonPoint = hit.Point;
        }
        animator?.Play(ExitPrepState);
        CrossFade(ThrowHookState, ThrowHookFade);
    }

    /// <summary>The throw's key frame: the line flies out, or without an anchor the hook is put away.</summary>
    public void ShootHook()
    {
        if (!IsHooked)
        {
            StopGrapple();
            return;
        }
        if (grapplingHook is { IsAlive: true } line)
        {
            line.End = grappleArchonPoint;
            line.Show();
        }
    }

    /// <summary>The throw's last key frame: the pull begins.</summary>
    public void PullHook()
    {
        if (!IsHooked) return;
        grapplePrep = false;
        lastGrappleInput = Now;
        if (characterController is { IsAlive: true } c) c.Enabled = false;
        SetGravity(false);
        var from = HookStart;
        float distance = Vector3.Distance(from, grappleArchonPoint);
        float share = Math.Clamp(distance / MathF.Max(effectiveDistance, 1e-3f), MinForceShare, 1f);
        pullSpeed = grappleForce * share;
        Velocity = Towards(from) * pullSpeed;
        FaceHorizontally(grappleArchonPoint - Position);
    }

    void Pull(float dt)
    {
        var from = HookStart;
        if (Vector3.Distance(from, grappleArchonPoint) < ArrivalDistance)
        {
            StopGrapple();
            return;
        }
        if (grapplePrep) return;
        pullSpeed = pullSpeed > minGrappleSpeed ? MathF.Max(minGrappleSpeed, pullSpeed - grappleSpeedLost * dt) : minGrappleSpeed;
        Velocity = Towards(from) * pullSpeed;
    }

    Vector3 Towards(Vector3 from)
    {
        var d = grappleArchonPoint - from;
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    protected override void OnCollisionEnter(Collision collision) => TouchWhilePulling();

    protected override void OnCollisionStay(Collision collision) => TouchWhilePulling();

    void TouchWhilePulling()
    {
        if (IsHooked && !grapplePrep && Now - lastGrappleInput > TouchGrace) StopGrapple();
    }

    /// <summary>Puts the hook away from whatever phase it is in.</summary>
    public void StopGrapple()
    {
        Hud.SetHookActive(false);
        Hud.Crosshair.Close();
        shooterInput?.ResetCameraState();
        SetShotInput(true);
        AllowThrowing(true);
        if (grapplePrep)
        {
            if (characterController is { IsAlive: true } c) c.IsStrafing = false;
            grapplePrep = false;
        }
        grappleArchonPoint = Vector3.Zero;
        SetAnimatorBool(IsGrapplingParameter, false);
        if (!Climbing)
        {
            SetControl(true);
            SetGravity(true);
        }
        grapplingHook?.Hide();
    }
}
