using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.UI;

/// <summary>
/// A settings switch over an integer preference (1 on, 0 off; unset reads as on): it shows the
/// stored value whenever it appears and writes each change through the Obby data store, whose
/// listeners (the music) hear it at once.
/// </summary>
public sealed class ConfigToggleUI : Component
{
    public Toggle? toggle;
    public string prefName = "";

    protected override void Awake() => toggle?.OnValueChanged.AddListener(OnToggle);

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(PrefSwitches.Get(prefName) == 1);

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnToggle);

    void OnToggle(bool on)
    {
        int value = on ? 1 : 0;
        if (ObbyDataManager.Instance is { } store) store.UpdatePrefValue(prefName, value);
        else PrefSwitches.Update(prefName, value);
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(audio.buttonClickAudio);
    }
}
