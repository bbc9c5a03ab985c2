using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// Runs the card's clock on real time. Until <see cref="Seconds"/> have passed the close button is
/// hidden and a pill counts down to it; a rewarded video also counts its own length down, fills its
/// progress bar, warns that closing early pays nothing, and says so once the reward is earned.
/// </summary>
public sealed class SponsoredCardView : Component
{
    public const string EarnedText = "Reward earned!";

    public float Seconds { get; set; }
    public float VideoSeconds { get; set; }
    public Label? CountdownText { get; set; }
    public GameObject? Countdown { get; set; }
    public GameObject? CloseArea { get; set; }
    public Image? Progress { get; set; }
    public GameObject? EarlyNote { get; set; }

    float elapsed;
    int shown = -1;

    public bool IsRewarded => VideoSeconds > 0f;
    public bool CanClose => elapsed >= Seconds;
    public bool VideoEnded => IsRewarded && elapsed >= VideoSeconds;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (CanClose && (!IsRewarded || VideoEnded)) return;
        elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    void Refresh()
    {
        CloseArea?.SetActive(CanClose);
        if (!IsRewarded)
        {
            Countdown?.SetActive(!CanClose);
            Show((int)MathF.Ceiling(Seconds - elapsed), "Close in ");
            return;
        }
        if (Progress is { } bar) bar.FillAmount = elapsed / VideoSeconds;
        EarlyNote?.SetActive(CanClose && !VideoEnded);
        if (VideoEnded) Show(0, "");
        else Show((int)MathF.Ceiling(VideoSeconds - elapsed), "Reward in ");
    }

    void Show(int whole, string prefix)
    {
        if (whole == shown || CountdownText is null) return;
        shown = whole;
        CountdownText.Text = whole <= 0 && IsRewarded ? EarnedText : $"{prefix}{whole}";
    }
}
