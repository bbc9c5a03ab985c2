using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.World.Core;

/// <summary>
/// The open world's input events: one event per press of its "PlayerControl" actions, at its start.
/// Lives on the game's input manager (<see cref="GameInput"/>) from the first read on and is kept
/// for the whole run; subscribers come and go with their scenes and unsubscribe when destroyed
/// (checking <see cref="HaveInstance"/> first).
/// </summary>
public sealed class ExtraInputManager : Component
{
    public const string TemplateAddress = GameInput.TemplateAddress;

    static readonly HostStatic<ExtraInputManager?> _instance = new();

    GameInput? shared;
    PlayerControlActions? actions;

    public static ExtraInputManager? Instance => GameInput.Events(_instance);

    /// <summary>A live manager is registered; never creates one.</summary>
    public static bool HaveInstance => Runtime.CurrentOrNull is not null && _instance.Value.Exists();

    public PlayerInput PlayerInput => Shared.PlayerInput;

    public SimpleEvent InteractInput { get; } = new();
    public SimpleEvent GrappleInput { get; } = new();
    public SimpleEvent JumpInput { get; } = new();
    public SimpleEvent SwitchWeaponInput { get; } = new();
    public SimpleEvent AttackInput { get; } = new();
    public SimpleEvent ActiveCursor { get; } = new();
    public SimpleEvent AimInput { get; } = new();

    // Kept once found: after the manager is gone this still names the one it was.
    GameInput Shared => shared ??= GetComponent<GameInput>() ?? GameInput.Instance
        ?? throw new InvalidOperationException("The open world's input needs the game's input manager.");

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
        var c = actions = Shared.Actions;
        c.Grapple.Started += OnGrapple;
        c.Interact.Started += OnInteract;
        c.Jump.Started += OnJump;
        c.SwitchWeapon.Started += OnSwitchWeapon;
        c.Attack.Started += OnAttack;
        c.ActiveCursor.Started += OnActiveCursor;
        c.Aim.Started += OnAim;
    }

    protected override void OnDestroy()
    {
        if (actions is { } c)
        {
            c.Grapple.Started -= OnGrapple;
            c.Interact.Started -= OnInteract;
            c.Jump.Started -= OnJump;
            c.SwitchWeapon.Started -= OnSwitchWeapon;
            c.Attack.Started -= OnAttack;
            c.ActiveCursor.Started -= OnActiveCursor;
            c.Aim.Started -= OnAim;
            actions = null;
        }
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    void OnGrapple(InputAction _) => GrappleInput.Raise();
    void OnInteract(InputAction _) => InteractInput.Raise();
    void OnJump(InputAction _) => JumpInput.Raise();
    void OnSwitchWeapon(InputAction _) => SwitchWeaponInput.Raise();
    void OnAttack(InputAction _) => AttackInput.Raise();
    void OnActiveCursor(InputAction _) => ActiveCursor.Raise();
    void OnAim(InputAction _) => AimInput.Raise();
}
