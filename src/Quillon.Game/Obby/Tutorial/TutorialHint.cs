using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Obby.Tutorial;

/// <summary>
/// The words beside a paused lesson: what to press and why, shown over the dimmed screen while the
/// highlighted button waits for its tap.
/// </summary>
public sealed class TutorialHint : Component
{
    public Label? title;
    public Label? body;

    public bool IsShowing => GameObject.ActiveInHierarchy && GetComponent<PanelPop>() is not { IsClosing: true };

    public void Show(string heading, string text)
    {
        if (title is not null) title.Text = heading;
        if (body is not null) body.Text = text;
        PanelPop.Show(GameObject);
    }

    public void Hide() => PanelPop.Hide(GameObject);
}
