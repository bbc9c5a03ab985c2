using System.Numerics;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>Five star buttons in a row, left to right, pressed by the keys 1 to 5.</summary>
public static class StarRow
{
    public const int Count = 5;
    const float StarSize = 132f;
    const float Gap = 22f;

    public static float Width => Count * StarSize + (Count - 1) * Gap;

    /// <summary>The two looks of a star: index 0 empty, index 1 full.</summary>
    public static List<Sprite> Sprites() => [PromptIcons.Get(IconId.StarEmpty), PromptIcons.Get(IconId.Star)];

    public static UINode Build(List<Button> buttons, List<Image> images)
    {
        var row = new UINode("Stars") { Rect = { SizeDelta = new Vector2(Width, StarSize) } };
        var empty = PromptIcons.Get(IconId.StarEmpty);
        for (int i = 0; i < Count; i++)
        {
            var image = new Image { Sprite = empty, PreserveAspect = true };
            var button = new Button { Key = Key.Digit1 + i, TargetGraphic = image };
            buttons.Add(button);
            images.Add(image);
            row.Children.Add(new UINode($"Star {i + 1}") { Components = { image, button } }
                .At(new Vector2(0f, 0.5f), new Vector2(StarSize, StarSize), new Vector2(i * (StarSize + Gap), 0f), new Vector2(0f, 0.5f)));
        }
        return row;
    }

    /// <summary>Stars 1 to <paramref name="count"/> full, the rest empty.</summary>
    public static void Fill(List<Image> images, List<Sprite> sprites, int count)
    {
        for (int i = 0; i < images.Count; i++) images[i].Sprite = sprites[0];
        for (int i = 0; i < count && i < images.Count; i++) images[i].Sprite = sprites[1];
    }
}
