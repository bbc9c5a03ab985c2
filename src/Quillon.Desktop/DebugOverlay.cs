using System.Numerics;
using Quillon.Desktop.Rendering;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Color = Raylib_cs.Color;
using Raylib_cs;

namespace Quillon.Desktop;

/// <summary>
/// The F3 panel: frame rate, update and draw time, objects, draw calls and managed bytes
/// allocated in the last frame. Numbers are formatted into a reused buffer, so showing it does
/// not itself allocate. It sits where it hides none of the screen's UI: the first free spot up
/// the left edge from the bottom (over the stick), else up the right edge; it keeps a spot while
/// that stays free, and keeps the last one when nothing is (a menu dims the whole screen).
/// </summary>
internal sealed class DebugOverlay
{
    const float TextSize = 18f;
    const float Margin = 10f;
    const float Padding = 8f;
    const int Lines = 6;
    const float ScanStep = 8f;       // pixels between two spots tried up an edge

    static readonly Color _panel = new(16, 20, 32, 190);
    static readonly Color _text = new(240, 244, 255, 255);

    readonly char[] buffer = new char[64];
    Vector2 place = new(Margin);
    Vector2 placedFor;

    public bool Visible { get; set; }

    public void Draw(SceneRenderer renderer, FrameStats stats, Runtime runtime)
    {
        if (!Visible) return;
        var fonts = renderer.Fonts;
        float line = TextSize * Text.FontLibrary.LineAdvance;
        var size = new Vector2(fonts.Measure("alloc/frame 0000000 B", TextSize).X + Padding * 2, line * Lines + Padding * 2 - (line - TextSize));
        Place(UISystem.Of(runtime), size, new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        Raylib.DrawRectangleRounded(new Rectangle(place.X, place.Y, size.X, size.Y), 0.12f, 6, _panel);
        var at = place + new Vector2(Padding);
        Row(fonts, ref at, "FPS ", Raylib.GetFPS(), "");
        Row(fonts, ref at, "update ", stats.UpdateMs, " ms", "F2");
        Row(fonts, ref at, "draw ", stats.DrawMs, " ms", "F2");
        Row(fonts, ref at, "objects ", runtime.ObjectCount, "");
        Row(fonts, ref at, "draw calls ", renderer.DrawCalls, "");
        Row(fonts, ref at, "alloc/frame ", stats.AllocatedBytes, " B");
    }

    void Place(UISystem ui, Vector2 size, Vector2 screen)
    {
        if (screen == placedFor && ui.IsScreenAreaClear(Box(place, size))) return;
        placedFor = screen;
        float bottom = screen.Y - Margin - size.Y;
        foreach (float x in (ReadOnlySpan<float>)[Margin, screen.X - Margin - size.X])
        {
            for (float y = bottom; y >= Margin; y -= ScanStep)
            {
                var spot = new Vector2(x, y);
                if (!ui.IsScreenAreaClear(Box(spot, size))) continue;
                place = spot;
                return;
            }
        }
        // Nothing free: stay put, but on the screen.
        place = Vector2.Clamp(place, new Vector2(Margin), Vector2.Max(new Vector2(Margin), screen - size - new Vector2(Margin)));
    }

    // A little room around the panel, so it does not sit against what it avoids.
    static ScreenRect Box(Vector2 at, Vector2 size) => new(at.X - Margin, at.Y - Margin, size.X + 2 * Margin, size.Y + 2 * Margin);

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
