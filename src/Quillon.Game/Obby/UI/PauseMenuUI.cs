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
public sealed class PauseMenuUI() : PauseMenuBase(ClaimOwner)
{
    public const string PausedTitle = "Paused";
    public const string SettingsTitle = "Settings";
    public const string ResumeText = "Resume";
    public const string CloseText = "Close";

    public Label? titleDisplay;
    public Label? resumeLabel;
    public Image? titleIcon;
    public Sprite? pauseSprite;
    public Sprite? settingsSprite;

    public ObbyUIControl? uiControl;

    /// <summary>When set, the lobby is in that scene (the challenge's is the main course's): the menu button loads it.</summary>
    public string lobbyScene = "";

    public const string ClaimOwner = "pause menu";

    ObbyUIControl? Control => uiControl.Exists() ? uiControl : ObbyManager.Instance?.UIControl;

    /// <summary>Not while another full-screen panel (an offer, the shop) has the screen.</summary>
    protected override bool MayPause => Control is not { IsExclusiveUIShowing: true };

    protected override void BeforeShow() => ShowAs(inLobby: Control?.lobbyUI is { IsInLobby: true });

    protected override void ShowPanel() => PanelPop.Show(Panel);

    protected override void HidePanel() => PanelPop.Hide(Panel);

    protected override void GoToMenu()
    {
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
}
