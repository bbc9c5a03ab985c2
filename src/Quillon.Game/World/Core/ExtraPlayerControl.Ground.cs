using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Physics;

namespace Quillon.World.Core;

// The ground below, probed every frame: it decides footsteps, when an armed double jump lapses
// and what the jump button shows. Judgements use the distance before this frame's probe.
public sealed partial class ExtraPlayerControl
{
    public const float GroundedDistance = 0.2f;        // m: closer than this stands on the ground
    public const float GlideHeight = 5f;               // m: higher than this a jump glides
    const float ProbeRadius = 0.22f;                   // m
    // Swept down from this far above the feet: from just its radius it would start touching the
    // ground the feet stand on, and a cast ignores what it starts in.
    const float ProbeLift = ProbeRadius + 0.05f;       // m
    const float FootstepInput = 0.4f;                  // input magnitude from which walking patters
    const float MinSoundTimeScale = 0.1f;              // slower (a pause) plays no footsteps
    const float ReadyAfterJump = 0.1f;                 // s after a jump press before the button reads ready

    /// <summary>From the player's position to the ground below; infinity with none under it.</summary>
    public float GroundDistance { get; private set; } = float.PositiveInfinity;

    protected override void Update()
    {
        float previous = GroundDistance;
        ProbeGround(previous);
        if (Silent && previous < GroundedDistance && InputMagnitude > FootstepInput && SoundsAllowed)
            PlayFootstep();
        if (previous < GroundedDistance && doubleJumpAvailable && Now - lastJumpInput > ReadyAfterJump)
            doubleJumpAvailable = false;
        UpdateJumpButton(previous);
        UpdateGlideLanding();
        UpdateRun();
        UpdateSwitchLock();
        ReadWeaponKeys();
        ReadAimHold();
        AimAtLockedTarget();
    }

    void ProbeGround(float previous)
    {
        var mask = characterController?.GroundLayers ?? PhysicsWorld.DefaultRaycastLayers;
        var origin = Position + new Vector3(0f, ProbeLift, 0f);
        if (PhysicsWorld.Of(Runtime).SphereCast(origin, ProbeRadius, -Vector3.UnitY, out var hit, float.PositiveInfinity, mask,
                QueryTriggerInteraction.Ignore))
        {
            GroundDistance = Vector3.Distance(Position, hit.Point);
            if (previous > GroundedDistance && GroundDistance < GroundedDistance && Silent && SoundsAllowed)
                PlayFootstep();
        }
        else
        {
            GroundDistance = float.PositiveInfinity;
        }
    }

    float InputMagnitude => characterController?.Input.Length() ?? 0f;

    bool SoundsAllowed => Time.TimeScale > MinSoundTimeScale;

    bool Silent => audioSource is not { IsPlaying: true };

    void PlayFootstep()
    {
        if (runSound.Count == 0) return;
        GlobalAudioManager.Instance?.PlaySound(runSound[Runtime.Random.Range(0, runSound.Count)], audioSource, false);
    }

    // The first row that fits sets the button; none leaves it as it is.
    void UpdateJumpButton(float d)
    {
        StepCoverDrain();
        var button = Hud.JumpButton;
        var c = characterController;
        bool staminaForJump = c is not null && c.CurrentStamina >= c.JumpStaminaCost;
        bool free = !gliding && !Climbing;
        if (d < GroundedDistance && Now - lastJumpInput > ReadyAfterJump && staminaForJump) SetButton(0f, jump: true);
        else if ((gliding || Climbing) && button.Cover > 0f) SetButton(0f, jump: true);
        else if (d >= GroundedDistance && d < GlideHeight && !doubleJumpAvailable && free) SetButton(1f, jump: true);
        else if (d < GlideHeight && !staminaForJump && free) SetButton(1f, jump: true);
        else if (d > GlideHeight && !doubleJumpAvailable && free) SetButton(0f, jump: false);
    }

    void SetButton(float cover, bool jump)
    {
        if (cover == 0f) coverDrainLeft = 0f;
        Hud.JumpButton.Cover = cover;
        Hud.JumpButton.SwitchIcon(jump);
    }
}
