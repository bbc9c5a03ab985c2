using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// The game's screens and the player's UI scale: every canvas is laid out to fit the course HUD's
/// least canvas (the tightest of the screens shown together in play), so all of them keep one
/// scale, and the stored UI scale holds from the first screen on.
/// </summary>
public static class HudScale
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        UISystem.Of(runtime).MinimumCanvas = HudLayout.MinimumCanvas;
        UIScaleSetting.Apply(runtime);
    }
}
