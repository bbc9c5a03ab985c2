using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

public sealed partial class Button
{
    KeyCap? keyCap, padCap;
    bool hasPadCap;

    /// <summary>The cap showing the keyboard key, once built.</summary>
    public KeyCap? KeyCapView => keyCap;

    /// <summary>The cap showing the gamepad button, once built; active only while a pad is connected.</summary>
    public KeyCap? PadCapView => padCap;

    // Takes up changed keys: registers for them and builds or relabels the caps.
    void RefreshKeys()
    {
        if (!IsAlive || !IsActiveAndEnabled) return;
        if (ShowsKeys) UISystem.RegisterKeys(this);
        else UISystem.UnregisterKeys(this);
        var (k, pad) = ShownKeys();
        bool show = ShowKeyCaps;
        if (k != Key.None && show)
        {
            if (keyCap is null) keyCap = KeyCap.Create(RectTransform, "KeyCap", KeyNames.Of(k), UIStyle.KeyCap, UIStyle.KeyCapRim, round: false, along: 0f);
            else keyCap.Place(KeyNames.Of(k), 0f);
        }
        keyCap?.GameObject.SetActive(k != Key.None && show);
        if (pad is { } p && show)
        {
            float along = keyCap is { GameObject.ActiveSelf: true } ? keyCap.NextAlong(0f) : 0f;
            if (padCap is null) padCap = KeyCap.Create(RectTransform, "PadCap", KeyNames.Of(p), UIStyle.PadColor(p), UIStyle.KeyCapRim, round: true, along);
            else padCap.Place(KeyNames.Of(p), along);
        }
        hasPadCap = pad is not null && show;
        padCap?.GameObject.SetActive(hasPadCap && Runtime.Devices.GamepadConnected);
    }

    void UpdatePadCap(bool connected)
    {
        bool show = connected && hasPadCap;
        if (padCap is not null && padCap.GameObject.ActiveSelf != show) padCap.GameObject.SetActive(show);
    }
}
