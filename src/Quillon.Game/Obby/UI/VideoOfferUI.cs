using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// Asks before a key or pad press starts a rewarded video ("Watch a video for a jetpack?", Watch or
/// Cancel): on the desktop a stray key must not cost the player an ad. A click on an on-screen
/// button that shows the video icon is a choice already and does not come here. While the offer
/// is up the game is held, as under the pause menu.
/// </summary>
public sealed class VideoOfferUI : Component
{
    public const string WatchText = "Watch";
    public const string CancelText = "Cancel";

    public Button? watchBtn;
    public Button? cancelBtn;
    public Label? question;
    public Image? icon;

    /// <summary>The panel that opens and closes; this object when not set.</summary>
    public GameObject? panel;

    Action? pending;
    public const string ClaimOwner = "video offer";
    readonly GamePause hold = new(ClaimOwner);

    GameObject Panel => panel ?? GameObject;

    public bool IsOpen => Panel.ActiveInHierarchy && Panel.GetComponent<PanelPop>() is not { IsClosing: true };

    public string Question => question?.Text ?? "";

    protected override void Start()
    {
        watchBtn?.OnClick.AddListener(Watch);
        cancelBtn?.OnClick.AddListener(Cancel);
    }

    protected override void OnDestroy()
    {
        watchBtn?.OnClick.RemoveListener(Watch);
        cancelBtn?.OnClick.RemoveListener(Cancel);
        // A scene that goes away under the offer must not leave the next one frozen.
        hold.Release(Runtime);
    }

    /// <summary>Opens the offer; <paramref name="watch"/> runs only if the player picks Watch.</summary>
    public void Ask(string text, Sprite? picture, Action watch)
    {
        pending = watch;
        if (question is not null) question.Text = text;
        if (icon is not null && picture is not null) icon.Sprite = picture;
        PanelPop.Show(Panel);
        hold.Hold(Runtime);
    }

    // The game is let go first, so the ad's own hold is the only one while it plays.
    public void Watch()
    {
        var watch = pending;
        Close();
        watch?.Invoke();
    }

    public void Cancel() => Close();

    void Close()
    {
        pending = null;
        PanelPop.Hide(Panel);
        hold.Release(Runtime);
    }
}
