using System.Numerics;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

/// <summary>
/// The toolkit's own images, shared by every runtime and never changed: a disc whose quarters are
/// the anti-aliased corners of rounded panels (cut in nine, half the image per border) and whose
/// middle is the white of plain colour, and a soft disc whose falloff is the edge of drop shadows.
/// </summary>
public static class UITextures
{
    public const int Size = 64;
    const float Radius = Size / 2f;

    /// <summary>White, opaque inside a circle touching the image's edges, anti-aliased at the rim.</summary>
    public static readonly PixelImage Rounded = Disc("ui-rounded", static d => Math.Clamp(Radius - d + 0.5f, 0f, 1f));

    /// <summary>White with alpha falling smoothly from 1 at the centre to 0 at the edges' middles.</summary>
    public static readonly PixelImage Soft = Disc("ui-soft", static d =>
    {
        float x = Math.Clamp(1f - d / Radius, 0f, 1f);
        return x * x * (3f - 2f * x);
    });

    /// <summary>Nine-slice insets of either image: half of it on every side.</summary>
    public static readonly Vector4 HalfBorder = new(0.5f);

    public static readonly Vector4 WholeUv = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// The opaque middle of <see cref="Rounded"/> as a texture rect: plain colour drawn from it shares
    /// the rounded panels' texture, so panels, plain quads and fills batch together.
    /// </summary>
    public static readonly Vector4 WhiteUv = new(0.5f, 0.5f, 0.5f, 0.5f);

    static PixelImage Disc(string name, Func<float, float> alphaAtDistance)
    {
        var image = new PixelImage(Size, Size, name);
        var px = image.Pixels;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Radius));
                int i = (y * Size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)MathF.Round(alphaAtDistance(d) * 255f);
            }
        }
        return image;
    }
}
