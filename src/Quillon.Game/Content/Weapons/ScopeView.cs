using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Content.Weapons;

/// <summary>
/// What a sniper's scope leaves of the screen: a round window with thin cross hairs in a dark
/// surround that reaches past every screen edge. Centred on its parent.
/// </summary>
public static class ScopeView
{
    public const string Name = "Scope";
    public const float WindowSize = 760f;     // reference pixels across the round window
    const float Hair = 3f;                    // reference pixels
    const float Far = 6000f;                  // reference pixels: past any screen edge

    static readonly Color _dark = new(0.04f, 0.05f, 0.08f, 0.96f);
    static readonly Color _hair = new(1f, 1f, 1f, 0.9f);
    static readonly Lazy<Sprite> _lens = new(Lens);

    public static UINode Build(bool active = true)
    {
        float half = WindowSize / 2f;
        return new UINode(Name)
        {
            Active = active,
            Children =
            {
                Dark(new Vector2(Far, Far), new Vector2(0f, half), new Vector2(0.5f, 0f)),
                Dark(new Vector2(Far, Far), new Vector2(0f, -half), new Vector2(0.5f, 1f)),
                Dark(new Vector2(Far, WindowSize), new Vector2(-half, 0f), new Vector2(1f, 0.5f)),
                Dark(new Vector2(Far, WindowSize), new Vector2(half, 0f), new Vector2(0f, 0.5f)),
                new UINode("Lens")
                {
                    Components = { new Image { Sprite = _lens.Value, Color = _dark, RaycastTarget = false } },
                }.At(new Vector2(0.5f), new Vector2(WindowSize + 2f)),
                HairNode(new Vector2(WindowSize * 0.9f, Hair)),
                HairNode(new Vector2(Hair, WindowSize * 0.9f)),
            },
        }.At(new Vector2(0.5f), new Vector2(WindowSize));
    }

    static UINode HairNode(Vector2 size) => new UINode("Hair") { Components = { new Image { Color = _hair, RaycastTarget = false } } }
        .At(new Vector2(0.5f), size);

    static UINode Dark(Vector2 size, Vector2 position, Vector2 pivot) =>
        new UINode("Dark") { Components = { new Image { Color = _dark, RaycastTarget = false } } }.At(new Vector2(0.5f), size, position, pivot);

    // White outside a round hole with a soft rim: tinted dark, it leaves a round view in its square.
    static Sprite Lens()
    {
        const int Size = 256;
        const float Rim = 6f;   // px of soft edge
        var image = new PixelImage(Size, Size, "Scope lens");
        float r = Size / 2f - Rim;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                image.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp((d - r) / Rim, 0f, 1f)));
            }
        image.MarkChanged();
        return Sprite.Whole(image);
    }
}
