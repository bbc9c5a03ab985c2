using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.App;

/// <summary>
/// The game's one input manager: holds the "PlayerControl" actions for the whole run, made from its
/// template on first use. Each mode keeps the events it listens for in a component of its own on
/// this object, added the first time the mode asks (<see cref="Events{T}"/>), so a press reaches a
/// mode's listeners as an event of that mode, raised once at the start of the press by the input
/// update before the frame's gameplay code. "ActiveCursor" toggles the desktop's mouse look here,
/// before any mode hears it.
/// </summary>
public sealed class GameInput : Component
{
    public const string TemplateAddress = "System/PfInputManager";

    static readonly HostStatic<GameInput?> _instance = new();

    // Built with the component so the actions exist even before Awake (a first read during a scene
    // build instantiates the template before its components awaken).
    readonly PlayerInput playerInput = new();
    readonly PressBindings presses = new();

    public static GameInput? Instance
    {
        get
        {
            var current = _instance.Value;
            if (current.Exists()) return current;
            var template = Runtime.Current.Assets.LoadAsync<Template>(TemplateAddress).WaitForCompletion();
            if (template is null) return null;
            var created = Instantiate(template).GetComponent<GameInput>();
            _instance.Value = created;
            return created;
        }
    }

    /// <summary>A live manager is registered; never creates one.</summary>
    public static bool HaveInstance => Runtime.CurrentOrNull is not null && _instance.Value.Exists();

    public PlayerInput PlayerInput => playerInput;
    public PlayerControlActions Actions => playerInput.PlayerControl;

    /// <summary>
    /// A mode's events: the one <paramref name="slot"/> holds, else the one on the live manager,
    /// added there the first time. Nothing when the manager has no template to be made from.
    /// </summary>
    public static T? Events<T>(HostStatic<T?> slot) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(slot);
        var current = slot.Value;
        if (current.Exists()) return current;
        if (Instance is not { } shared) return null;
        current = shared.GetComponent<T>() ?? shared.GameObject.AddComponent(new T());
        slot.Value = current;
        return current;
    }

    /// <summary>
    /// Registers <paramref name="manager"/> in <paramref name="slot"/> and keeps it across scene
    /// loads; false, with its object destroyed, when another already holds the slot: the first
    /// manager of the run stays the only one.
    /// </summary>
    public static bool Claim<T>(HostStatic<T?> slot, T manager) where T : Component
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(manager);
        var other = slot.Value;
        if (other.Exists() && other != manager)
        {
            Destroy(manager.GameObject);
            return false;
        }
        slot.Value = manager;
        DontDestroyOnLoad(manager.GameObject);
        return true;
    }

    protected override void Awake()
    {
        if (!Claim(_instance, this)) return;
        Actions.Enable();
        presses.On(Actions.ActiveCursor, ToggleMouseLook);
    }

    protected override void OnDestroy()
    {
        presses.Release();
        playerInput.Dispose();
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    void ToggleMouseLook(InputAction _)
    {
        var input = playerInput.Asset.System;
        input.MouseLook = !input.MouseLook;
    }
}
