using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Obby.Tutorial;

// What the paused lessons say: the key and the pad button that jump (read from the jump action's
// bindings), and what the jump is for. The words go when the tap ends the pause.
public sealed partial class TutorialControl
{
    public const string JumpTitle = "Jump!";
    public const string DoubleJumpTitle = "Jump again, in mid-air!";

    public TutorialHint? hint;

    Button? hintButton;
    Action? hideHint;

    // The jump lesson's tap starts the double-jump guide; any other focus of the jump button is
    // the double jump's.
    void ShowHint(Button button, Action onTap)
    {
        if (hint is null) return;
        bool first = ReferenceEquals(onTap, startGuide);
        var (key, pad) = button.Action is { } action ? KeyNames.BindingsOf(action) : (Key.None, null);
        var press = PressWords(key, pad);
        if (first) hint.Show(JumpTitle, $"{press} to hop onto the next platform. Fall off and you start again at your checkpoint.");
        else hint.Show(DoubleJumpTitle, $"{press} once more, now: a second jump in the air carries you over the wider gaps.");
        ReleaseHint();
        hintButton = button;
        button.OnClick.AddListener(hideHint ??= HideHint);
    }

    void HideHint()
    {
        ReleaseHint();
        hint?.Hide();
    }

    void ReleaseHint()
    {
        if (hintButton is not null && hideHint is not null) hintButton.OnClick.RemoveListener(hideHint);
        hintButton = null;
    }

    /// <summary>"Press Space (X on a pad) or click the jump button", for what the jump is bound to.</summary>
    public static string PressWords(Key key, GamepadButton? pad)
    {
        string keyName = key == Key.None ? "" : KeyNames.Of(key);
        string padName = pad is { } p ? KeyNames.Of(p) : "";
        return (keyName.Length > 0, padName.Length > 0) switch
        {
            (true, true) => $"Press {keyName} ({padName} on a pad) or click the jump button",
            (true, false) => $"Press {keyName} or click the jump button",
            (false, true) => $"Press {padName} on a pad or click the jump button",
            _ => "Click the jump button",
        };
    }
}
