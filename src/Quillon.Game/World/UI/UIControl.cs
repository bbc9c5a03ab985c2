using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The open-world HUD's root, reached through the stage manager: the in-game controls, the
/// crosshair, the currencies, and the loading cover over a map that is starting or being left.
/// </summary>
public sealed partial class UIControl : Component
{
    /// <summary>The in-game layer (controls, health, ammunition): hidden during fly-bys and cut scenes.</summary>
    public GameObject? controlUI;
    public CrossHair? crosshair;
    public CurrencyUI? currencyUI;
    public PauseMenuUI? pauseMenu;
    public LoadingDisplay? loadingDisplay;

    // While any of these is visible an exclusive screen counts as showing.
    readonly List<GameObject> exclusiveElement = [];

    /// <summary>True while a screen that owns the player's attention is up (a pop-up, the pause menu).</summary>
    public bool IsExclusiveUIShowing
    {
        get
        {
            foreach (var element in exclusiveElement)
                if (element.Exists() && element.ActiveInHierarchy) return true;
            return false;
        }
    }

    public void AddExclusive(GameObject element) => exclusiveElement.Add(element);

    protected override void Awake()
    {
        if (ExtraStageManager.HaveInstance) ExtraStageManager.Instance!.UIControl = this;
    }

    /// <summary>Shows or hides the in-game controls.</summary>
    public void ShowIngameUI(bool show) => controlUI?.SetActive(show);

    /// <summary>Covers the screen at once, or lets the cover fade.</summary>
    public void LoadingVisual(bool show)
    {
        if (loadingDisplay is null) return;
        if (show) loadingDisplay.Show();
        else loadingDisplay.Hide();
    }
}
