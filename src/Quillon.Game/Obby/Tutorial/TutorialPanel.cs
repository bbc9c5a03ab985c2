using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Obby.Tutorial;

/// <summary>
/// The instruction card of a new player's first run: any key, pad button, click or touch after
/// it appeared dismisses it for good. The press that brought it up (the play button) does not.
/// </summary>
public sealed class TutorialPanel : Component
{
    int shownFrame = -1;

    public event Action? Dismissed;

    protected override void OnEnable() => shownFrame = Runtime.Time.FrameCount;

    protected override void Update()
    {
        if (Runtime.Time.FrameCount == shownFrame) return;
        var input = InputSystem.Of(Runtime);
        if (!input.AnyPressOrTouch() && !input.Devices.WasPressed(MouseButton.Left)) return;
        Dismiss();
    }

    public void Dismiss()
    {
        GameObject.SetActive(false);
        Dismissed?.Invoke();
        Destroy(GameObject);
    }
}
