/*
 * Builds the screens that stand where the city mode would be. RegisterMenu only stores a builder
 * under MenuSceneName; the private Build fills that scene with a backdrop, a skyline and a card
 * once the scene is loaded. WayBack is independent of it and puts a lone button on its own canvas
 * as soon as it is called, so a map calls it while setting itself up. Both buttons end in the same
 * step, loading the course scene by name.
 */
using System.Numerics;
using Quillon.Content.Boot;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Content.Placeholders;

/// <summary>
/// Stand-ins for the open world until it is built: the menu the Obby lobby switches to, which says
/// so plainly, and the way back to the Obby (the button, Esc or pad B) that it and the maps offer.
/// </summary>
public static class CityPlaceholder
{
    public const string MenuSceneName = "city-menu";
    public const string Heading = "The city is on its way";
    public const string MenuText = "The open-world city mode is not built yet, so there is no city menu to show.";
    public const string BackText = "Back to the Obby";

    const float CardWidth = 1100f;
    const float CardHeight = 420f;
    const float Inset = 56f;
    const float ButtonWidth = 460f;

    const float CornerButtonWidth = 360f;
    const float CornerInset = 24f;

    public static void RegisterMenu(Runtime runtime)
    {
        // A name already registered is left alone, so calling this twice keeps the first builder.
        if (runtime.Scenes.Find(MenuSceneName) is not null) return;
        runtime.Scenes.Register(MenuSceneName, _ => Build(MenuText));
    }

    /// <summary>A small button in the top-left corner that leads back to the Obby (Esc or pad B too).</summary>
    public static void WayBack()
    {
        var canvas = UINode.Canvas("Way back");
        // Anchored at (0, 1), the top left corner. Since y grows upwards, the offset (24, -24)
        // moves the button right and down into view.
        canvas.Children.Add(UIWidgets.Button(BackText, ButtonStyle.Secondary, out var back, Key.Escape, GamepadButton.East, CornerButtonWidth)
            .At(new Vector2(0f, 1f), new Vector2(CornerButtonWidth, UIStyle.ButtonHeight), new Vector2(CornerInset, -CornerInset), new Vector2(0f, 1f)));
        canvas.Build(null);
        // The static lambda captures nothing: it asks for the current runtime at the click, not
        // when the button is built.
        back.OnClick.AddListener(static () => Runtime.Current.Scenes.LoadScene(CourseScene.Name));
    }

    /// <summary>
    /// Only the body text varies; heading and button are fixed. Heading and body are 1100 - 2 * 56
    /// = 988 wide, and the body is offset 56 + 112 = 168 down from the card's top.
    /// </summary>
    static void Build(string text)
    {
        var canvas = UINode.Canvas("City placeholder");
        // Listed from back to front, so the card comes last to stay over the scenery.
        canvas.Children.AddRange(
        [
            Backdrops.Fill("Backdrop", Backdrops.Night),
            Backdrops.Bubbles(0.08f),
            CitySkyline.Build(),
            new UINode("Card")
            {
                Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
                Children =
                {
                    new UINode("Heading") { Components = { new Label { Text = Heading, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false, Overflow = TextOverflow.Shrink } } }
                        .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 80f), new Vector2(0f, -Inset)),
                    new UINode("Text") { Components = { new Label { Text = text, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Top } } }
                        .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 130f), new Vector2(0f, -Inset - 112f)),
                    UIWidgets.Button(BackText, ButtonStyle.Primary, out var back, Key.Escape, GamepadButton.East, ButtonWidth)
                        .At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(0f, Inset)),
                },
            }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight)),
        ]);
        canvas.Build(null);
        back.OnClick.AddListener(static () => Runtime.Current.Scenes.LoadScene(CourseScene.Name));
    }
}
