using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.App;

/// <summary>
/// The "CombatControl" action set, built from its embedded definition, with one accessor per action
/// of its "PlayerControl" map. Gameplay subscribes to the actions' Started callbacks or polls
/// IsPressed; the touch HUD's buttons press the same actions with PressFromUi / ReleaseFromUi.
/// </summary>
public sealed class PlayerInput : IDisposable
{
    public const string ResourceName = "Quillon.App.Input.CombatControl.json";

    public PlayerInput() : this(InputSystem.Of(Runtime.Current)) { }

    public PlayerInput(InputSystem system)
    {
        Asset = system.CreateSet(Definition);
        PlayerControl = new PlayerControlActions(Asset["PlayerControl"]);
    }

    /// <summary>Parsed once per process from the assembly's resource.</summary>
    public static InputActionSetDefinition Definition =>
        InputActionSetDefinition.FromEmbeddedResource(typeof(PlayerInput).Assembly, ResourceName);

    public InputActionSet Asset { get; }
    public PlayerControlActions PlayerControl { get; }

    public void Enable() => Asset.Enable();
    public void Disable() => Asset.Disable();
    public void Dispose() => Asset.Dispose();
}

public sealed class PlayerControlActions(InputActionMap map)
{
    public InputActionMap Map { get; } = map;

    public InputAction Attack { get; } = map["Attack"];
    public InputAction Grapple { get; } = map["Grapple"];
    public InputAction Interact { get; } = map["Interact"];
    public InputAction Jump { get; } = map["Jump"];
    public InputAction SwitchWeapon { get; } = map["SwitchWeapon"];
    public InputAction ActiveCursor { get; } = map["ActiveCursor"];
    public InputAction Aim { get; } = map["Aim"];
    public InputAction Fly { get; } = map["Fly"];
    public InputAction FlyUp { get; } = map["FlyUp"];
    public InputAction FlyDown { get; } = map["FlyDown"];
    public InputAction UseShield { get; } = map["UseShield"];
    public InputAction ReverseTime { get; } = map["ReverseTime"];

    public bool Enabled => Map.Enabled;
    public void Enable() => Map.Enable();
    public void Disable() => Map.Disable();
}
