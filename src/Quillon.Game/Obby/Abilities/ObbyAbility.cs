using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Obby.Abilities;

/// <summary>
/// What the course player can do beyond walking: a double jump with its own ground probe, the
/// shield, the jetpack and the time reversal (each paid with a stored charge or a rewarded video),
/// the safe-position sampling the course manager returns to, the death sounds and the jump
/// button's cover. Goes beside the third-person controller on the player's object.
/// </summary>
public sealed partial class ObbyAbility : Component
{
    /// <summary>One charge is one use. Saves write the member names, so a rename loses the charges stored under the old one.</summary>
    public enum SkillType
    {
        Shield = 0,
        Jetpack = 1,
        TimeReversal = 2,
    }

    public const float GroundThreshold = 0.2f;          // m: landed, may ground-jump
    public const float SafeGroundThreshold = 0.25f;     // m: safe to sample; also IsGrounded
    public const float JumpSpacing = 0.3f;              // s between a ground jump and the next jump
    public const float CoverThreshold = 0.1f;           // s after a ground jump before the button reads ready
    public const float ProbeRadius = 0.15f;             // m
    public const float ProbeLift = 0.3f;                // m above the feet the probe starts
    public const float FlightTurnRate = 3f;             // rad/s
    public const float FlightBlend = 5f;                // fraction of the gap to the wanted velocity closed per second
    public const float VerticalFlightFactor = 0.75f;    // of glideSpeed, climbing or sinking
    public const float LaunchSpeed = 25f;               // m/s straight up when a flight starts
    public const float SafeSamplePeriod = 0.5f;         // s
    const float SpentCoverReach = 5f;                   // m: higher than this the button keeps whatever it shows
    const float FlightInputDeadZone = 0.1f;
    const float HoverInputMagnitude = 0.25f;            // of glideSpeed: slower reads as hovering
    const float StartFlyFade = 0.2f;                    // s
    const float DoubleJumpFade = 0.1f;                  // s
    const float LandSoundSpeed = 4f;                    // m/s: softer touch-downs make no sound

    public const string FlyingParameter = "IsFlying";
    public const string JumpingParameter = "IsJumping";
    public const string InputMagnitudeParameter = "InputMagnitude";
    public const string VerticalVelocityParameter = "VerticalVelocity";
    public const string StartFlyState = "StartFly";
    public const string LandLowState = "LandLow";
    public const string JumpState = "Jump";
    public const string EndJumpEvent = "EndJump";
    public const string FallDamageType = "Fall";

    ThirdPersonController? characterController;
    Camera? mainCam;
    public ThirdPersonInput? controllerInput;
    Rigidbody? rbody;
    FreeClimb? freeClimb;

    /// <summary>The worn body's voice; the character model sets it when the body changes.</summary>
    /// <summary>The worn model; its body's voice is heard when it has one.</summary>
    public Quillon.Obby.Skins.ModelSkinChange? currentModel;

    /// <summary>The voice heard when the worn body has none (or there is no model).</summary>
    public BodySounds? currentBody;

    BodySounds? Voice => currentModel?.currentBody?.voice ?? currentBody;

    bool doubleJumpAvailable = true;
    float lastJumpInput = float.NegativeInfinity;

    public float glideSpeed = 8f;                       // m/s
    public float maxGlideEnergy = 120f;                 // metres of travel the gauge shows as full
    public float startGlideEnergy = 20f;                // on top, for the launch
    public GameObject? jetpack;
    float currentGlideEnergy;
    bool gliding;

    public float invulnerableTime = 6f;                 // s
    public GameObject? shieldVisual;

    public AudioSource? audioSource;
    public AudioClip? jetpackStart;
    public AudioClip? jetpackEnd;

    float safePosStamp;

    ObbyInput? inputManager;
    Animator? animator;
    Action<AnimationEvent>? endJumpHandler;

