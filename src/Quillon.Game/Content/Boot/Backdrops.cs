using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// Full-screen backgrounds for screens that cover the game: vertical colour gradients (drawn once
/// into a thin image that the UI stretches smoothly) and soft floating bubbles over them.
/// </summary>
public static class Backdrops
{
    const int GradientHeight = 256;   // pixels; plenty for a smooth stretch over a screen

    public static readonly PixelImage Candy = Vertical("candy-backdrop", Color.FromHex("#4FB6FF"), Color.FromHex("#9C8CF4"), Color.FromHex("#F79BC4"));
    public static readonly PixelImage Night = Vertical("night-backdrop", Color.FromHex("#1B1F4B"), Color.FromHex("#4A2C7A"), Color.FromHex("#FF7B6E"));

    // Bubble centres and sizes on the reference screen: x, y from the top-left, diameter.
    static readonly Vector3[] _bubbles =
    [
        new(150, 170, 120), new(330, 880, 200), new(620, 120, 64), new(1540, 210, 160), new(1780, 640, 96),
        new(1330, 930, 140), new(90, 560, 70), new(980, 60, 44), new(1660, 1010, 60), new(760, 990, 84),
    ];

    /// <summary>A gradient through evenly spaced colour stops, top to bottom.</summary>
    public static PixelImage Vertical(string name, params Color[] stops)
    {
        if (stops.Length < 2) throw new ArgumentException("A gradient needs two colours or more.", nameof(stops));
        var image = new PixelImage(2, GradientHeight, name);
        for (int y = 0; y < GradientHeight; y++)
        {
            float t = y / (GradientHeight - 1f) * (stops.Length - 1);
            int i = Math.Min((int)t, stops.Length - 2);
            float f = t - i;
            var a = stops[i];
            var b = stops[i + 1];
            var c = new Color(a.R + (b.R - a.R) * f, a.G + (b.G - a.G) * f, a.B + (b.B - a.B) * f, 1f);
            image.SetPixel(0, y, c);
            image.SetPixel(1, y, c);
        }
        return image;
    }

    /// <summary>A node filling its parent with the gradient; it catches the pointer, so nothing under it is clicked.</summary>
    public static UINode Fill(string name, PixelImage gradient) =>
        new UINode(name) { Components = { new Image { Sprite = Sprite.Whole(gradient) } } }.Fill();

    /// <summary>Soft white bubbles scattered over the screen.</summary>
    public static UINode Bubbles(float alpha)
    {
        var layer = new UINode("Bubbles").Fill();
        var disc = Sprite.Whole(UITextures.Soft);
        foreach (var b in _bubbles)
        {
            layer.Children.Add(new UINode("Bubble")
            {
                Components = { new Image { Sprite = disc, Color = new Color(1f, 1f, 1f, alpha), RaycastTarget = false } },
            }.At(new Vector2(0f, 1f), new Vector2(b.Z), new Vector2(b.X, -b.Y), new Vector2(0.5f)));
        }
        return layer;
    }
}
