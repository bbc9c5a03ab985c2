using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI;

/// <summary>
/// The pause menu (the HUD's pause button, the lobby's settings button): while it shows, game
/// time stands still and the course input is held, and the settings switches can be used. Resume
/// lets go of the menu's own hold on time (an ad or a lesson that still holds it keeps the game
/// still); the menu button goes back to the lobby. Leaving the window during play opens it, so the
/// run waits for the player. Opened from the lobby it is the settings: its own title and icon, a
/// Close in place of Resume, and no way back to the lobby the player is in.
/// </summary>
public sealed class PauseMenuUI : Component
{
    public const string PausedTitle = "Paused";
    public const string SettingsTitle = "Settings";
    public const string ResumeText = "Resume";
    public const string CloseText = "Close";

    public Button? pauseButton;
    public Button? auxPauseButton;
    public Button? resumeButton;
    public Button? menuButton;
    public Button? backBtn;

    public Label? titleDisplay;
    public Label? resumeLabel;
    public Image? titleIcon;
    public Sprite? pauseSprite;
    public Sprite? settingsSprite;

    /// <summary>The menu itself; this object when not set.</summary>
    public GameObject? panel;

    public ObbyUIControl? uiControl;

    /// <summary>When set, the lobby is in that scene (the challenge's is the main course's): the menu button loads it.</summary>
    public string lobbyScene = "";

    public const string ClaimOwner = "pause menu";

    readonly GamePause pause = new(ClaimOwner);

    GameObject Panel => panel ?? GameObject;

    public bool IsPaused => pause.IsHeld;

    ObbyUIControl? Control => uiControl.Exists() ? uiControl : ObbyManager.Instance?.UIControl;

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
        bool playing = pauseButton is { } b && b.IsActiveAndEnabled;
        if (paused && playing && !IsPaused) Pause();
    }

    /// <summary>Does nothing while another full-screen panel (an offer, the shop) has the screen.</summary>
    public void Pause()
    {
        if (IsPaused || Control is { IsExclusiveUIShowing: true }) return;
        PlayClick();
        ShowAs(inLobby: Control?.lobbyUI is { IsInLobby: true });
        pause.Hold(Runtime);
        PanelPop.Show(Panel);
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
        if (lobbyScene.Length > 0 && Runtime.Scenes.Find(lobbyScene) is not null)
        {
            if (ObbyManager.Instance is { } manager) manager.LoadScene(lobbyScene);
            else Runtime.Scenes.LoadScene(lobbyScene);
            return;
        }
        Control?.lobbyUI?.Show();
    }

    void ShowAs(bool inLobby)
    {
        menuButton?.GameObject.SetActive(!inLobby);
        if (titleDisplay is not null) titleDisplay.Text = inLobby ? SettingsTitle : PausedTitle;
        if (resumeLabel is not null) resumeLabel.Text = inLobby ? CloseText : ResumeText;
        if (titleIcon is not null && (inLobby ? settingsSprite : pauseSprite) is { } sprite) titleIcon.Sprite = sprite;
    }

    void Close()
    {
        PanelPop.Hide(Panel);
        pauseButton?.GameObject.SetActive(true);
        pause.Release(Runtime);
    }

    static void PlayClick()
    {
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(audio.buttonClickAudio);
    }
}