    /// <summary>From the player's position straight down to the ground; infinity over the void.</summary>
    public float GroundDistance { get; private set; } = float.PositiveInfinity;

    public bool IsGrounded => GroundDistance < SafeGroundThreshold;

    public bool DoubleJumpAvailable => doubleJumpAvailable;
    public bool Gliding => gliding;
    public float CurrentGlideEnergy => currentGlideEnergy;
    public ThirdPersonController? CharacterController => characterController;

    /// <summary>What the HUD shows of the skills: the jump button, the skill buttons' lit state, the fuel gauge, the flight controls.</summary>
    public AbilityHudState Hud { get; } = new();

    /// <summary>The rewarded video and the ads pacing.</summary>
    public AbilityServices Services { get; set; } = new();

    bool IsDead => characterController is null || characterController.IsDead;
    bool Climbing => freeClimb is { IsAlive: true, IsClimbing: true };
    float Now => (float)Time.Time;

    protected override void Awake()
    {
        characterController = GetComponent<ThirdPersonController>();
        controllerInput = GetComponent<ThirdPersonInput>();
        rbody = GetComponent<Rigidbody>();
        freeClimb = GetComponent<FreeClimb>();
        audioSource ??= GetComponent<AudioSource>();
        mainCam = Camera.Main;

        inputManager = ObbyInput.Instance;
        if (inputManager is { } m)
        {
            m.JumpInput.Subscribe(JumpInput);
            m.ActiveCursor.Subscribe(ActiveCursor);
            m.FlyInput.AddListener(UseJetPack);
            m.ShieldInput.AddListener(UseShield);
            m.ReverseTimeInput.AddListener(ReverseTime);
        }
        if (characterController is { } c)
        {
            c.OnJump += PlayJumpSound;
            c.OnReceiveDamage += OnReceiveDamage;
        }
    }

    // Scene building may add the input, the body and the climbing after this component.
    protected override void Start()
    {
        controllerInput ??= GetComponent<ThirdPersonInput>();
        rbody ??= characterController?.Motor.Body ?? GetComponent<Rigidbody>();
        freeClimb ??= GetComponent<FreeClimb>();
        mainCam ??= Camera.Main;
        if (characterController is { } c && animator is null)
        {
            animator = c.Animator;
            animator?.AddEventHandler(EndJumpEvent, endJumpHandler = _ => EndJump());
            c.Motor.Landed += OnLanded;
        }
    }

    protected override void OnDestroy()
    {
        if (ObbyInput.HaveInstance && inputManager is { } m)
        {
            m.JumpInput.Unsubscribe(JumpInput);
            m.ActiveCursor.Unsubscribe(ActiveCursor);
            m.FlyInput.RemoveListener(UseJetPack);
            m.ShieldInput.RemoveListener(UseShield);
            m.ReverseTimeInput.RemoveListener(ReverseTime);
        }
        if (characterController is { } c)
        {
            c.OnJump -= PlayJumpSound;
            c.OnReceiveDamage -= OnReceiveDamage;
            if (c.IsAlive) c.Motor.Landed -= OnLanded;
        }
        if (endJumpHandler is not null) animator?.RemoveEventHandler(EndJumpEvent, endJumpHandler);
    }

    // The camera toggle belongs to the input manager, which has already switched the desktop's
    // mouse look; locking the camera input as well would leave mouse look unable to turn the view.
    void ActiveCursor()
    {
        if (controllerInput is { } input) input.LockCameraInput = false;
    }

    /// <summary>For the animations' key-frame events.</summary>
    public void EndJump() => animator?.SetBool(JumpingParameter, false);

    void SetAnimatorBool(string name, bool value)
    {
        if (animator is { } a && a.HasParameter(name)) a.SetBool(name, value);
    }

    void SetAnimatorFloat(string name, float value)
    {
        if (animator is { } a && a.HasParameter(name)) a.SetFloat(name, value);
    }

    Vector3 Position => Transform.Position;
}
