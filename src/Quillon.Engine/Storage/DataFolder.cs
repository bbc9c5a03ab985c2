using System.Globalization;

namespace Quillon.Engine.Storage;

/// <summary>
/// The application's data folder: whole-file text reads and atomic writes of files inside it.
/// Relative paths may name sub-folders ("Save/save"), which are created on write; a path that
/// is rooted or leads outside the folder is a programming error and throws ArgumentException.
/// A folder that cannot be written makes writes return false, never throw.
/// </summary>
public sealed partial class DataFolder
{
    const string AsideTimestampFormat = "yyyyMMddHHmmss";
    internal const int MaxAsideAttempts = 1000;

    readonly string rootWithSeparator;
    readonly TimeProvider clock;

    public DataFolder(string root, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        this.clock = clock ?? TimeProvider.System;
    }

    public string Root { get; }

    /// <summary>The absolute path of <paramref name="relativePath"/>, checked to lie inside the root.</summary>
    public string FullPath(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (relativePath.Length == 0 || Path.IsPathRooted(relativePath))
            throw new ArgumentException(
                $"Data file path must be relative to the data folder, got '{relativePath}'.", nameof(relativePath));
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal) || full.Length == rootWithSeparator.Length)
            throw new ArgumentException(
                $"Data file path '{relativePath}' leads outside the data folder '{Root}'.", nameof(relativePath));
        return full;
    }

    /// <summary>Null when the file is missing. Other read failures throw IOException or UnauthorizedAccessException.</summary>
    public string? ReadText(string relativePath) => AtomicFile.ReadText(FullPath(relativePath));

    public bool WriteText(string relativePath, string text) => WriteText(relativePath, text, out _);

    public bool WriteText(string relativePath, string text, out string? failure)
    {
        var full = FullPath(relativePath);
        return EnsureParent(full, out failure) && AtomicFile.TryWriteText(full, text, out failure);
    }

    public bool WriteBytes(string relativePath, ReadOnlySpan<byte> bytes, out string? failure)
    {
        var full = FullPath(relativePath);
        return EnsureParent(full, out failure) && AtomicFile.TryWrite(full, bytes, out failure);
    }

    public bool Exists(string relativePath) => File.Exists(FullPath(relativePath));

    /// <summary>True when the file is gone afterwards (also when it never existed).</summary>
    public bool Delete(string relativePath)
    {
        var full = FullPath(relativePath);
        try
        {
            File.Delete(full);
            AtomicFile.RemoveStaleTemps(full);
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception e) when (AtomicFile.IsIoFailure(e))
        {
            return false;
        }
    }

    /// <summary>
    /// Renames the file to "name.&lt;label&gt;-&lt;UTC yyyyMMddHHmmss&gt;" (with "-2", "-3"… when
    /// that exists) in the same folder, keeping its bytes. Returns the new full path, or null when
    /// the file could not be moved (then <paramref name="failure"/> says why).
    /// </summary>
    public string? MoveAside(string relativePath, string label, out string? failure)
    {
        var full = FullPath(relativePath);
        var stamp = clock.GetUtcNow().UtcDateTime.ToString(AsideTimestampFormat, CultureInfo.InvariantCulture);
        var basePath = $"{full}.{label}-{stamp}";
        failure = "no free name";
        for (var attempt = 1; attempt <= MaxAsideAttempts; attempt++)
        {
            var target = attempt == 1 ? basePath : $"{basePath}-{attempt}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(full, target, overwrite: false);
                failure = null;
                return target;
            }
            catch (Exception e) when (AtomicFile.IsIoFailure(e))
            {
                failure = e.Message;
                if (!File.Exists(full) || !File.Exists(target)) return null;
            }
        }
        return null;
    }

    static bool EnsureParent(string fullPath, out string? failure)
    {
        var parent = Path.GetDirectoryName(fullPath)!;
        try
        {
            Directory.CreateDirectory(parent);
            failure = null;
            return true;
        }
        catch (Exception e) when (AtomicFile.IsIoFailure(e))
        {
            failure = WriteFailureReason.OfFolder(parent, e);
            return false;
        }
    }
}
