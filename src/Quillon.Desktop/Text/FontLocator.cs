/*
 * Walks the font folders once to build an index from file name to path, then looks up three
 * preference lists in it. Name order outranks folder order: the folders only settle which copy of
 * a same-named file is used. Each of the three results can be null on its own, and FontLibrary
 * then falls back separately for each.
 */
namespace Quillon.Desktop.Text;

/// <summary>
/// Finds font files by name in the usual font folders of Linux, macOS and Windows. The first
/// name of each list that exists wins.
/// </summary>
internal static class FontLocator
{
    static readonly string[] _regular = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "segoeui.ttf"];
    static readonly string[] _bold = ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "Arial Bold.ttf", "arialbd.ttf", "segoeuib.ttf"];

    // Single-font files only: raylib reads .ttf/.otf, not collections (.ttc).
    static readonly string[] _cjk =
    [
        "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf", "NotoSansSC-Regular.otf", "NotoSansCJKsc-Regular.otf",
        "NotoSansSC-Regular.ttf", "NotoSansJP-Regular.otf", "SourceHanSansSC-Regular.otf", "ArialUnicode.ttf",
    ];

    public static (string? Regular, string? Bold, string? Fallback) Find()
    {
        // Ignoring case lets "Arial.ttf" match a file stored as "arial.ttf".
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var dir in Folders())
        {
            if (!Directory.Exists(dir)) continue;
            // A failure partway through a folder keeps what was already indexed from it and moves
            // on to the next folder.
            try
            {
                // The pattern takes .ttf and .otf but not .ttc. TryAdd keeps the first path seen
                // for a name, so earlier folders win.
                foreach (var file in Directory.EnumerateFiles(dir, "*.?tf", options))
                    byName.TryAdd(Path.GetFileName(file), file);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return (First(byName, _regular), First(byName, _bold), First(byName, _cjk));
    }

    static string? First(Dictionary<string, string> files, string[] names)
    {
        foreach (var n in names)
            if (files.TryGetValue(n, out var path)) return path;
        return null;
    }

    /// <summary>
    /// Order matters: per-user folders come before system ones, so a user's copy of a font is
    /// preferred.
    /// </summary>
    static IEnumerable<string> Folders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome)) yield return Path.Combine(dataHome, "fonts");
        // An empty home would turn these into paths relative to the working directory.
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windows.Length > 0) yield return windows;
    }
}
