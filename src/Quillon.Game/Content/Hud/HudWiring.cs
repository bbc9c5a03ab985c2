using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// References between HUD pieces that are only objects once the trees are built (a component's
/// field that names another scene object): noted while the trees are described, made once every
/// canvas is built, before the first frame.
/// </summary>
internal sealed class HudWiring
{
    readonly List<Action> links = [];

    public void Link(Action link) => links.Add(link);

    public void Run()
    {
        foreach (var link in links) link();
        links.Clear();
    }

    public static GameObject Of(UINode node) => node.Rect.GameObject;
}
