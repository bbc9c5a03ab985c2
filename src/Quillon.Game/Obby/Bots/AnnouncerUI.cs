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

    // The same few names come and go all stage long: each message is built once.
    readonly Dictionary<string, string> logIns = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> logOuts = new(StringComparer.Ordinal);

    public void Announce(string name, Type type)
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        if (message is null) return;
        if (Runtime.Time.RealTime < PlayerArrivalWindow)
        {
            message.Text = Message(logIns, PlayerName(), LogInSuffix);
            return;
        }
        switch (type)
        {
            case Type.LogIn: message.Text = Message(logIns, name, LogInSuffix); break;
            case Type.LogOut: message.Text = Message(logOuts, name, LogOutSuffix); break;
        }
    }

    static string Message(Dictionary<string, string> made, string name, string suffix)
    {
        if (!made.TryGetValue(name, out var text)) made[name] = text = Shown(name) + suffix;
        return text;
    }

    static string PlayerName() => ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName;

    // A typed name is shown as typed: an angle bracket in it must not open a tag of the message.
    static string Shown(string name) => name.Contains('<', StringComparison.Ordinal) ? name.Replace('<', '\u2039') : name;
}
