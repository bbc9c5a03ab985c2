using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.World.UI;

/// <summary>A HUD button that lights while its mode is on (the hook out, a glide, aiming, a grenade drawn).</summary>
public sealed class ActivatibleButton : Component
{
    public Color baseColor = UIStyle.PanelDark;
    public Color activeColor = UIStyle.Yellow;
    public Image? display;

    public bool IsActive { get; private set; }

    public void Activate()
    {
        IsActive = true;
        if (display is not null) display.Color = activeColor;
    }

    public void DeActivate()
    {
        IsActive = false;
        if (display is not null) display.Color = baseColor;
    }
}
