using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// The loading screen: a candy gradient with bubbles, the game's name over a little staircase of
/// course blocks, a rounded loading bar and a tip for the device in use. Built under the boot
/// object, so it stays on screen while the first playable scene replaces the boot scene under it.
/// </summary>
public static class LoadingOverlay
{
    public const int SortOrder = 100;
    public const float StartFill = 0.06f;
    public const string Title = "Quillon";
    public const string Subtitle = "Run, jump and fly to the top";

    const float TitleSize = 160f;
    const float TitleTop = 250f;        // reference units from the top of the screen
    const float SubtitleTop = 450f;
    const float BlocksTop = 590f;
    const float BarTop = 740f;
    const float TipTop = 820f;
    const float BarWidth = 880f;
    const float BarHeight = 44f;
    const float BlockWidth = 132f;
    const float BlockHeight = 40f;
    const float BlockStep = 26f;        // each block sits this much higher than the one before
    const float BlockGap = 30f;

    static readonly Color _textShadow = new(0.12f, 0.10f, 0.35f, 0.35f);
    static readonly Vector2 _top = new(0.5f, 1f);

    public readonly record struct Parts(CanvasGroup Group, Image Bar, Label Tip);

    public static Parts Build(Transform parent)
    {
        var group = new CanvasGroup();
        var bar = new Image
        {
            Color = UIStyle.Yellow, CornerRadius = BarHeight / 2f, OutlineColor = UIStyle.YellowRim, OutlineWidth = UIStyle.OutlineWidth,
            Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = StartFill, RaycastTarget = false,
        };
        var tipLabel = new Label { FontSize = UIStyle.SizeBody, Color = new Color(1f, 1f, 1f, 0.92f), Alignment = TextAlignment.Center, ShadowColor = _textShadow };
        var canvas = UINode.Canvas("Loading overlay", SortOrder);
        // Nothing under the overlay takes a key: the player cannot see what it would press.
        canvas.Components.AddRange([group, new ScreenInputHold()]);
        canvas.Children.AddRange(
        [
            Backdrops.Fill("Backdrop", Backdrops.Candy),
            Backdrops.Bubbles(0.22f),
            Centred(new UINode("Title") { Components = { new Label { Text = Title, FontSize = TitleSize, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false, ShadowColor = _textShadow, ShadowOffset = new Vector2(0f, -8f) } } },
                TitleTop, 1400f, 200f),
            Centred(new UINode("Subtitle") { Components = { new Label { Text = Subtitle, FontSize = UIStyle.SizeHeading, Color = UIStyle.LightText, Alignment = TextAlignment.Center, ShadowColor = _textShadow } } },
                SubtitleTop, 1400f, 60f),
            Blocks(),
            Centred(new UINode("Loading bar")
            {
                Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, BarHeight / 2f + 6f) },
                Children = { new UINode("Fill") { Components = { bar } }.Fill(6f, 6f, 6f, 6f) },
            }, BarTop, BarWidth + 12f, BarHeight + 12f),
            Centred(new UINode("Tip") { Components = { tipLabel, new LoadingTip { label = tipLabel } } }, TipTop, 1500f, 50f),
        ]);
        canvas.Build(parent);
        return new Parts(group, bar, tipLabel);
    }

    // Five course blocks climbing to the right, one per stage colour.
    static UINode Blocks()
    {
        int n = CandyPalette.StageCount;
        float width = n * BlockWidth + (n - 1) * BlockGap;
        var row = Centred(new UINode("Blocks"), BlocksTop, width, BlockHeight + (n - 1) * BlockStep);
        for (int i = 0; i < n; i++)
        {
            var colour = CandyPalette.Stage(i);
            row.Children.Add(new UINode($"Block {i + 1}")
            {
                Components = { new Image().Panelled(colour, CandyPalette.Rim(colour), 12f) },
            }.At(Vector2.Zero, new Vector2(BlockWidth, BlockHeight), new Vector2(i * (BlockWidth + BlockGap), i * BlockStep)));
        }
        return row;
    }

    static UINode Centred(UINode node, float top, float width, float height) =>
        node.At(_top, new Vector2(width, height), new Vector2(0f, -top), _top);
}
