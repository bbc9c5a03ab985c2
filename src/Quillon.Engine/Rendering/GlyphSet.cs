namespace Quillon.Engine.Rendering;

/// <summary>
/// The codepoints the desktop host rasterises into its font atlases: Latin-1 and general
/// punctuation to start with, plus whatever the game registers (its CJK strings). Register before
/// the first frame; a later addition makes the host reload its fonts once.
/// </summary>
public sealed class GlyphSet
{
    readonly HashSet<int> codepoints = [];

    public GlyphSet()
    {
        for (int c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) codepoints.Add(c);
        for (int c = 0x2030; c <= 0x2044; c++) codepoints.Add(c);
        codepoints.Add(0x20AC);
        codepoints.Add(0x2122);
    }

    public int Count => codepoints.Count;

    /// <summary>Changes whenever a codepoint is added.</summary>
    public int Version { get; private set; }

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    public void Add(int codepoint)
    {
        if (codepoint >= 0x20 && codepoints.Add(codepoint)) Version++;
    }

    /// <summary>Adds every codepoint of a string (surrogate pairs are combined).</summary>
    public void Add(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            Add(cp);
        }
    }

    /// <summary>The codepoints in ascending order.</summary>
    public int[] ToSortedArray()
    {
        var a = new int[codepoints.Count];
        codepoints.CopyTo(a);
        Array.Sort(a);
        return a;
    }
}
