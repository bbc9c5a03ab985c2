using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI;

/// <summary>
/// The lobby the Obby scene opens on: a play button that switches the HUD to play for the rest of
/// the scene, and a mode switch that loads <see cref="targetScene"/> under the loading cover.
/// </summary>
public sealed class LobbyUIControl : Component
{
    public Button? playBtn;
    public AudioClip? lobbyBGM;
    public AudioClip? ingameBGM;
    public Button? switchModeBtn;
    public string targetScene = "";
    public Button? challengeBtn;
    public string challengeScene = "";

    /// <summary>The lobby's own panel (play and mode switch); the side bar belongs to the info bar.</summary>
    public GameObject? panel;

    /// <summary>The HUD this lobby belongs to; the course manager's when not set.</summary>
    public ObbyUIControl? uiControl;

    public bool IsInLobby { get; private set; }

    // The lobby hides the controls; the keyboard and pad are held with them, so nothing moves,
    // jumps or flies behind the Play button.
    bool holdingInput;

    /// <summary>Raised when the play button (or the challenge) leaves the lobby.</summary>
    public event Action? GameStarted;

    ObbyUIControl? Control => uiControl.Exists() ? uiControl : ObbyManager.Instance?.UIControl;

    protected override void Start()
    {
        playBtn?.OnClick.AddListener(StartGame);
        switchModeBtn?.OnClick.AddListener(SwitchMode);
        challengeBtn?.OnClick.AddListener(StartChallenge);
    }

    protected override void OnDestroy()
    {
        HoldInput(false);
        playBtn?.OnClick.RemoveListener(StartGame);
        switchModeBtn?.OnClick.RemoveListener(SwitchMode);
        challengeBtn?.OnClick.RemoveListener(StartChallenge);
    }

    public void Show()
    {
        IsInLobby = true;
        HoldInput(true);
        panel?.SetActive(true);
        VirtualJoystick.Find(VirtualJoystick.DefaultName)?.Reset();
        GlobalAudioManager.Instance?.ChangeMusic(lobbyBGM);
        var control = Control;
        control?.controlUI?.SetActive(false);
        control?.infoUI?.Hide();
        PlayerCamera?.Init();
    }

    public void StartGame()
    {
        IsInLobby = false;
        HoldInput(false);
        panel?.SetActive(false);
        GlobalAudioManager.Instance?.ChangeMusic(ingameBGM);
        var control = Control;
        control?.controlUI?.SetActive(true);
        control?.infoUI?.Show();
        GameStarted?.Invoke();
    }

    /// <summary>
    /// Loads the other mode through the course manager (cover first, the load a frame later). A
    /// name that is not in the scene list would leave the cover up for good, so it does nothing.
    /// </summary>
    public void SwitchMode() => Load(targetScene);

    /// <summary>Loads the challenge course, the same way as the mode switch.</summary>
    public void StartChallenge() => Load(challengeScene);

    void Load(string sceneName)
    {
        if (Runtime.Scenes.Find(sceneName) is null)
        {
            Runtime.Log.Warning($"{this}: no scene named \"{sceneName}\" to switch to.");
            return;
        }
        if (ObbyManager.Instance is { } manager) manager.LoadScene(sceneName);
        else Runtime.Scenes.LoadScene(sceneName);
    }

    void HoldInput(bool hold)
    {
        if (hold == holdingInput) return;
        holdingInput = hold;
        var input = InputSystem.Of(Runtime);
        if (hold) input.SuspendMaps();
        else input.ResumeMaps();
    }

    static ThirdPersonCamera? PlayerCamera =>
        ObbyManager.Instance?.PlayerCamera is { IsAlive: true } own ? own : FindObjectOfType<ThirdPersonCamera>();
}
