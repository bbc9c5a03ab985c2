using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Storage;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.UI;

namespace Quillon.Obby.Tutorial;

/// <summary>
/// A new player's guided start on the course: the instruction card when the first run starts,
/// a paused lesson on the jump button with a second pause for the double jump, and later the
/// offer of the other mode. The HUD starts without the walking controls, the skill bar, the skip
/// button and the mode switch, and gets them back as the steps pass. Each step happens once per
/// installation: the progress is one number in the preference store.
/// </summary>
public sealed partial class TutorialControl : Component
{
    public const string ProgressPref = "TutorialProgress";
    public const int JumpStep = 1;
    public const int ModeOfferStep = 2;
    public const int Finished = 3;
    public const int SkipAfterIndex = 10;   // a player past this checkpoint needs no lessons

    public TutorialPanel? tutorialPanel;
    public ModeOfferUI? modeOfferUI;
    public Button? SwitchModeBtn { get; set; }

    /// <summary>The card waits for the play button while this lobby shows; none shows it at once.</summary>
    public LobbyUIControl? lobby;

    Action? showPanel;

    public static int Progress
    {
        get => Prefs.GetInt(ProgressPref, 0);
        private set => Prefs.SetInt(ProgressPref, value);
    }

    static ObbyManager? Manager => ObbyManager.Instance;
    static ObbyUIControl? Ui => Manager?.UIControl;

    protected override void Start()
    {
        if (Manager is { CurrentCPIndex: > SkipAfterIndex }) Progress = Finished;
        if (Progress > 0 && tutorialPanel.Exists()) Destroy(tutorialPanel!.GameObject);
        if (Progress == 0) ShowPanelWhenPlaying();
        if (Progress < ModeOfferStep) ReduceHud();
        if (Progress <= ModeOfferStep) SwitchModeBtn?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (showPanel is not null && lobby.Exists()) lobby!.GameStarted -= showPanel;
        ReleaseJumpWatch();
        freeze?.Release();
        ReleaseHint();
    }

    public void ActivateTutorial(int index)
    {
        if (index != Progress) return;
        if (index == JumpStep) JumpLesson();
        else if (index == ModeOfferStep) ChallengeModeOffer();
        Progress = index + 1;
    }

    public void ChallengeModeOffer()
    {
        VirtualJoystick.Find(VirtualJoystick.DefaultName)?.Reset();
        SwitchModeBtn?.GameObject.SetActive(true);
        StartRoutine(OpenOfferWhenFree());
    }

    // A stage-clear offer may be up at that moment; the mode offer waits its turn.
    System.Collections.IEnumerator OpenOfferWhenFree()
    {
        while (Ui is { IsExclusiveUIShowing: true }) yield return null;
        modeOfferUI?.Open();
    }

    void ShowPanelWhenPlaying()
    {
        if (lobby.Exists() && lobby!.IsInLobby)
        {
            lobby.GameStarted += showPanel = ShowPanel;
            return;
        }
        ShowPanel();
    }

    void ShowPanel()
    {
        if (showPanel is not null && lobby.Exists()) lobby!.GameStarted -= showPanel;
        showPanel = null;
        if (Progress != 0) return;
        if (tutorialPanel.Exists()) tutorialPanel!.GameObject.SetActive(true);
        Progress = JumpStep;
    }

    static void ReduceHud()
    {
        if (Ui is not { } ui) return;
        ui.movementControl?.SetActive(false);
        ui.infoUI?.skipBtn?.SetActive(false);
        ui.skillDisplay?.SetActive(false);
    }
}
