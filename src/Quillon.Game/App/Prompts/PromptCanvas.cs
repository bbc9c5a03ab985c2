using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>
/// The frame every prompt shares: a canvas at its sort order that holds the game's input while it
/// is up, a dim over the game, the card, and the motion that pops the card in and fades it all out.
/// </summary>
internal static class PromptCanvas
{
    public static GameObject Build(string name, int sortOrder, Color dim, UINode card, Component screen, out PopupMotion motion)
    {
        var group = new CanvasGroup();
        motion = new PopupMotion { Card = card.Rect, Group = group };
        var canvas = UINode.Canvas(name, sortOrder);
        canvas.Components.Add(group);
        canvas.Components.Add(new ScreenInputHold());
        canvas.Components.Add(motion);
        canvas.Components.Add(screen);
        canvas.Children.Add(new UINode("Dim") { Components = { new Image { Color = dim } } }.Fill());
        canvas.Children.Add(card);
        return canvas.Build(null).GameObject;
    }
}
