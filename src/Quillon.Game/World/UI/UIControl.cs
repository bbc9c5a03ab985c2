using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Obby.UI;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The open-world HUD's root, reached through the stage manager: the in-game controls, the
/// crosshair, the currencies and the buttons, the pop-ups, and the loading cover over a map that
/// is starting or being left. References to screens whose systems are not in the game yet (the
/// arrest gauge, quests, the shop, weapon selection, the info bar, the lobby) stay empty; every
/// use of them is skipped then.
/// </summary>
public sealed partial class UIControl : Component
{
    /// <summary>The in-game layer (controls, health, ammunition): hidden during fly-bys and cut scenes.</summary>
    public GameObject? controlUI;
    public GameObject? adsUIControl;
    public GameObject? arrestGauge;
    public GameObject? questUIControl;
    public GameObject? shopUIControl;
    public GameObject? characterTrialUI;
    public GameObject? weaponSelectionUI;
    public GameObject? infoUI;
    public GameObject? lobbyUI;
    public PopUpAmmoRefill? ammoRefillUI;
    public CrossHair? crosshair;
    public CurrencyUI? currencyUI;
    public PauseMenuUI? pauseMenu;
    public JumpButtonUI? jumpBtn;
    public AttackButtonUI? attackBtn;
    public VehicleBtn? vehicleBtn;
    public ActivatibleButton? grenadeBtn;
    public ActivatibleButton? hookBtn;
    public ActivatibleButton? aimBtn;
    public ActivatibleButton? glideBtn;
    public SwitchWeaponButton? switchWeaponBtn;

    // The rounds and the held weapon's panel, which the in-game switch hides with the controls.
    public GameObject? weaponDisplay;
    public LoadingCover? loadingDisplay;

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

    /// <summary>
    /// Shows or hides the in-game controls, the weapon's panel and the quest list. A hidden quest
    /// list stops its routines, and starts them again when it shows.
    /// </summary>
    public void ShowIngameUI(bool show)
    {
        controlUI?.SetActive(show);
        weaponDisplay?.SetActive(show);
        questUIControl?.SetActive(show);
    }

    /// <summary>Covers the screen at once, or lets the cover fade.</summary>
    public void LoadingVisual(bool show)
    {
        if (loadingDisplay is null) return;
        if (show) loadingDisplay.Show();
        else loadingDisplay.FadeOut();
    }
}
