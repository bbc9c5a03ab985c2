using System.Numerics;

namespace Quillon.Engine.UI;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Sizes a screen canvas: with <see cref="ScaleMode.ScaleWithScreenSize"/> the canvas keeps the
/// reference resolution's units and the whole UI scales with the window (by its height unless
/// <see cref="MatchWidthOrHeight"/> says otherwise), times the player's UI scale. The canvas is
/// never made smaller than <see cref="MinimumSize"/> units: a window narrower (or, at a large UI
/// scale, shorter) than the layout needs shows the UI smaller rather than cut or crowded.
/// </summary>
public sealed class CanvasScaler : UIBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    /// <summary>
    /// A 4:3 canvas as tall as the reference: what a screen laid out on the reference can count on,
    /// so by default the UI scale makes a screen smaller but never larger than the reference.
    /// </summary>
    public static readonly Vector2 DefaultMinimumSize = new(1440f, 1080f);

    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the width, 1 the height, between them a blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Canvas units the layout needs at the least, each way; zero on an axis sets no floor.</summary>
    public Vector2 MinimumSize { get; set; } = DefaultMinimumSize;

    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen of this size, at this UI scale (1: as designed).</summary>
    public float ScaleFor(Vector2 screen, float uiScale = 1f)
    {
        if (Mode == ScaleMode.ConstantPixelSize) return MathF.Max(1e-3f, ConstantScale);
        var reference = Vector2.Max(ReferenceResolution, Vector2.One);
        screen = Vector2.Max(screen, Vector2.One);
        float byWidth = MathF.Log2(screen.X / reference.X);
        float byHeight = MathF.Log2(screen.Y / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        float scale = MathF.Pow(2f, byWidth + (byHeight - byWidth) * match) * MathF.Max(1e-3f, uiScale);
        if (MinimumSize.X > 0f) scale = MathF.Min(scale, screen.X / MinimumSize.X);
        if (MinimumSize.Y > 0f) scale = MathF.Min(scale, screen.Y / MinimumSize.Y);
        return scale;
    }
}
