using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Bots;

namespace Quillon.Content.Bots;

/// <summary>The one-line announcer: white shadowed text on a soft dark pill, popping in with each message.</summary>
public static class AnnouncerHud
{
    public static readonly Vector2 Size = new(900f, 56f);
    const float TextSize = 32f;
    static readonly Color _pill = UIStyle.PanelDark with { A = 0.45f };

    /// <summary>The announcer's node (anchor it where it goes), hidden until its first message.</summary>
    public static UINode Build(out AnnouncerUI announcer)
    {
        var name = Text(rich: false);
        var message = Text(rich: true);
        var pill = new Image { Color = _pill, CornerRadius = Size.Y / 2f };
        announcer = new AnnouncerUI { message = message, nameText = name };
        return new UINode("Announcer")
        {
            Active = false,
            Rect = { SizeDelta = Size },
            Components = { new CanvasGroup(), announcer, new AnnouncerPresentation { pill = pill, nameText = name, message = message } },
            Children =
            {
                new UINode("Pill") { Components = { pill } }.At(new Vector2(0.5f), Size),
                // The presentation sizes the two to their text and sets them side by side, centred.
                new UINode("Name") { Components = { name } }.At(new Vector2(0.5f), Size),
                new UINode("Message") { Components = { message } }.At(new Vector2(0.5f), Size),
            },
        };
    }

    static Label Text(bool rich) => new()
    {
        FontSize = TextSize, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false, RichText = rich,
        ShadowColor = new Color(0.05f, 0.06f, 0.12f, 0.7f), ShadowOffset = new Vector2(0f, -2f),
    };
}
