using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.App;

/// <summary>
/// The "CombatControl" action set, built from its embedded definition, with one accessor per action
/// of its "PlayerControl" map and of its "CityControl" map. Gameplay subscribes to the actions'
/// Started callbacks or polls IsPressed; the touch HUD's buttons press the same actions with
/// PressFromUi / ReleaseFromUi. "PlayerControl" is on for the whole run; "CityControl" holds the
/// desktop's and the pad's extra city habits (the mouse buttons, the wheel, the weapon keys, run)
/// and is on only while a city player lives, so none of its keys reach the Obby (where 1, 2, 3
/// and Shift are skills).
/// </summary>
public sealed class PlayerInput : IDisposable
{
    public const string ResourceName = "Quillon.App.Input.CombatControl.json";

    public PlayerInput() : this(InputSystem.Of(Runtime.Current)) { }

    public PlayerInput(InputSystem system)
    {
        Asset = system.CreateSet(Definition);
        PlayerControl = new PlayerControlActions(Asset["PlayerControl"]);
        CityControl = new CityControlActions(Asset["CityControl"]);
    }

    /// <summary>Parsed once per process from the assembly's resource.</summary>
    public static InputActionSetDefinition Definition =>
        InputActionSetDefinition.FromEmbeddedResource(typeof(PlayerInput).Assembly, ResourceName);

    public InputActionSet Asset { get; }
    public PlayerControlActions PlayerControl { get; }
    public CityControlActions CityControl { get; }

    /// <summary>The run's map, "PlayerControl"; the city's map is switched by the city player.</summary>
    public void Enable() => PlayerControl.Enable();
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

public sealed class CityControlActions(InputActionMap map)
{
    public const int WeaponKeyCount = 6;

    public InputActionMap Map { get; } = map;

    public InputAction Fire { get; } = map["Fire"];
    public InputAction AimHold { get; } = map["AimHold"];
    public InputAction Reload { get; } = map["Reload"];
    public InputAction Throw { get; } = map["Throw"];
    public InputAction Run { get; } = map["Run"];
    public InputAction NextWeapon { get; } = map["NextWeapon"];
    public InputAction PreviousWeapon { get; } = map["PreviousWeapon"];

    /// <summary>"Weapon1" to "Weapon6": the keys 1 to 6, one per weapon slot from the first.</summary>
    public IReadOnlyList<InputAction> Weapons { get; } = [.. Enumerable.Range(1, WeaponKeyCount).Select(i => map[$"Weapon{i}"])];

    public bool Enabled => Map.Enabled;
    public void Enable() => Map.Enable();
    public void Disable() => Map.Disable();
}
