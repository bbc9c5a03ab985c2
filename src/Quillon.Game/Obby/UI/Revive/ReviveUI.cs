using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI.Revive;

/// <summary>
/// The pause after a death when an interstitial may show: three seconds counted down on game
/// time, with the interstitial asked for half a second in. The ad freezes game time, so the count
/// waits under it. There is no button; the player comes back when the count reaches 0.
/// </summary>
public sealed class ReviveUI : Component
{
    public const float CountdownSeconds = 3f;
    public const float InterstitialDelaySeconds = 0.5f;
    public const string InterstitialPlacement = "inter_revive";
    const float Idle = -1f;

    static readonly string[] _digits = ["0", "1", "2", "3"];

    public Label? timeDisplay;
    public Image? progressDisplay;

    /// <summary>The panel that shows and hides; this object when not set.</summary>
    public GameObject? panel;

    public float reviveTimer = Idle;
    public int displayTime;

    readonly WaitSeconds interDelay = new(InterstitialDelaySeconds);
    Action? onEnded;
    Routine? interRequest;

    public OfferServices Services { get; set; } = new();

    public bool IsCounting => reviveTimer > 0f;

    GameObject Panel => panel ?? GameObject;

    public void Show() => Show(null);

    /// <summary>Starts the count; <paramref name="revive"/> runs when it ends, else the course manager respawns the player.</summary>
    public void Show(Action? revive)
    {
        onEnded = revive;
        reviveTimer = CountdownSeconds;
        displayTime = (int)CountdownSeconds;
        if (timeDisplay is not null) timeDisplay.Text = _digits[displayTime];
        if (progressDisplay is not null) progressDisplay.FillAmount = 1f;
        PanelPop.Show(Panel);
        Services.ResetInterTime();
        StopRoutine(interRequest);
        interRequest = StartRoutine(RequestInterstitial());
    }

    IEnumerator RequestInterstitial()
    {
        yield return interDelay;
        Services.ShowInterstitial(InterstitialPlacement);
    }

    protected override void Update()
    {
        if (reviveTimer > 0f)
        {
            reviveTimer = MathF.Max(0f, reviveTimer - Time.DeltaTime);
            // Halves go to the even neighbour: 2.5 and 1.5 show 2, 0.5 shows 0.
            int shown = (int)MathF.Round(reviveTimer, MidpointRounding.ToEven);
            if (shown != displayTime)
            {
                displayTime = shown;
                if (timeDisplay is not null) timeDisplay.Text = _digits[Math.Clamp(shown, 0, _digits.Length - 1)];
            }
            if (progressDisplay is not null) progressDisplay.FillAmount = reviveTimer / CountdownSeconds;
        }
        if (reviveTimer != 0f) return;
        reviveTimer = Idle;
        var ended = onEnded;
        onEnded = null;
        if (ended is not null) ended();
        else ObbyManager.Instance?.RevivePlayer();
        PanelPop.Hide(Panel);
    }
}
