using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.World.Core;

/// <summary>
/// The open world's input events: one event per press of its "PlayerControl" actions, at its start.
/// Lives on the game's input manager (<see cref="GameInput"/>) from the first read on and is kept
/// for the whole run; subscribers come and go with their scenes and unsubscribe when destroyed
/// (checking <see cref="HaveInstance"/> first). On the desktop the left mouse button ("Fire" of the
/// city's map) is an attack press too, unless it clicked the HUD.
/// </summary>
public sealed class ExtraInputManager : Component
{
    public const string TemplateAddress = GameInput.TemplateAddress;

    static readonly HostStatic<ExtraInputManager?> _instance = new();

    readonly PressBindings presses = new();
    GameInput? shared;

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
        if (!GameInput.Claim(_instance, this)) return;
        var c = Shared.Actions;
        presses.On(c.Grapple, _ => GrappleInput.Raise())
            .On(c.Interact, _ => InteractInput.Raise())
            .On(c.Jump, _ => JumpInput.Raise())
            .On(c.SwitchWeapon, _ => SwitchWeaponInput.Raise())
            .On(c.Attack, _ => AttackInput.Raise())
            .On(c.ActiveCursor, _ => ActiveCursor.Raise())
            .On(c.Aim, _ => AimInput.Raise())
            .On(Shared.PlayerInput.CityControl.Fire, FireInput);
    }

    void FireInput(InputAction _)
    {
        if (Runtime.Devices.WasPressed(MouseButton.Left) && Runtime.GetSystem<UISystem>() is { } ui && ui.IsPointerOverUI()) return;
        AttackInput.Raise();
    }

    protected override void OnDestroy()
    {
        presses.Release();
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }
}
