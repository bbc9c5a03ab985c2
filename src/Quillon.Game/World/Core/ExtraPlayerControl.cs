using System.Numerics;
using Quillon.App;
using Quillon.Engine.Animation;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.ThirdPerson.Throw;
using Quillon.World.Progress;

namespace Quillon.World.Core;

/// <summary>
/// The open-world player's own layer over the third-person controller: the hook, the double jump,
/// gliding, aiming and the rules for picking a weapon, the model swap, the death clean-up and the
/// player's sounds, and what the HUD shows of them. Goes on the player's object beside the
/// controller, its fighting input, the inventory, the guns, the grenades and free climbing; the
/// player's animator drives the worn model's bones and calls the hook's and the jump's key frames
/// (<see cref="ShootHook"/>, <see cref="PullHook"/>, <see cref="EndJump"/>) here.
/// </summary>
public sealed partial class ExtraPlayerControl : Component
{
    public const string BorderTag = "Border";

    public const string IsGrapplingParameter = "IsGrappling";
    public const string IsJumpingParameter = "IsJumping";
    public const string IsGlidingParameter = "IsGliding";
    public const string PrepHookState = "Prep Hook";
    public const string ExitPrepState = "ExitPrep";
    public const string ThrowHookState = "Throw Hook";
    public const string JumpDoubleState = "JumpDouble";
    public const string StartGlideState = "Start Glide";

    ThirdPersonController? characterController;
    ThirdPersonInput? controllerInput;
    ShooterMeleeInput? shooterInput;                   // the controller's input, when it fights
    FreeClimb? freeClimb;
    Rigidbody? rbody;
    Camera? mainCam;
    ThirdPersonCamera? playerCam;
    AudioSource? audioSource;
    Animator? animator;
    ExtraInputManager? inputManager;
    ItemManager? itemManager;
    ShooterManager? shooter;
    ThrowManager? throwManager;
    WeaponVisual? weaponVisual;
    TargetDetector? detector;
    UI.CrossHair? crosshair;
    bool listening;

    /// <summary>The follow camera on the main camera that has the view while gliding.</summary>
    public CameraController? glideCam;

    /// <summary>Where the worn model hangs.</summary>
    public Transform? ModelHold { get; set; }

    /// <summary>The model worn once the first frame is over; the character templates give it.</summary>
    public Template? startModel;

    public List<AudioClip> runSound = [];

    public PlayerHudState Hud { get; } = new();

    public ThirdPersonController? CharacterController => characterController;
    public ItemManager? ItemManager => itemManager;
    public ShooterManager? Shooter => shooter;
    public Animator? Animator => animator;
    public CharacterModelInfo? CurrentModel => currentModel;

    bool IsDead => characterController is null || characterController.IsDead;
    bool Climbing => freeClimb is { IsAlive: true, IsClimbing: true };

    float Now => (float)Time.Time;
    Vector3 Position => Transform.Position;

    protected override void Awake()
    {
        TakeLinks();
        if (ExtraStageManager.Instance is { } stage) JoinStage(stage);
        inputManager = ExtraInputManager.Instance;
        if (inputManager is { } m)
        {
            m.GrappleInput.Subscribe(GrappleInput);
            m.JumpInput.Subscribe(JumpInput);
            m.AttackInput.Subscribe(AttackInput);
            m.ActiveCursor.Subscribe(ActiveCursor);
            m.AimInput.Subscribe(AimInput);
            m.SwitchWeaponInput.Subscribe(OpenWeaponSelection);
            m.PlayerInput.CityControl.Enable();
            WireFighting(m.PlayerInput.CityControl, m.PlayerInput.PlayerControl);
        }
        listening = true;
        ListenToItems(true);
        if (characterController is { } c)
        {
            c.OnJump += PlayJumpSound;
            c.OnReceiveDamage += OnReceiveDamage;
        }
        if (freeClimb is { } climb) climb.OnClimbStart += OnClimb;

        if (ExtraStageManager.Instance?.spawnPoint is { } spawn && characterController is { } body)
            body.Teleport(spawn.Position, spawn.Rotation);
        grappleArchonPoint = Vector3.Zero;
        grapplePrep = false;
        SetDetector(true);
        StartRoutine(WearStartModel());
    }

    // Scene building may add the input, the climbing and the cameras after this component.
    protected override void Start()
    {
        TakeLinks();
        crosshair = ExtraStageManager.Instance?.UIControl?.crosshair;
        crosshair?.Follow(Hud.Crosshair);
        Hud.Crosshair.Close();
    }

