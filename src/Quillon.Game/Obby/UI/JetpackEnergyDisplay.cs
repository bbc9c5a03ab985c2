using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// The jetpack's fuel gauge, shown while flying. The fill is the fuel left over a full tank; a
/// flight starts a little above full (the launch's share), which the gauge shows as full. The
/// fill turns from its own colour to <see cref="lowColor"/> as the last of the fuel goes.
/// </summary>
public sealed class JetpackEnergyDisplay : Component
{
    public const float LowShare = 0.25f;    // of a full tank: from here down the gauge warns

    public Image? energyDisplay;
    public Color fullColor = Color.White;
    public Color lowColor = Color.White;

    public void Enable() => GameObject.SetActive(true);

    public void Disable() => GameObject.SetActive(false);

    public void UpdateDisplay(float rate)
    {
        if (energyDisplay is null) return;
        energyDisplay.FillAmount = rate;
        float warn = Math.Clamp(1f - rate / LowShare, 0f, 1f);
        energyDisplay.Color = Color.Lerp(fullColor, lowColor, warn);
    }
}
