namespace Quillon.World.UI;

/// <summary>The held weapon's rounds as the HUD reads them: in the clip and in reserve.</summary>
public interface IAmmoReadout
{
    /// <summary>False while the held item takes no rounds (bare hands, a bat): the HUD hides the count.</summary>
    bool UsesAmmo { get; }
    int Clip { get; }
    int Reserve { get; }

    /// <summary>Raised after every change of what is held or of its rounds.</summary>
    event Action? AmmoChanged;
}