    void TakeLinks()
    {
        characterController ??= GetComponent<ThirdPersonController>();
        controllerInput ??= GetComponent<ThirdPersonInput>();
        shooterInput ??= controllerInput as ShooterMeleeInput;
        freeClimb ??= GetComponent<FreeClimb>();
        rbody ??= GetComponent<Rigidbody>();
        audioSource ??= GetComponent<AudioSource>();
        animator ??= GetComponent<Animator>();
        // Links that events hang on are taken once, before anything listens to them.
        if (!listening)
        {
            itemManager ??= GetComponent<ItemManager>();
            shooter ??= GetComponent<ShooterManager>();
        }
        throwManager ??= GetComponentInChildren<ThrowManager>(includeInactive: true);
        weaponVisual ??= GetComponent<WeaponVisual>();
        detector ??= GetComponentInChildren<TargetDetector>(includeInactive: true);
        mainCam ??= Camera.Main;
        if (mainCam is { } cam)
        {
            playerCam ??= cam.GetComponent<ThirdPersonCamera>();
            glideCam ??= cam.GetComponent<CameraController>();
        }
        if (characterController is { } c && animator is not null) c.Animator = animator;
    }

    System.Collections.IEnumerator WearStartModel()
    {
        yield return Wait.EndOfFrame;
        if (startModel is not null) SwitchModel(startModel);
    }

    protected override void OnDestroy()
    {
        if (ExtraStageManager.Instance is { } stage) LeaveStage(stage);
        if (ExtraInputManager.HaveInstance && inputManager is { } m)
        {
            m.GrappleInput.Unsubscribe(GrappleInput);
            m.JumpInput.Unsubscribe(JumpInput);
            m.AttackInput.Unsubscribe(AttackInput);
            m.ActiveCursor.Unsubscribe(ActiveCursor);
            m.AimInput.Unsubscribe(AimInput);
            m.SwitchWeaponInput.Unsubscribe(OpenWeaponSelection);
            m.PlayerInput.CityControl.Disable();
        }
        ListenToItems(false);
        if (characterController is { } c)
        {
            c.OnJump -= PlayJumpSound;
            c.OnReceiveDamage -= OnReceiveDamage;
        }
        if (freeClimb is { } climb) climb.OnClimbStart -= OnClimb;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (gliding) Glide(dt);
        if (IsHooked) Pull(dt);
    }

    // The controller's input stands aside while hooked or gliding; the camera still turns.
    protected override void LateUpdate()
    {
        if ((IsHooked || gliding) && controllerInput is { IsAlive: true, Enabled: false } input) input.CameraInput();
        if (IsHooked && grapplingHook is { IsAlive: true } line) line.End = grappleArchonPoint;
    }

    // The game's input manager has already switched the desktop's mouse look; locking the camera
    // input as well would leave mouse look unable to turn the view.
    void ActiveCursor()
    {
        if (controllerInput is { } input) input.LockCameraInput = false;
    }

    /// <summary>For the jump animations' key frame.</summary>
    public void EndJump() => SetAnimatorBool(IsJumpingParameter, false);

    void SetAnimatorBool(string name, bool value)
    {
        if (animator is { } a && a.HasParameter(name)) a.SetBool(name, value);
    }

    void CrossFade(string state, float seconds) => animator?.CrossFadeInFixedTime(state, seconds);

    // The motor pulls the character down; without its gravity (and with the controller off, which
    // wants no walking) it keeps the velocity it is given, still sliding along what it touches.
    // The motor stays on: switched off and on it would run after free climbing, which must follow it.
    void SetGravity(bool on)
    {
        if (characterController is not { IsAlive: true } c) return;
        var motor = c.Motor;
        if (!on)
        {
            if (gravityOff) return;
            gravity = motor.Gravity;
            motor.Gravity = 0f;
            gravityOff = true;
        }
        else if (gravityOff)
        {
            motor.Gravity = gravity;
            gravityOff = false;
        }
    }

    float gravity;
    bool gravityOff;

    /// <summary>The motor's gravity is switched off (gliding, pulled by the hook).</summary>
    public bool GravityOff => gravityOff;

    void SetControl(bool on)
    {
        if (characterController is { IsAlive: true } c) c.Enabled = on;
        if (controllerInput is { IsAlive: true } input) input.Enabled = on;
    }

    // Written through the body to the motor, which carries the horizontal part as a push that
    // dies down slowly (so control handed back keeps the momentum) and takes the vertical part as
    // its own speed. Steering that must not lose speed to that dying down keeps its own figure.
    Vector3 Velocity
    {
        get => rbody?.Velocity ?? Vector3.Zero;
        set
        {
            if (rbody is { IsAlive: true } body) body.Velocity = value;
        }
    }

    void FaceHorizontally(Vector3 direction)
    {
        var flat = direction with { Y = 0f };
        if (flat.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(Vector3.Normalize(flat));
    }
}
