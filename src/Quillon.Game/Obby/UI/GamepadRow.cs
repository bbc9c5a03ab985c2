using Quillon.Engine.Core;

namespace Quillon.Obby.UI;

/// <summary>
/// Shows a settings row that only a gamepad gives meaning to (the vibration) while a pad is
/// connected, from the moment its screen opens; a pad plugged in with the screen up brings it.
/// </summary>
public sealed class GamepadRow : Component
{
    public GameObject? row;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        bool connected = Runtime.Devices.GamepadConnected;
        if (row is not null && row.ActiveSelf != connected) row.SetActive(connected);
    }
}
