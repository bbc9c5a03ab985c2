using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Bots;

/// <summary>
/// The one-line chat that reports who logged in and out. Each notice replaces the last and
/// restarts whatever presentation the object plays when enabled (it is switched off and on).
/// A notice stays up at least <see cref="NoticeInterval"/>: what comes meanwhile waits, and
/// several waiting notices become one count ("3 players joined"), so a burst reads as a crowd
/// arriving rather than a flicker of names. The name is a label of its own that shows it as
/// typed; only the words after it are markup.
/// </summary>
public sealed partial class AnnouncerUI : Component
{
    public enum Type
    {
        LogIn = 0,
        LogOut = 1,
    }

    public const string LogInSuffix = " <color=#23BA3B> has logged in";
    public const string LogOutSuffix = " <color=#F3402D> has logged out";

    /// <summary>Real seconds a notice has to itself before the next one replaces it.</summary>
    public const float NoticeInterval = 4f;

    // Announcements this early are the player's own arrival, whoever they name.
    const double PlayerArrivalWindow = 0.5;    // s of real time since the start

    /// <summary>The words after the name, markup allowed.</summary>
    public Label? message;

    /// <summary>The name, never parsed.</summary>
    public Label? nameText;

    double shownAt = double.NegativeInfinity;
    bool arrivalShown;
    int joined, left;
    string? waitingName;
    Type waitingType;

    /// <summary>The notice on show: the name as typed, then the markup that follows it.</summary>
    public string Line => (nameText?.Text ?? "") + (message?.Text ?? "");

    /// <summary>Notices waiting for their turn.</summary>
    public int Waiting => joined + left;

    double Now => Runtime.Time.RealTime;

    public void Announce(string name, Type type)
    {
        if (type is not (Type.LogIn or Type.LogOut)) return;
        if (Now < PlayerArrivalWindow)
        {
            // However many rows arrive with the player, the player's own line is the one notice.
            if (arrivalShown) return;
            arrivalShown = true;
            name = PlayerName();
            type = Type.LogIn;
        }
        if (Waiting == 0 && Now - shownAt >= NoticeInterval)
        {
            Show(name, type);
            return;
        }
        if (type == Type.LogIn) joined++;
        else left++;
        waitingName = name;
        waitingType = type;
    }

    protected override void Update()
    {
        if (Waiting == 0 || Now - shownAt < NoticeInterval) return;
        if (Waiting == 1) Show(waitingName!, waitingType);
        else ShowCount(joined, left);
        joined = left = 0;
        waitingName = null;
    }

    void Show(string name, Type type)
    {
        Restart();
        nameText?.SetPlainText(name);
        if (message is not null) message.Text = type == Type.LogIn ? LogInSuffix : LogOutSuffix;
    }

    void ShowCount(int joinedCount, int leftCount)
    {
        Restart();
        nameText?.SetPlainText("");
        if (message is not null) message.Text = CountText(joinedCount, leftCount);
    }

    void Restart()
    {
        shownAt = Now;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    static string PlayerName() => ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName;
}
