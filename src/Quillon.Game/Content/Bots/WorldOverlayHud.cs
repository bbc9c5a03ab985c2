using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Content.Bots;

/// <summary>The container of the world objects' screen markers: the whole screen, drawing nothing itself.</summary>
public static class WorldOverlayHud
{
    public static UINode Build(out WorldOverlayManager manager)
    {
        var overlays = new WorldOverlayManager { mainCam = Camera.Main };
        var node = new UINode("World overlays") { Components = { overlays } }.Fill();
        overlays.container = node.Rect;
        manager = overlays;
        return node;
    }
}
