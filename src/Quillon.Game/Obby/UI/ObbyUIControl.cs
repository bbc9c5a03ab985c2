using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// The Obby scene's HUD as the rest of the course sees it: one reference per piece. The course
/// manager reaches the lobby, the info bar and the loading cover only through here; the abilities'
/// state reaches the jump and skill buttons, the fuel gauge and the walking / flight controls.
/// Every reference is optional, so a course without a HUD (or with part of one) still runs.
/// </summary>
public sealed class ObbyUIControl : Component
{
    public LobbyUIControl? lobbyUI;
    public UIFocusUtility? uIFocusUtility;
    public InfoUIControl? infoUI;
    public ResourceGainUIVisual? resourceVisualCtrl;

    // The shop, profile badge, ranking, announcer and world overlays are built by their own content;
    // the HUD leaves hidden stand-ins in the ranking, announcer and overlay slots, at the places those
    // screens take, for a course without bots.
    public GameObject? shopManagerUI;
    public GameObject? profileUI;
    public GameObject? rankingUI;
    public GameObject? announcerUI;
    public GameObject? worldOverlayManager;

    /// <summary>Projects counters that live on a world-space canvas; screen canvases need none.</summary>
    public Camera? UICamera { get; set; }

    public GameObject? controlUI;
    public GameObject? skillDisplay;
    public GameObject? movementControl;
    public GameObject? flightControl;
    public JumpButtonUI? jumpBtn;
    public ObbySkillButton? shieldBtn;
    public ObbySkillButton? jetpackBtn;
    public ObbySkillButton? timeReversalBtn;
    public JetpackEnergyDisplay? jetpackEnergyDisplay;

    public ObbyMoneyDisplay? moneyDisplay;
    public ModeOfferUI? modeOfferUI;
    public PauseMenuUI? pauseMenu;

    // Set when the scene is built; nothing else writes them.
    internal LoadingCover? loadingDisplay;
    internal readonly List<GameObject> exclusiveElement = [];

    /// <summary>Gates the HUD's own buttons (and their keys) while an exclusive screen is up.</summary>
    internal CanvasGroup? hudGroup;

    /// <summary>A screen that takes the whole attention (the pause menu, an offer, the shop) is up.</summary>
    public bool IsExclusiveUIShowing
    {
        get
        {
            foreach (var element in exclusiveElement)
                if (element.Exists() && element.ActiveInHierarchy) return true;
            return false;
        }
    }

    /// <summary>The cover is up and not on its way out.</summary>
    public bool IsLoadingShown => loadingDisplay.Exists() && loadingDisplay!.IsShown;

    // Under a menu the lobby's and the HUD's buttons must not take clicks or keys meant for it.
    protected override void LateUpdate()
    {
        if (hudGroup is null) return;
        bool free = !IsExclusiveUIShowing;
        if (hudGroup.Interactable != free) hudGroup.Interactable = free;
    }

    public void AddExclusive(GameObject element)
    {
        if (!exclusiveElement.Contains(element)) exclusiveElement.Add(element);
    }

    /// <summary>Shows the cover at once, or fades it away.</summary>
    public void LoadingVisual(bool show)
    {
        if (!loadingDisplay.Exists()) return;
        if (show) loadingDisplay!.Show();
        else loadingDisplay!.FadeOut();
    }

    /// <summary>Shows or hides the cover at once, without the fade.</summary>
    public void SetLoading(bool show)
    {
        if (!loadingDisplay.Exists()) return;
        if (show) loadingDisplay!.Show();
        else loadingDisplay!.HideNow();
    }
}
