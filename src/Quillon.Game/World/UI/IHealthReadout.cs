namespace Quillon.World.UI;

/// <summary>The player's health as the HUD reads it: the values, and a change event to redraw on.</summary>
public interface IHealthReadout
{
    float CurrentHealth { get; }
    float MaxHealth { get; }

    /// <summary>Raised after every change of either value.</summary>
    event Action? HealthChanged;
}
