using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

public sealed partial class Button
{
    KeyCap? keyCap, padCap;

    /// <summary>The cap showing the keyboard key, once built.</summary>
    public KeyCap? KeyCapView => keyCap;

    /// <summary>The cap showing the gamepad button, once built; active only while a pad is connected.</summary>
    public KeyCap? PadCapView => padCap;

    void BuildKeyCaps()
    {
        if (!ShowKeyCaps || !ShowsKeys) return;
        var (key, pad) = ShownKeys;
        if (keyCap is null && key != Key.None)
            keyCap = KeyCap.Create(RectTransform, "KeyCap", KeyNames.Of(key), UIStyle.KeyCap, UIStyle.KeyCapRim, round: false, along: 0f);
        if (padCap is null && pad is { } p)
        {
            float along = keyCap?.NextAlong(0f) ?? 0f;
            padCap = KeyCap.Create(RectTransform, "PadCap", KeyNames.Of(p), UIStyle.PadColor(p), UIStyle.KeyCapRim, round: true, along);
            padCap.GameObject.SetActive(Runtime.Devices.GamepadConnected);
        }
    }

    void UpdatePadCap(bool connected)
    {
        if (padCap is not null && padCap.GameObject.ActiveSelf != connected) padCap.GameObject.SetActive(connected);
    }
}
