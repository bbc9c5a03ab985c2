/*
 * Builds a decorative backdrop as a tree of UI nodes that fills its parent. Build lays down the
 * sun, then has Row place the far towers and the near ones from left to right, and Row has Windows
 * light the towers of the near row. One seeded random source passes through all of them, so the
 * picture depends on the order of the draws: one draw added or removed shifts everything after it.
 * The shapes ignore the pointer.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>A city at dusk along the bottom of the screen: a low sun, two rows of towers and lit windows.</summary>
internal static class CitySkyline
{
    const int Seed = 11;               // the same skyline every time
    const float ScreenWidth = 1920f;
    const float WindowSize = 14f;
    const float WindowPitch = 30f;
    const float WindowChance = 0.45f;

    static readonly Color _far = Color.FromHex("#3B2A78");
    static readonly Color _near = Color.FromHex("#1E1747");
    static readonly Color _window = Color.FromHex("#FFD64F");
    static readonly Color _sun = Color.FromHex("#FFB36B");

    public static UINode Build()
    {
        var random = new RandomSource(Seed);
        // Children added later cover earlier ones, so the order here gives the depth: sun, far
        // row, near row.
        var layer = new UINode("Skyline").Fill();
        layer.Children.Add(new UINode("Sun")
        {
            Components = { new Image { Sprite = Sprite.Whole(UITextures.Rounded), Color = _sun, RaycastTarget = false } },
        }.At(Vector2.Zero, new Vector2(380f), new Vector2(1420f, 300f), new Vector2(0.5f)));
        Row(layer, random, _far, 260f, 460f, windows: false);
        Row(layer, random, _near, 120f, 330f, windows: true);
        return layer;
    }

    static void Row(UINode layer, RandomSource random, Color colour, float minHeight, float maxHeight, bool windows)
    {
        // Starts a little off screen so that no gap shows at the left edge; the last tower may run
        // past the right one.
        float x = -20f;
        while (x < ScreenWidth)
        {
            float width = random.Range(110f, 200f);
            float height = random.Range(minHeight, maxHeight);
            var tower = new UINode("Tower")
            {
                Components = { new Image { Color = colour, CornerRadius = 6f, RaycastTarget = false } },
            }.At(Vector2.Zero, new Vector2(width, height), new Vector2(x, 0f), Vector2.Zero);
            if (windows) Windows(tower, random, width, height);
            layer.Children.Add(tower);
            x += width + random.Range(6f, 24f);
        }
    }

    static void Windows(UINode tower, RandomSource random, float width, float height)
    {
        // Whole columns that fit, then centred. A 155 wide tower gives (155 - 15) / 30 = 4
        // columns, and left = (155 - 90) / 2 = 32.5, so the centres are 32.5, 62.5, 92.5 and
        // 122.5.
        int columns = (int)((width - WindowPitch / 2f) / WindowPitch);
        int rows = (int)((height - WindowPitch) / WindowPitch);
        float left = (width - (columns - 1) * WindowPitch) / 2f;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                if (random.Value > WindowChance) continue;
                tower.Children.Add(new UINode("Window")
                {
                    Components = { new Image { Color = _window, CornerRadius = 3f, RaycastTarget = false } },
                }.At(Vector2.Zero, new Vector2(WindowSize), new Vector2(left + c * WindowPitch, WindowPitch + r * WindowPitch), new Vector2(0.5f)));
            }
        }
    }
}
