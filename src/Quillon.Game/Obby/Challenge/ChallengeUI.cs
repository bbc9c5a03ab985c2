using System.Collections;
using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Obby.Challenge;

/// <summary>The challenge's own HUD: the keys held, the high score and the announcement of the return at the end.</summary>
public sealed class ChallengeUI : Component
{
    public const int ReturnSeconds = 30;
    public const string ReturnPrefix = "Congratulation, you will be sent back in ";
    public const string ReturnSuffix = "s";

    // One text per second of the countdown, made on first use: the count allocates nothing after.
    static readonly string?[] _returnTexts = new string?[ReturnSeconds + 1];

    public Label? keyCountDisplay;
    public Label? highScoreDisplay;
    public Label? returnAnnouncement;
    public ChallengeReviveUI? reviveUI;

    readonly WaitSeconds oneSecond = new(1f);
    Routine? countdown;

    public bool IsCountingDown => countdown is { IsRunning: true };

    public static string ReturnText(int seconds)
    {
        if ((uint)seconds >= (uint)_returnTexts.Length) return Compose(seconds);
        return _returnTexts[seconds] ??= Compose(seconds);
    }

    static string Compose(int seconds) => ReturnPrefix + seconds.ToString("00", CultureInfo.InvariantCulture) + ReturnSuffix;

    public void UpdateHighScore(int score)
    {
        if (highScoreDisplay is not null) highScoreDisplay.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    public void SetKeyCount(int count)
    {
        if (keyCountDisplay is not null) keyCountDisplay.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the announcement counting 30 s down to 01, then hides it and calls <paramref name="finishAction"/>.</summary>
    public void StartReturnCountDown(Action finishAction)
    {
        StopRoutine(countdown);
        SetAnnouncementShown(true);
        countdown = StartRoutine(ReturnCountDown(finishAction));
    }

    IEnumerator ReturnCountDown(Action finish)
    {
        int n = ReturnSeconds;
        while (true)
        {
            if (n <= 0)
            {
                SetAnnouncementShown(false);
                finish();
                yield break;
            }
            if (returnAnnouncement is not null) returnAnnouncement.Text = ReturnText(n);
            n--;
            yield return oneSecond;
        }
    }

    void SetAnnouncementShown(bool shown) => (AnnouncementPanel ?? returnAnnouncement?.GameObject)?.SetActive(shown);

    /// <summary>What shows and hides with the announcement (its banner); the label itself when not set.</summary>
    public GameObject? AnnouncementPanel { get; set; }
}
