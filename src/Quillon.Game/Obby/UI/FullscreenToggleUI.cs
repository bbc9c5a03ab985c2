using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>The fullscreen switch: it follows the window whenever it appears, and is locked off where the host has no window to switch.</summary>
public sealed class FullscreenToggleUI : Component
{
    public Toggle? toggle;

    protected override void Awake() => toggle?.OnValueChanged.AddListener(OnToggle);

    protected override void OnEnable()
    {
        if (toggle is null) return;
        var window = WindowServices.Of(Runtime).Fullscreen;
        toggle.Interactable = window is not null;
        toggle.SetIsOnWithoutNotify(window?.IsFullscreen ?? false);
    }

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnToggle);

    void OnToggle(bool on) => WindowServices.Of(Runtime).Fullscreen?.SetFullscreen(on);
}
