using System.Numerics;
using Quillon.Desktop.UI;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using EngineColor = Quillon.Engine.Core.Color;

namespace Quillon.Desktop.Tests;

/// <summary>The toolkit's two discs drawn from one texture, and what that saves the HUD in draw calls.</summary>
public class ToolkitPageTests
{
    public static TheoryData<string, float, float> Samples => new()
    {
        // Corners and rims of the nine-slices, the white middle plain quads take, points between.
        { "ui-rounded", 0f, 0f }, { "ui-rounded", 1f, 1f }, { "ui-rounded", 0f, 0.5f }, { "ui-rounded", 0.5f, 0.5f },
        { "ui-rounded", 0.3f, 0.9f }, { "ui-soft", 0f, 0f }, { "ui-soft", 1f, 0.5f }, { "ui-soft", 0.5f, 0.5f },
        { "ui-soft", 0.8f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void ThePage_ShowsEachDiscWhereItsCoordinatesAreMoved_AndItsClampedRimAroundIt(string name, float u, float v)
    {
        var disc = name == UITextures.Rounded.Name ? UITextures.Rounded : UITextures.Soft;
        var page = ToolkitPage.Image;
        Assert.Same(page, ToolkitPage.TextureOf(disc));

        var at = ToolkitPage.Map(disc, new Vector2(u, v)) * new Vector2(page.Width, page.Height);
        int sx = (int)(u * disc.Width), sy = (int)(v * disc.Height);
        // The texel under the point and the neighbours bilinear filtering blends in, past the rim too.
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int px = (int)MathF.Floor(at.X) + dx, py = (int)MathF.Floor(at.Y) + dy;
                var expected = disc.GetPixel(Math.Clamp(sx + dx, 0, disc.Width - 1), Math.Clamp(sy + dy, 0, disc.Height - 1));
                Assert.Equal(expected, page.GetPixel(px, py));
            }
    }

    [Fact]
    public void OtherImages_KeepTheirTextureAndCoordinates()
    {
        var icons = new PixelImage(8, 8, "icons");
        Assert.Same(icons, ToolkitPage.TextureOf(icons));
        Assert.Null(ToolkitPage.TextureOf(null));
        Assert.Equal(new Vector2(0.25f, 0.75f), ToolkitPage.Map(icons, new Vector2(0.25f, 0.75f)));
    }

    // A row of buttons as the HUD draws them: each a soft drop shadow with a rounded face over it.
    [Fact]
    public void ButtonsWithDropShadows_AreOneDrawCall()
    {
        var commands = new List<UIDrawCommand>();
        for (int i = 0; i < 4; i++)
        {
            float x = i * 90f;
            commands.Add(Panel(UITextures.Soft, x + 6f, 10f));
            commands.Add(Panel(UITextures.Rounded, x, 0f));
        }
        var order = new BatchOrder();
        var drawn = order.Order(commands.ToArray(), [], null!).ToArray();

        Assert.Equal(1, order.Runs);
        // Still each face over its own shadow.
        for (int i = 0; i < 4; i++) Assert.True(Array.IndexOf(drawn, 2 * i) < Array.IndexOf(drawn, 2 * i + 1));
    }

    static UIDrawCommand Panel(PixelImage texture, float x, float y) => new()
    {
        Kind = UIDrawKind.NineSlice,
        Color = EngineColor.White,
        Texture = texture,
        TopLeft = new Vector2(x, y),
        TopRight = new Vector2(x + 100f, y),
        BottomRight = new Vector2(x + 100f, y + 100f),
        BottomLeft = new Vector2(x, y + 100f),
        Uv = UITextures.WholeUv,
        Border = new Vector4(20f),
        UvBorder = UITextures.HalfBorder,
    };
}
