using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>
/// What both modes' pause menus share: the pause, resume, back and menu buttons, the game held
/// while the menu shows (under the menu's own claim, see <see cref="GamePause"/>), a click on
/// each, and the pause that opens when the player leaves the window during play. Where the menu
/// button leads is each mode's own.
/// </summary>
public abstract class PauseMenuBase(string claimOwner) : Component
{
    public Button? pauseButton;
    public Button? auxPauseButton;
    public Button? resumeButton;
    public Button? menuButton;
    public Button? backBtn;

    /// <summary>The menu itself; this object when not set.</summary>
    public GameObject? panel;

    readonly GamePause pause = new(claimOwner);

    protected GameObject Panel => panel ?? GameObject;

    public bool IsPaused => pause.IsHeld;

    /// <summary>False while the menu may not open (another screen has the player's attention).</summary>
    protected virtual bool MayPause => true;

    protected override void Awake()
    {
        pauseButton?.OnClick.AddListener(Pause);
        auxPauseButton?.OnClick.AddListener(Pause);
        resumeButton?.OnClick.AddListener(Resume);
        backBtn?.OnClick.AddListener(Resume);
        menuButton?.OnClick.AddListener(Menu);
        if (panel is not null) panel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        pauseButton?.OnClick.RemoveListener(Pause);
        auxPauseButton?.OnClick.RemoveListener(Pause);
        resumeButton?.OnClick.RemoveListener(Resume);
        backBtn?.OnClick.RemoveListener(Resume);
        menuButton?.OnClick.RemoveListener(Menu);
        // A scene that goes away under the menu must not leave the next one frozen.
        pause.Release(Runtime);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !IsPaused && pauseButton is { IsActiveAndEnabled: true }) Pause();
    }

    public void Pause()
    {
        if (IsPaused || !MayPause) return;
        PlayClick();
        BeforeShow();
        pause.Hold(Runtime);
        ShowPanel();
        pauseButton?.GameObject.SetActive(false);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        PlayClick();
        Close();
    }

    public void Menu()
    {
        if (!IsPaused) return;
        PlayClick();
        Close();
        GoToMenu();
    }

    /// <summary>Where the menu button leads, once the menu has closed.</summary>
    protected abstract void GoToMenu();

    /// <summary>Sets the menu up for this opening, before it shows.</summary>
    protected virtual void BeforeShow() { }

    protected virtual void ShowPanel() => Panel.SetActive(true);

    protected virtual void HidePanel() => Panel.SetActive(false);

    void Close()
    {
        HidePanel();
        pauseButton?.GameObject.SetActive(true);
        pause.Release(Runtime);
    }

    static void PlayClick()
    {
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(audio.buttonClickAudio);
    }
}
