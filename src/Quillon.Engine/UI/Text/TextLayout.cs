using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillon.Engine.UI;

/// <summary>
/// Lays rich text out in a rect: greedy line filling that breaks at spaces and between CJK
/// characters (and inside a word too long for a line), lines as tall as their largest run with
/// mixed sizes sharing a baseline, alignment, and the overflow choice. Text is measured at the
/// canvas scale in whole pixels, as it will be drawn, so wrapping matches the picture. The run
/// and line lists keep their capacity: laying out again does not allocate.
/// </summary>
internal sealed partial class TextLayout
{
    // The baseline sits about this far down a line of DejaVu Sans, as a share of the text size.
    const float BaselineShare = 0.76f;
    const float MinShrink = 0.5f;
    const int ShrinkSteps = 6;
    const float FitTolerance = 0.5f; // canvas units
    public const string Ellipsis = "…";

    readonly List<TextRun> runs = new(8);
    readonly List<Line> lines = new(2);
    TextLayoutKey key;
    bool built;

    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(runs);
    public int LineCount => lines.Count;

    /// <summary>The laid-out text's size in canvas units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The factor <see cref="TextOverflow.Shrink"/> chose (1 otherwise).</summary>
    public float SizeFactor { get; private set; } = 1f;

    public int BuildCount { get; private set; }

    /// <summary>Lays out again only when something it depends on changed.</summary>
    public void Update(in TextLayoutKey k)
    {
        if (built && k == key) return;
        key = k;
        built = true;
        BuildCount++;
        Build();
    }

    void Build()
    {
        SizeFactor = 1f;
        Fill(1f);
        if (key.Overflow == TextOverflow.Shrink && !Fits())
        {
            float lo = MinShrink, hi = 1f;
            Fill(lo);
            if (Fits())
            {
                for (int i = 0; i < ShrinkSteps; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    Fill(mid);
                    if (Fits()) lo = mid;
                    else hi = mid;
                }
            }
            SizeFactor = lo;
            Fill(lo);
        }
        if (key.Overflow == TextOverflow.Ellipsis) TrimWithEllipsis();
        Place();
    }

    bool Fits()
    {
        if (TotalHeight() > key.Height + FitTolerance) return false;
        if (key.Wrap) return true;
        foreach (var l in lines)
            if (l.Width > key.Width + FitTolerance) return false;
        return true;
    }

    /// <summary>Canvas units of one measured piece, measured at the pixel size it is drawn at.</summary>
    float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        float scale = MathF.Max(key.Scale, 1e-3f);
        float px = size * scale;
        if (key.SnapSizes) px = MathF.Max(1f, MathF.Round(px));
        return key.Renderer.Measure(text, px, bold).X / scale;
    }

    float LinePitch(float size)
    {
        float scale = MathF.Max(key.Scale, 1e-3f);
        float px = MathF.Max(1f, MathF.Round(size * scale));
        float one = key.Renderer.Measure("M", px).Y;
        float two = key.Renderer.Measure("M\nM", px).Y;
        return (two > one ? (two - one) / px : 1.15f) * size * key.LineSpacing;
    }

    float TotalHeight()
    {
        if (lines.Count == 0) return 0f;
        float y = 0f;
        for (int i = 0; i < lines.Count - 1; i++) y += LinePitch(lines[i].Height);
        return y + lines[^1].Height;
    }

    // Lines top-down, runs by alignment; also the layout's size.
    void Place()
    {
        float total = TotalHeight();
        float top = (key.Height - total) * key.Alignment.Vertical();
        float widest = 0f, y = top;
        var span = CollectionsMarshal.AsSpan(runs);
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            widest = MathF.Max(widest, line.Width);
            float x = (key.Width - line.Width) * key.Alignment.Horizontal();
            for (int r = line.First; r < line.First + line.Count; r++)
            {
                ref var run = ref span[r];
                run.X += x;
                run.Y = y + (line.Height - run.Size) * BaselineShare;
            }
            y += LinePitch(line.Height);
        }
        Size = new Vector2(widest, total);
    }

    struct Line
    {
        public int First { get; set; }
        public int Count { get; set; }
        public float Width { get; set; }
        public float Height { get; set; }
    }
}
