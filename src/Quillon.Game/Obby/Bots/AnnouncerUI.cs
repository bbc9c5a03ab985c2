using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Bots;

/// <summary>
/// The one-line chat that reports who logged in and out. Each announcement replaces the last and
/// restarts whatever presentation the object plays when enabled (it is switched off and on).
/// </summary>
public sealed class AnnouncerUI : Component
{
    public enum Type
    {
        LogIn = 0,
        LogOut = 1,
    }

    public const string LogInSuffix = " <color=#23BA3B> has logged in";
    public const string LogOutSuffix = " <color=#F3402D> has logged out";

    // Announcements this early are the player's own arrival, whoever they name.
    const double PlayerArrivalWindow = 0.5;    // s of real time since the start

    public Label? message;

    public void Announce(string name, Type type)
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        if (message is null) return;
        if (Runtime.Time.RealTime < PlayerArrivalWindow)
        {
            message.Text = Shown(PlayerName()) + LogInSuffix;
            return;
        }
        switch (type)
        {
            case Type.LogIn: message.Text = Shown(name) + LogInSuffix; break;
            case Type.LogOut: message.Text = Shown(name) + LogOutSuffix; break;
        }
    }

    static string PlayerName() => ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName;

    // A typed name is shown as typed: an angle bracket in it must not open a tag of the message.
    static string Shown(string name) => name.Contains('<', StringComparison.Ordinal) ? name.Replace('<', '\u2039') : name;
}
