namespace Quillon.World.Core;

/// <summary>What the stage asks of the player's weapons: the slot held (0 is bare hands), the next one, and putting them away at once.</summary>
public interface IPlayerWeapons
{
    int SelectedSlot { get; }

    void SwitchNextWeapon();

    void HideWeaponsImmediately();
}
