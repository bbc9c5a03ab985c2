using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Obby.UI;

/// <summary>
/// Gamepad buttons for actions the input set gives no pad binding (the skills, flying up and
/// down): each holds its action pressed as an on-screen button would, while its map is on.
/// </summary>
public sealed class PadActionButtons : Component
{
    readonly List<(GamepadButton Button, InputAction Action)> bindings = [];
    readonly List<bool> held = [];

    public void Add(GamepadButton button, InputAction action)
    {
        bindings.Add((button, action));
        held.Add(false);
    }

    public int Count => bindings.Count;

    protected override void Update()
    {
        var devices = Runtime.Devices;
        for (int i = 0; i < bindings.Count; i++)
        {
            var (button, action) = bindings[i];
            bool down = devices.IsDown(button) && action.Map.Enabled;
            if (down == held[i]) continue;
            held[i] = down;
            if (down) action.PressFromUi();
            else action.ReleaseFromUi();
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            if (held[i]) bindings[i].Action.ReleaseFromUi();
            held[i] = false;
        }
    }
}
