using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The city's pause menu: while it shows, the game is held as the course's pause holds it (game
/// time at 0 under its own claim, so an ad's or a modal screen's hold is neither broken nor
/// overridden; the input maps suspended; the cursor freed from mouse look; the music lowered).
/// Resume lets go; the menu button saves and goes back to the open world's menu. Leaving the
/// window during play opens it.
/// </summary>
public sealed class PauseMenuUI : Component
{
    public const string ClaimOwner = "city pause menu";

    public Button? pauseButton;
    public Button? auxPauseButton;
    public Button? resumeButton;
    public Button? menuButton;
    public Button? backBtn;

    /// <summary>The menu itself; this object when not set.</summary>
    public GameObject? panel;

    /// <summary>The scene the menu button leads to.</summary>
    public string menuScene = "";

    readonly GamePause pause = new(ClaimOwner);

    public bool IsPaused => pause.IsHeld;

    GameObject Panel => panel ?? GameObject;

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
        // A map that goes away under the menu must not leave the next scene frozen.
        Release();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !IsPaused && pauseButton is { IsActiveAndEnabled: true }) Pause();
    }

    public void Pause()
    {
        if (IsPaused) return;
        PlayClick();
        pause.Hold(Runtime);
        Panel.SetActive(true);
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
        if (ExtraStageManager.Instance is { } stage) stage.LoadStage(menuScene);
        else if (Runtime.Scenes.Find(menuScene) is not null) Runtime.Scenes.LoadScene(menuScene);
    }

    void Close()
    {
        Panel.SetActive(false);
        pauseButton?.GameObject.SetActive(true);
        Release();
    }

    void Release() => pause.Release(Runtime);

    static void PlayClick()
    {
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(audio.buttonClickAudio);
    }
}
