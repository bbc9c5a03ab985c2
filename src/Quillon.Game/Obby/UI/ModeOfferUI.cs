using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI;

/// <summary>
/// The offer of the other mode: accepting switches mode through the lobby (and says in the
/// analytics whether an interstitial had ever been asked for by then), declining just closes it.
/// </summary>
public sealed class ModeOfferUI : Component
{
    public const string InterShownPref = "InterShown";
    public const string ShownEvent = "Mode_offer_inter_shown";
    public const string FailEvent = "Mode_offer_inter_fail";

    public Button? acceptBtn;
    public Button? declineBtn;

    /// <summary>The panel that opens and closes; this object when not set.</summary>
    public GameObject? panel;

    public LobbyUIControl? lobbyUI;

    GameObject Panel => panel ?? GameObject;

    public bool IsOpen => Panel.ActiveInHierarchy && Panel.GetComponent<PanelPop>() is not { IsClosing: true };

    protected override void Start()
    {
        acceptBtn?.OnClick.AddListener(Accept);
        declineBtn?.OnClick.AddListener(Decline);
    }

    protected override void OnDestroy()
    {
        acceptBtn?.OnClick.RemoveListener(Accept);
        declineBtn?.OnClick.RemoveListener(Decline);
    }

    public void Open() => PanelPop.Show(Panel);

    public void Accept()
    {
        var lobby = lobbyUI ?? ObbyManager.Instance?.UIControl?.lobbyUI;
        lobby?.SwitchMode();
        PanelPop.Hide(Panel);
        var log = ObbyManager.Instance?.Hooks.LogEvent;
        log?.Invoke(Prefs.GetInt(InterShownPref, 0) > 0 ? ShownEvent : FailEvent);
    }

    public void Decline() => PanelPop.Hide(Panel);
}
