/*
 * Keeps a toggle's check graphic in step with its value: enabling copies the value silently, while
 * later changes come through a listener that also plays the click.
 */
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.World.UI;

/// <summary>A settings switch's look: its check shows only while on, with a click at each change.</summary>
public sealed class ToggleDisableImage : Component
{
    public Toggle? toggle;
    public bool playSound = true;

    protected override void Awake() => toggle?.OnValueChanged.AddListener(Changed);

    protected override void OnEnable() => ShowCheck(toggle?.IsOn ?? false);

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(Changed);

    void Changed(bool on)
    {
        if (playSound && GlobalAudioManager.Instance is { } audio) audio.PlaySound(audio.buttonClickAudio);
        ShowCheck(on);
    }

    void ShowCheck(bool on)
    {
        // The state is compared first, so SetActive is called only when it would change something.
        if (toggle?.Graphic is { } check && check.GameObject.ActiveSelf != on) check.GameObject.SetActive(on);
    }
}
