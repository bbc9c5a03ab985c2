using System.Numerics;

namespace Quillon.Engine.UI;

internal sealed partial class TextLayout
{
    /// <summary>
    /// Where a caret before character <paramref name="index"/> of the shown text goes: x and the
    /// top y of its line from the rect's top-left (y down), and the line's height.
    /// </summary>
    public Vector3 Caret(int index)
    {
        TextRun? previous = null;
        foreach (var run in runs)
        {
            if (run.Sprite is not null || !ReferenceEquals(run.Source, key.Document.Text)) continue;
            if (index >= run.Start && index <= run.Start + run.Length)
            {
                float x = run.X + Measure(run.Source.AsSpan(run.Start, index - run.Start), run.Size, run.Bold);
                return new Vector3(x, run.Y, run.Size);
            }
            if (run.Start + run.Length <= index) previous = run;
        }
        if (previous is { } p) return new Vector3(p.X + p.Width, p.Y, p.Size);
        float size = key.Size * SizeFactor;
        return new Vector3(key.Width * key.Alignment.Horizontal(), (key.Height - size) * key.Alignment.Vertical(), size);
    }
}
