using Quillon.Engine.Core;
using Quillon.Obby.Abilities;

namespace Quillon.Obby.UI;

/// <summary>
/// Draws what the player's abilities report on the HUD: the jump button's cover and picture, the
/// lit shield and jetpack buttons, the fuel gauge, and the flight controls in place of the walking
/// ones while the jetpack flies.
/// </summary>
public sealed class AbilityHudBinding : Component
{
    public ObbyAbility? ability;
    public ObbyUIControl? ui;

    AbilityHudState? hud;
    bool shieldShown, jetpackShown, gaugeShown, flightShown;

    protected override void Start()
    {
        if (ability is null || ui is null) return;
        hud = ability.Hud;
        hud.Changed += Apply;
        ui.jumpBtn?.Bind(hud.JumpButton);
        ui.jetpackEnergyDisplay?.Disable();
        ui.flightControl?.SetActive(false);
        Apply();
    }

    protected override void OnDestroy()
    {
        if (hud is not null) hud.Changed -= Apply;
        hud = null;
    }

    // Raised on every step of a flight (the fuel), so only what changed is touched.
    void Apply()
    {
        if (hud is null || ui is null) return;
        if (hud.ShieldActive != shieldShown) Light(ui.shieldBtn, shieldShown = hud.ShieldActive);
        if (hud.JetpackActive != jetpackShown) Light(ui.jetpackBtn, jetpackShown = hud.JetpackActive);
        if (hud.EnergyShown != gaugeShown)
        {
            gaugeShown = hud.EnergyShown;
            if (gaugeShown) ui.jetpackEnergyDisplay?.Enable();
            else ui.jetpackEnergyDisplay?.Disable();
        }
        if (gaugeShown) ui.jetpackEnergyDisplay?.UpdateDisplay(hud.EnergyRate);
        if (hud.FlightControlsShown != flightShown)
        {
            flightShown = hud.FlightControlsShown;
            ui.movementControl?.SetActive(!flightShown);
            ui.flightControl?.SetActive(flightShown);
        }
    }

    static void Light(ObbySkillButton? button, bool on)
    {
        if (on) button?.Activate();
        else button?.Deactivate();
    }
}
