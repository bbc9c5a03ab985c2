using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// The small caps at a HUD button's corner: its keyboard key always, and its gamepad button
/// beside it while the pad is the device used last. Keys come from the button's input action
/// unless given. Round buttons hang the caps on their rim rather than on the corner of the square.
/// </summary>
public sealed class HudKeyCaps : UIBehaviour
{
    // Where a round button's caps hang: the top-right point of its rim, as a share of its size.
    const float RimCorner = 0.5f + 0.5f * 0.7071f;

    public Key key = Key.None;
    public GamepadButton? pad;
    public InputAction? action;
    public bool round;

    KeyCap? keyCap, padCap;

    public KeyCap? KeyCapView => keyCap;
    public KeyCap? PadCapView => padCap;

    protected override void Start()
    {
        if (action is not null)
        {
            var (k, p) = KeyNames.BindingsOf(action);
            if (key == Key.None) key = k;
            pad ??= p;
        }
        if (key != Key.None)
            keyCap = Hang(KeyCap.Create(RectTransform, "KeyCap", KeyNames.Of(key), UIStyle.KeyCap, UIStyle.KeyCapRim, round: false, along: 0f));
        if (pad is { } b)
        {
            float along = keyCap?.NextAlong(0f) ?? 0f;
            padCap = Hang(KeyCap.Create(RectTransform, "PadCap", KeyNames.Of(b), UIStyle.PadColor(b), UIStyle.KeyCapRim, round: true, along));
            padCap.GameObject.SetActive(LastInputDevice.PadInUse);
        }
    }

    KeyCap Hang(KeyCap cap)
    {
        if (round)
        {
            var at = new Vector2(RimCorner);
            cap.RectTransform.SetAnchors(at, at);
        }
        return cap;
    }

    protected override void LateUpdate()
    {
        if (padCap is null) return;
        bool show = LastInputDevice.PadInUse;
        if (padCap.GameObject.ActiveSelf != show) padCap.GameObject.SetActive(show);
    }
}
