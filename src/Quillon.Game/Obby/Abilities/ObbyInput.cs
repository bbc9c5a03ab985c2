using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Obby.Abilities;

/// <summary>
/// The Obby's input events: the jump, the cursor toggle and the three skills, one event per press,
/// at its start; the jetpack's climb and sink are held actions that the flight polls. Lives on the
/// game's input manager (<see cref="GameInput"/>) from the first read on, for the whole run;
/// listeners unsubscribe when destroyed (checking <see cref="HaveInstance"/> first).
/// </summary>
public sealed class ObbyInput : Component
{
    static readonly HostStatic<ObbyInput?> _instance = new();

    readonly PressBindings presses = new();
    GameInput? shared;

    public static ObbyInput? Instance => GameInput.Events(_instance);

    /// <summary>A live one is registered; never creates one.</summary>
    public static bool HaveInstance => Runtime.CurrentOrNull is not null && _instance.Value.Exists();

    public SimpleEvent JumpInput { get; } = new();
    public SimpleEvent ActiveCursor { get; } = new();

    public BindableEvent FlyInput { get; } = new();
    public BindableEvent ShieldInput { get; } = new();
    public BindableEvent ReverseTimeInput { get; } = new();

    /// <summary>Held actions that the flight polls (IsPressed).</summary>
    public InputAction FlyUp => Actions.FlyUp;
    public InputAction FlyDown => Actions.FlyDown;

    PlayerControlActions Actions => Shared.Actions;

    // Kept once found: after the manager is gone this still names the one it was.
    GameInput Shared => shared ??= GetComponent<GameInput>() ?? GameInput.Instance
        ?? throw new InvalidOperationException("The Obby's input needs the game's input manager.");

    protected override void Awake()
    {
        _instance.Value = this;
        var c = Actions;
        presses.On(c.Jump, _ => JumpInput.Raise())
            .On(c.ActiveCursor, _ => ActiveCursor.Raise())
            .On(c.Fly, _ => FlyInput.Invoke())
            .On(c.UseShield, _ => ShieldInput.Invoke())
            .On(c.ReverseTime, _ => ReverseTimeInput.Invoke());
    }

    protected override void OnDestroy()
    {
        presses.Release();
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }
}
