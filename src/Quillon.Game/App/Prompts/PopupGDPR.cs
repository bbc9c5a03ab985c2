using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Services;
using Quillon.UI;

namespace Quillon.App.Prompts;

/// <summary>
/// The game's own privacy question, asked once: agree, or no thanks. Either answer is kept and
/// closes it, and the start-up goes on the same way; the answer decides what the ad network is
/// told. It outlives the boot scene it is shown over, and is gone once closed.
/// </summary>
public sealed class PopupGDPR : UICanvas
{
    public const string TemplateAddress = "Popup/PopupGDPR";

    static readonly TemplateInstance<PopupGDPR> _instance = new(TemplateAddress);

    public Button? btnAgree;
    public Button? btnNoThanks;
    public PopupMotion? motion;

    /// <summary>The pop-up, made from its template when there is none; nothing when the build has no template.</summary>
    public static PopupGDPR? Instance => _instance.Value;

    protected override void Awake()
    {
        _instance.Set(this);
        DontDestroyOnLoad(GameObject);
        btnAgree?.OnClick.AddListener(OnClickAgree);
        btnNoThanks?.OnClick.AddListener(OnClikNoAgree);
    }

    protected override void OnDestroy() => _instance.Clear(this);

    public void OnClickAgree() => Answer(true);

    public void OnClikNoAgree() => Answer(false);

    void Answer(bool agreed)
    {
        PrivacyConsent.Store(Runtime, agreed);
        if (btnAgree is { } a) a.Interactable = false;
        if (btnNoThanks is { } n) n.Interactable = false;
        Show(false, false);
    }

    /// <summary>Whenever this leaves the screen hidden, the start-up goes on.</summary>
    public override void Show(bool isShown, bool isHideMain)
    {
        base.Show(isShown, isHideMain);
        if (isShown) motion?.PopIn();
        else LoadingStartManager.Instance?.Init();
    }
}
