using Quillon.World.Progress;
using Quillon.World.UI;

namespace Quillon.World.Core;

/// <summary>
/// What the stage manager, the data store and the HUD ask of parts of a map that other systems
/// bring: the police, the quests, the player's model and weapons, the character trial screen, the
/// player's inventory, health and ammunition. Each is set by its own system when it joins the map
/// (the player's, when the player writes itself to the stage). Every default is harmless, so a
/// map plays without them.
/// </summary>
public sealed class ExtraStageHooks
{
    /// <summary>Sets the police's arrest gauge to 0 (a revive forgives).</summary>
    public Action ClearArrestGauge { get; set; } = static () => { };

    /// <summary>Stops the quest line being played, if any.</summary>
    public Action StopCurrentQuestLine { get; set; } = static () => { };

    /// <summary>Starts a free race quest line (the air drop ends in one); none: free play.</summary>
    public Action StartFreeRaceQuest { get; set; } = static () => { };

    /// <summary>The player's weapons; none: the player carries nothing to hide or switch.</summary>
    public IPlayerWeapons? Weapons { get; set; }

    /// <summary>Puts this character model on the player (null: the store knows no model).</summary>
    public Action<CharacterModelInfo?> SwitchModel { get; set; } = static _ => { };

    /// <summary>Selects the player's first weapon slot.</summary>
    public Action ResetItemSlot { get; set; } = static () => { };

    /// <summary>Opens the character trial screen; the flag says whether cancelling it shows an interstitial.</summary>
    public Action<bool> ShowCharacterTrial { get; set; } = static _ => { };

    /// <summary>The player's inventory as the data store saves and restores it; none: the saved items stay as they were.</summary>
    public IPlayerInventory? Inventory { get; set; }

    IHealthReadout? health;
    IAmmoReadout? ammo;

    /// <summary>The player's health as the HUD shows it; none: the HUD shows no health bar.</summary>
    public IHealthReadout? Health
    {
        get => health;
        set
        {
            health = value;
            ReadoutsChanged?.Invoke();
        }
    }

    /// <summary>The held weapon's rounds as the HUD shows them; none: the HUD shows no ammunition.</summary>
    public IAmmoReadout? Ammo
    {
        get => ammo;
        set
        {
            ammo = value;
            ReadoutsChanged?.Invoke();
        }
    }

    /// <summary>Raised when <see cref="Health"/> or <see cref="Ammo"/> is set, so the HUD reads the new one.</summary>
    public event Action? ReadoutsChanged;
}
