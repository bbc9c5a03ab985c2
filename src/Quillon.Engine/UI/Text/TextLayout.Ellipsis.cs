/*
 * Shortens lines that Fill has already made so they end in "…" where text had to go. It runs
 * before Place, so run X values are still measured from the line's own start. TrimWithEllipsis
 * first drops lines that are too low, then has EndWithEllipsis cut single lines, and last restores
 * the run indexes the cuts have shifted.
 */
namespace Quillon.Engine.UI;

internal sealed partial class TextLayout
{
    // Drops the lines below the rect and ends the last kept line, and any too-long line, in "…".
    void TrimWithEllipsis()
    {
        // The first line stays even when it alone is taller than the rect.
        int keep = lines.Count;
        while (keep > 1 && HeightOf(keep) > key.Height + FitTolerance) keep--;
        bool dropped = keep < lines.Count;
        if (dropped)
        {
            runs.RemoveRange(lines[keep].First, runs.Count - lines[keep].First);
            lines.RemoveRange(keep, lines.Count - keep);
        }
        // Goes from the last line up because a cut adds or removes runs, which shifts the First
        // only of lines below it.
        for (int li = lines.Count - 1; li >= 0; li--)
        {
            bool tooLong = lines[li].Width > key.Width + FitTolerance;
            if (tooLong || (dropped && li == lines.Count - 1)) EndWithEllipsis(li);
        }
        int first = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var l = lines[li];
            l.First = first;
            first += l.Count;
            lines[li] = l;
        }
    }

    float HeightOf(int lineCount)
    {
        float y = 0f;
        for (int i = 0; i < lineCount - 1; i++) y += LinePitch(lines[i].Height);
        return y + lines[lineCount - 1].Height;
    }

    void EndWithEllipsis(int li)
    {
        var line = lines[li];
        int end = line.First + line.Count;
        // Taken before any run is removed, so the "…" has the style of the line's original end.
        var style = line.Count > 0 ? runs[end - 1] : new TextRun { Size = key.Size * SizeFactor, Bold = key.Bold };
        float ellipsis = Measure(Ellipsis, style.Size, style.Bold);
        float available = key.Width - ellipsis;
        // A sprite cannot be shortened, so one that crosses the limit goes whole. With width 100
        // and a "…" of 10, a sprite at 80 that is 15 wide ends at 95, past 90, and is removed.
        while (end > line.First && (runs[end - 1].X >= available || runs[end - 1].Sprite is not null && runs[end - 1].X + runs[end - 1].Width > available))
            runs.RemoveAt(--end);
        if (end > line.First)
        {
            var last = runs[end - 1];
            if (last.X + last.Width > available)
            {
                int k = last.Start;
                while (k < last.Start + last.Length)
                {
                    int next = Step(last.Source!, k, last.Start + last.Length);
                    if (last.X + Measure(last.Source.AsSpan(last.Start, next - last.Start), last.Size, last.Bold) > available) break;
                    k = next;
                }
                while (k > last.Start && last.Source![k - 1] == ' ') k--;
                last.Length = k - last.Start;
                last.Width = Measure(last.Text, last.Size, last.Bold);
                if (last.Length == 0) runs.RemoveAt(--end);
                else runs[end - 1] = last;
            }
        }
        // With no run left the "…" stands alone at the line's start, even if it is wider than the
        // rect.
        float at = end > line.First ? runs[end - 1].X + runs[end - 1].Width : 0f;
        runs.Insert(end, new TextRun
        {
            Source = Ellipsis, Start = 0, Length = Ellipsis.Length, X = at, Width = ellipsis, Size = style.Size,
            Bold = style.Bold, Color = style.Color, Line = li,
        });
        line.Count = end - line.First + 1;
        line.Width = at + ellipsis;
        lines[li] = line;
    }
}
