/*
 * Draws the statistics panel in the top left corner of the window. Draw paints the background,
 * then calls Row once per figure; both Row overloads write digits into the shared buffer, have
 * Compose put the label and unit around them, draw the text and move the position down. The
 * timings and allocation belong to the frame before, because the host draws the panel before
 * FrameStats.EndFrame runs.
 */
using System.Numerics;
using Quillon.Desktop.Rendering;
using Quillon.Engine.Core;
using Color = Raylib_cs.Color;
using Raylib_cs;

namespace Quillon.Desktop;

/// <summary>
/// The F3 panel: frame rate, update and draw time, objects, draw calls and managed bytes
/// allocated in the last frame. Numbers are formatted into a reused buffer, so showing it does
/// not itself allocate.
/// </summary>
internal sealed class DebugOverlay
{
    const float TextSize = 18f;
    const float Margin = 10f;
    const float Padding = 8f;
    /// <summary>
    /// Must equal the number of Row calls in Draw; it only sets the panel's height.
    /// </summary>
    const int Lines = 6;

    static readonly Color _panel = new(16, 20, 32, 190);
    static readonly Color _text = new(240, 244, 255, 255);

    /// <summary>
    /// Holds one row at a time. A number that does not fit is left out, while a label or unit that
    /// does not fit throws.
    /// </summary>
    readonly char[] buffer = new char[64];

    public bool Visible { get; set; }

    public void Draw(SceneRenderer renderer, FrameStats stats, Runtime runtime)
    {
        if (!Visible) return;
        var fonts = renderer.Fonts;
        float line = TextSize * Text.FontLibrary.LineAdvance;
        // Measured from a fixed seven-digit sample, so the panel keeps its width while the numbers
        // change.
        float width = fonts.Measure("alloc/frame 0000000 B", TextSize).X + Padding * 2;
        // The last row needs no gap below it, so one line's extra spacing (line - TextSize) is
        // taken off.
        Raylib.DrawRectangleRounded(new Rectangle(Margin, Margin, width, line * Lines + Padding * 2 - (line - TextSize)), 0.12f, 6, _panel);
        var at = new Vector2(Margin + Padding, Margin + Padding);
        Row(fonts, ref at, "FPS ", Raylib.GetFPS(), "");
        Row(fonts, ref at, "update ", stats.UpdateMs, " ms", "F2");
        Row(fonts, ref at, "draw ", stats.DrawMs, " ms", "F2");
        Row(fonts, ref at, "objects ", runtime.ObjectCount, "");
        Row(fonts, ref at, "draw calls ", renderer.DrawCalls, "");
        Row(fonts, ref at, "alloc/frame ", stats.AllocatedBytes, " B");
    }

    void Row(Text.FontLibrary fonts, ref Vector2 at, string label, double value, string unit, string format)
    {
        // Arguments are evaluated first, so the digits are in place, label.Length characters in,
        // before Compose fills the space before them.
        int n = Compose(label, unit, value.TryFormat(buffer.AsSpan(label.Length), out int w, format, System.Globalization.CultureInfo.InvariantCulture) ? w : 0);
        fonts.Draw(buffer.AsSpan(0, n), at, TextSize, _text);
        at.Y += TextSize * Text.FontLibrary.LineAdvance;
    }

    void Row(Text.FontLibrary fonts, ref Vector2 at, string label, long value, string unit)
    {
        int n = Compose(label, unit, value.TryFormat(buffer.AsSpan(label.Length), out int w, default, System.Globalization.CultureInfo.InvariantCulture) ? w : 0);
        fonts.Draw(buffer.AsSpan(0, n), at, TextSize, _text);
        at.Y += TextSize * Text.FontLibrary.LineAdvance;
    }

    int Compose(string label, string unit, int written)
    {
        label.AsSpan().CopyTo(buffer);
        int n = label.Length + written;
        unit.AsSpan().CopyTo(buffer.AsSpan(n));
        return n + unit.Length;
    }
}
