using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.World.UI;

/// <summary>The get-in / get-out button: usable only beside a vehicle or in one, covered otherwise.</summary>
public sealed class VehicleBtn : Component
{
    public GameObject? cover;
    public Button? button;

    public bool IsUsable => button?.Interactable ?? false;

    public void Enable()
    {
        if (button is not null) button.Interactable = true;
        cover?.SetActive(false);
    }

    public void Disable()
    {
        if (button is not null) button.Interactable = false;
        cover?.SetActive(true);
    }
}
