/*
 * Builds the input action set for the range from a JSON text and hands it over already enabled.
 * RangeControls calls Create once as it wakes, looks the actions up by the name constants and
 * disables the set when destroyed.
 */
using Quillon.Engine.Input;

namespace Quillon.Content.ShootingRange;

/// <summary>The range's own keys, beside the game's: mouse or X fires, R reloads, G throws, Z aims, Q or 1-7 pick a weapon.</summary>
public static class RangeActions
{
    public const string Fire = "Fire", Reload = "Reload", Throw = "Throw", Aim = "Aim", Switch = "Switch", SlotPrefix = "Slot";
    /// <summary>
    /// Sizes RangeControls' slot array too. Keep it at 9 or below, since each slot's number is also
    /// its key name.
    /// </summary>
    public const int Slots = 7;

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and double ones are filled in; i = 3
    /// gives "Slot3" on "&lt;Keyboard&gt;/3".
    /// </summary>
    static readonly string _json = $$"""
        {
          "name": "ShootingRange",
          "maps": [
            {
              "name": "Range",
              "actions": [
                { "name": "{{Fire}}", "type": "Button", "bindings": [ "<Mouse>/leftButton", "<Keyboard>/x", "<Gamepad>/rightTrigger" ] },
                { "name": "{{Reload}}", "type": "Button", "bindings": [ "<Keyboard>/r", "<Gamepad>/buttonWest" ] },
                { "name": "{{Throw}}", "type": "Button", "bindings": [ "<Keyboard>/g", "<Gamepad>/rightShoulder" ] },
                { "name": "{{Aim}}", "type": "Button", "bindings": [ "<Keyboard>/z", "<Gamepad>/leftTrigger" ] },
                { "name": "{{Switch}}", "type": "Button", "bindings": [ "<Keyboard>/q", "<Gamepad>/dpad/right" ] },
                {{string.Join(",\n", Enumerable.Range(1, Slots).Select(i => $$"""{ "name": "{{SlotPrefix}}{{i}}", "type": "Button", "bindings": [ "<Keyboard>/{{i}}" ] }"""))}}
              ]
            }
          ]
        }
        """;

    public static InputActionSet Create(InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var set = input.CreateSet(InputActionSetDefinition.Parse(_json));
        set.Enable();
        return set;
    }
}
