/*
 * Draws the square panel images for character skin and keeps them by tone. Get looks the tone up
 * under a lock and calls Draw on a miss; Draw lays down rim and inner panel, then hands the canvas
 * to the routine for the tone's pattern. Those routines share one coordinate space, 0 to 64 on
 * both axes, and paint over what is already there, so the order of calls is the order of layers.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

public enum SkinPattern { Plain, Gold, Robot, Zombie, Alien, Galaxy }

/// <summary>A body's skin: the tone it reads as from afar and the pattern drawn over it.</summary>
public readonly record struct SkinTone(string Name, Color Tone, SkinPattern Pattern = SkinPattern.Plain);

/// <summary>
/// Skin textures drawn in code. Every face of every skin box (head, hands, bare arms and legs)
/// shows the whole image, so each pattern is a panel: a soft darker rim that makes the boxes read,
/// and for the fancy skins rivets, stitches, spots or stars inside it. Drawn once per tone and kept.
/// </summary>
public static class SkinTextures
{
    /// <summary>
    /// Pixels per side. Shapes are placed in Units and scaled by Size / Units, so a Size of 128
    /// would double the resolution without moving any of them.
    /// </summary>
    public const int Size = 64;
    const float Units = 64f;
    /// <summary>
    /// Half of this shows on each side: the inner panel starts at 3.5 and is 57 wide, so it ends at
    /// 60.5 of 64. The full value is its corner radius.
    /// </summary>
    const float RimWidth = 7f;
    const float RimDarkening = 0.9f;
    const int PatternSeed = 1729;

    /// <summary>
    /// Keyed by the record's value, so two tones of the same colour but different names get
    /// separate images.
    /// </summary>
    static readonly Dictionary<SkinTone, PixelImage> _drawn = [];

    public static PixelImage Get(SkinTone tone)
    {
        // Held while drawing too, so two threads asking for a new tone cannot both draw it.
        lock (_drawn)
        {
            if (!_drawn.TryGetValue(tone, out var image)) _drawn[tone] = image = Draw(tone);
            return image;
        }
    }

    static PixelImage Draw(SkinTone tone)
    {
        var image = new PixelImage(Size, Size, "Skin " + tone.Name);
        var c = new PixelCanvas(image) { Transform = Matrix3x2.CreateScale(Size / Units) };
        c.Clear(RigParts.Shade(tone.Tone, RimDarkening));
        var inner = VectorPath.RoundedRect(new Vector2(RimWidth * 0.5f), new Vector2(Units - RimWidth), RimWidth);
        c.Fill(inner, tone.Tone);
        // Seeded afresh for each image, so a tone's marks don't depend on which skins were drawn
        // before. Adding or reordering random calls in a pattern moves its later marks.
        var random = new RandomSource(PatternSeed);
        // Plain has no case and keeps the bare panel.
        switch (tone.Pattern)
        {
            case SkinPattern.Gold: Gold(c, tone.Tone); break;
            case SkinPattern.Robot: Robot(c, tone.Tone); break;
            case SkinPattern.Zombie: Zombie(c, tone.Tone, random); break;
            case SkinPattern.Alien: Spots(c, tone.Tone, random); break;
            case SkinPattern.Galaxy: Stars(c, random); break;
        }
        image.MarkChanged();
        return image;
    }

    static void Gold(PixelCanvas c, Color tone)
    {
        var shine = Color.Lerp(tone, Color.White, 0.55f);
        c.Fill(VectorPath.Polygon([new(14, 0), new(26, 0), new(8, Units), new(-4, Units)]), shine.WithAlpha(0.7f));
        c.Fill(VectorPath.Polygon([new(32, 0), new(37, 0), new(19, Units), new(14, Units)]), shine.WithAlpha(0.5f));
        Sparkle(c, new Vector2(46, 18), 6f, Color.White);
    }

    static void Robot(PixelCanvas c, Color tone)
    {
        var seam = RigParts.Shade(tone, 0.7f);
        c.StrokeRoundedRect(new Vector2(12), new Vector2(Units - 24), 4, 2f, seam);
        foreach (var p in (ReadOnlySpan<Vector2>)[new(8, 8), new(56, 8), new(8, 56), new(56, 56)])
        {
            // The larger dark disc goes first, shifted 0.6, so it shows only as a crescent on the
            // rivet's +X, +Y side.
            c.FillCircle(p + new Vector2(0.6f), 3f, seam);
            c.FillCircle(p, 2.4f, Color.Lerp(tone, Color.White, 0.6f));
        }
    }

    static void Zombie(PixelCanvas c, Color tone, RandomSource random)
    {
        var patch = RigParts.Shade(tone, 0.82f);
        for (int i = 0; i < 4; i++)
            c.FillEllipse(new Vector2(random.Range(12f, 52f), random.Range(12f, 52f)), new Vector2(random.Range(5f, 9f), random.Range(4f, 7f)), patch);
        var stitch = Color.FromHex("#3A2A2E");
        c.StrokePolyline([new(18, 40), new(46, 28)], 2f, stitch);
        for (int i = 0; i <= 4; i++)
        {
            // Five stitches including both ends of the seam; i = 2 gives (32, 34), its middle.
            var at = Vector2.Lerp(new Vector2(18, 40), new Vector2(46, 28), i / 4f);
            c.StrokePolyline([at + new Vector2(-2, -4), at + new Vector2(2, 4)], 1.6f, stitch);
        }
    }

    static void Spots(PixelCanvas c, Color tone, RandomSource random)
    {
        var spot = Color.Lerp(tone, Color.White, 0.35f);
        // Centres from 10 to 54 with radii up to 5.5 keep spots within 4.5 to 59.5, off the rim's
        // straight sides.
        for (int i = 0; i < 7; i++)
            c.FillCircle(new Vector2(random.Range(10f, 54f), random.Range(10f, 54f)), random.Range(2.5f, 5.5f), spot);
    }

    static void Stars(PixelCanvas c, RandomSource random)
    {
        var glow = Color.FromHex("#B79AF7").WithAlpha(0.35f);
        c.FillEllipse(new Vector2(40, 26), new Vector2(20, 12), glow);
        for (int i = 0; i < 14; i++)
            c.FillCircle(new Vector2(random.Range(6f, 58f), random.Range(6f, 58f)), random.Range(0.7f, 1.5f), Color.White);
        Sparkle(c, new Vector2(20, 44), 5f, Color.FromHex("#FFF3B0"));
        Sparkle(c, new Vector2(48, 14), 4f, Color.White);
    }

    // A four-pointed glint.
    static void Sparkle(PixelCanvas c, Vector2 at, float r, Color color)
    {
        // Waist points between the four tips: r = 6 puts them 1.5 out on each axis.
        float k = r * 0.25f;
        c.Fill(VectorPath.Polygon([at + new Vector2(0, -r), at + new Vector2(k, -k), at + new Vector2(r, 0), at + new Vector2(k, k),
            at + new Vector2(0, r), at + new Vector2(-k, k), at + new Vector2(-r, 0), at + new Vector2(-k, -k)]), color);
    }
}
