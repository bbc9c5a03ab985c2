using Quillon.Engine.Core;

namespace Quillon.Obby.UI;

/// <summary>The window's fullscreen mode, as the host that owns the window offers it to the menus.</summary>
public interface IFullscreenSwitch
{
    bool IsFullscreen { get; }
    void SetFullscreen(bool on);
}

/// <summary>
/// Where a host puts the window services the game's menus may use. Nothing is set on a host with
/// no window (tests, headless runs), and the menus then leave the switch off and unusable.
/// </summary>
public sealed class WindowServices : EngineSystem
{
    public IFullscreenSwitch? Fullscreen { get; set; }

    public static WindowServices Of(Runtime runtime) => runtime.GetOrAddSystem<WindowServices>();
}
