using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI.Revive;

/// <summary>
/// The info bar's rewarded skip: a watched video moves the player on to the next checkpoint, with
/// that checkpoint's own progress and reward. On the last checkpoint there is nothing to skip to,
/// so the button goes dead and no video is asked for. A click on the button (it shows the video
/// icon) asks for the video at once; its key asks through <see cref="keyOffer"/> first.
/// </summary>
public sealed class SkipStageBtn : Component
{
    public const string VideoPlacement = "video_skip_stage";
    public const string Question = "Watch a video to skip this stage?";

    /// <summary>The button pressed; the one on this object when not set.</summary>
    public Button? button;

    /// <summary>The button the skip's key and pad button press; it asks before the video.</summary>
    public Button? keyButton;

    /// <summary>Where a key press asks first; without one the key asks for the video at once.</summary>
    public VideoOfferUI? keyOffer;
    public Sprite? offerIcon;

    /// <summary>The course skipped through; the scene's course manager when not set.</summary>
    public ObbyManager? course;

    Action<int>? onVideo;
    Action? skipLevel;

    public OfferServices Services { get; set; } = new();

    ObbyManager? Course => course.Exists() ? course : ObbyManager.Instance;

    public bool CanSkip => Course is { } m && m.CurrentCPIndex + 1 < m.checkpointList.Count;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(SkipLevel);
        keyButton?.OnClick.AddListener(AskToSkip);
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(SkipLevel);
        keyButton?.OnClick.RemoveListener(AskToSkip);
    }

    // A time reversal can bring the player back from the last checkpoint, so this is looked at each frame.
    protected override void LateUpdate()
    {
        bool can = CanSkip;
        if (button is { } b && b.Interactable != can) b.Interactable = can;
        if (keyButton is { } k && k.Interactable != can) k.Interactable = can;
    }

    /// <summary>The skip's key: the offer first, the video only if the player picks it there.</summary>
    public void AskToSkip()
    {
        if (!CanSkip) return;
        if (keyOffer.Exists()) keyOffer!.Ask(Question, offerIcon, skipLevel ??= SkipLevel);
        else SkipLevel();
    }

    public void SkipLevel()
    {
        if (!CanSkip) return;
        Services.ShowAdsReward(onVideo ??= SendReward, VideoPlacement);
    }

    public void SendReward(int flag)
    {
        if (flag == 0 || !CanSkip) return;
        Course!.SkipCurrentStage();
        Services.ResetInterTime();
    }
}
