using System.Numerics;

namespace Quillon.Engine.UI;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Sizes a screen canvas: with <see cref="ScaleMode.ScaleWithScreenSize"/> the canvas keeps the
/// reference resolution's units and the whole UI scales with the window (by its height unless
/// <see cref="MatchWidthOrHeight"/> says otherwise).
/// </summary>
public sealed class CanvasScaler : UIBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the width, 1 the height, between them a blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (Mode == ScaleMode.ConstantPixelSize) return MathF.Max(1e-3f, ConstantScale);
        var reference = Vector2.Max(ReferenceResolution, Vector2.One);
        float byWidth = MathF.Log2(MathF.Max(1f, screen.X) / reference.X);
        float byHeight = MathF.Log2(MathF.Max(1f, screen.Y) / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
    }
}
