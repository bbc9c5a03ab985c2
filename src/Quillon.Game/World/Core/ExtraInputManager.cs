using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.World.Core;

/// <summary>
/// Turns presses of the "PlayerControl" actions into plain events for gameplay: one event per press,
/// at its start, raised by the input update before the frame's gameplay code. Created from its
/// template on first use and kept for the whole run; subscribers come and go with their scenes and
/// unsubscribe when destroyed (checking <see cref="HaveInstance"/> first). "ActiveCursor" also
/// toggles the desktop's mouse look before its event is raised.
/// </summary>
public sealed class ExtraInputManager : Component
{
    public const string TemplateAddress = "System/PfInputManager";

    static readonly HostStatic<ExtraInputManager?> _instance = new();

    // Built with the component so the actions and events exist even before Awake (a first read
    // during a scene build instantiates the template before its components awaken).
    readonly PlayerInput playerInput = new();
    bool subscribed;

    public static ExtraInputManager? Instance
    {
        get
        {
            var current = _instance.Value;
            if (current.Exists()) return current;
            var template = Runtime.Current.Assets.LoadAsync<Template>(TemplateAddress).WaitForCompletion();
            if (template is null) return null;
            var created = Instantiate(template).GetComponent<ExtraInputManager>();
            _instance.Value = created;
            return created;
        }
    }

    /// <summary>A live manager is registered; never creates one.</summary>
    public static bool HaveInstance => Runtime.CurrentOrNull is not null && _instance.Value.Exists();

    public PlayerInput PlayerInput => playerInput;

    public SimpleEvent InteractInput { get; } = new();
    public SimpleEvent GrappleInput { get; } = new();
    public SimpleEvent JumpInput { get; } = new();
    public SimpleEvent SwitchWeaponInput { get; } = new();
    public SimpleEvent AttackInput { get; } = new();
    public SimpleEvent ActiveCursor { get; } = new();
    public SimpleEvent AimInput { get; } = new();

    public BindableEvent FlyInput { get; } = new();
    public BindableEvent ShieldInput { get; } = new();
    public BindableEvent ReverseTimeInput { get; } = new();

    /// <summary>Held actions that callers poll (IsPressed) while flying.</summary>
    public InputAction FlyUp => playerInput.PlayerControl.FlyUp;
    public InputAction FlyDown => playerInput.PlayerControl.FlyDown;

    protected override void Awake()
    {
        var other = _instance.Value;
        if (other.Exists() && other != this)
        {
            Destroy(GameObject); // the first manager of the run stays the only one
            return;
        }
        _instance.Value = this;
        DontDestroyOnLoad(GameObject);
        var c = playerInput.PlayerControl;
        c.Enable();
        c.Grapple.Started += OnGrapple;
        c.Interact.Started += OnInteract;
        c.Jump.Started += OnJump;
        c.SwitchWeapon.Started += OnSwitchWeapon;
        c.Attack.Started += OnAttack;
        c.ActiveCursor.Started += OnActiveCursor;
        c.Aim.Started += OnAim;
        c.Fly.Started += OnFly;
        c.UseShield.Started += OnUseShield;
        c.ReverseTime.Started += OnReverseTime;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            var c = playerInput.PlayerControl;
            c.Grapple.Started -= OnGrapple;
            c.Interact.Started -= OnInteract;
            c.Jump.Started -= OnJump;
            c.SwitchWeapon.Started -= OnSwitchWeapon;
            c.Attack.Started -= OnAttack;
            c.ActiveCursor.Started -= OnActiveCursor;
            c.Aim.Started -= OnAim;
            c.Fly.Started -= OnFly;
            c.UseShield.Started -= OnUseShield;
            c.ReverseTime.Started -= OnReverseTime;
            subscribed = false;
        }
        playerInput.Dispose();
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    void OnGrapple(InputAction _) => GrappleInput.Raise();
    void OnInteract(InputAction _) => InteractInput.Raise();
    void OnJump(InputAction _) => JumpInput.Raise();
    void OnSwitchWeapon(InputAction _) => SwitchWeaponInput.Raise();
    void OnAttack(InputAction _) => AttackInput.Raise();
    void OnAim(InputAction _) => AimInput.Raise();
    void OnFly(InputAction _) => FlyInput.Invoke();
    void OnUseShield(InputAction _) => ShieldInput.Invoke();
    void OnReverseTime(InputAction _) => ReverseTimeInput.Invoke();

    void OnActiveCursor(InputAction _)
    {
        var input = playerInput.Asset.System;
        input.MouseLook = !input.MouseLook;
        ActiveCursor.Raise();
    }
}
