using Quillon.App;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Abilities;

/// <summary>
/// What the skills put on the HUD, for the HUD to draw: which skill buttons are lit (not pressable
/// while their skill runs), the jetpack's fuel gauge, and whether the flight controls stand in for
/// the walking controls. <see cref="Changed"/> is raised after every change.
/// </summary>
public sealed class AbilityHudState
{
    bool shieldActive;
    bool jetpackActive;
    bool energyShown;
    float energyRate;
    bool flightControlsShown;

    public JumpButtonState JumpButton { get; } = new();

    public event Action? Changed;

    public bool ShieldActive => shieldActive;
    public bool JetpackActive => jetpackActive;
    public bool EnergyShown => energyShown;

    /// <summary>Fuel left over the full gauge; above 1 just after a start, thanks to the start bonus.</summary>
    public float EnergyRate => energyRate;

    /// <summary>Up and down buttons in place of the joystick while flying.</summary>
    public bool FlightControlsShown => flightControlsShown;

    public bool IsActive(SkillType skill) => skill switch
    {
        SkillType.Shield => shieldActive,
        SkillType.Jetpack => jetpackActive,
        _ => false,
    };

    internal void SetShieldActive(bool on) => Set(ref shieldActive, on);
    internal void SetJetpackActive(bool on) => Set(ref jetpackActive, on);
    internal void ShowEnergy(bool on) => Set(ref energyShown, on);
    internal void ShowFlightControls(bool on) => Set(ref flightControlsShown, on);

    internal void UpdateEnergy(float rate)
    {
        if (energyRate == rate) return;
        energyRate = rate;
        Changed?.Invoke();
    }

    void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        Changed?.Invoke();
    }
}
