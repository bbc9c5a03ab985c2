using Quillon.App.Prompts;
using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Engine.UI;

namespace Quillon.App.Saving;

/// <summary>
/// The card that tells the player their progress is not being saved: which file, and why. It is
/// shown over whatever scene is up and outlives scene loads; the game beneath gets no input while
/// it is up. Its close button (Esc) and its "Keep playing" button (Enter) put it away.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string TemplateAddress = "Popup/SaveNotice";

    static readonly TemplateInstance<SaveNotice> _instance = new(TemplateAddress);

    public Label? whereText;
    public Label? whyText;
    public Button? closeBtn;
    public Button? keepPlayingBtn;
    public PopupMotion? motion;

    /// <summary>The notice, made from its template (hidden) when there is none yet; nothing without a template.</summary>
    public static SaveNotice? Instance => _instance.Value;

    public bool IsShowing { get; private set; }

    /// <summary>What the card tells, while it is up.</summary>
    public SaveFailure? Shown { get; private set; }

    protected override void Awake()
    {
        _instance.Set(this);
        DontDestroyOnLoad(GameObject);
        closeBtn?.OnClick.AddListener(Close);
        keepPlayingBtn?.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        closeBtn?.OnClick.RemoveListener(Close);
        keepPlayingBtn?.OnClick.RemoveListener(Close);
        _instance.Clear(this);
    }

    public void Show(SaveFailure failure)
    {
        Shown = failure;
        if (whereText is { } where) where.SetPlainText(failure.Path);
        if (whyText is { } why) why.SetPlainText(Sentence(failure.Reason));
        IsShowing = true;
        GameObject.SetActive(true);
        motion?.PopIn();
    }

    /// <summary>Puts the card away; the player's close, or saving working again.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        Shown = null;
        if (motion is null) GameObject.SetActive(false);
        else motion.FadeOut(() => GameObject.SetActive(false));
    }

    static string Sentence(string reason) =>
        reason.Length == 0 ? reason : char.ToUpperInvariant(reason[0]) + reason[1..] + (reason.EndsWith('.') ? "" : ".");
}
