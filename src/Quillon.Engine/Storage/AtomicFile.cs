using System.Text;

namespace Quillon.Engine.Storage;

/// <summary>
/// Whole-file writes that a crash or kill cannot leave half done: the bytes go to a temporary
/// file beside the target (same folder, so the same filesystem), are flushed to the disk, and
/// the temporary file is renamed over the target, and the folder is flushed so that the rename
/// itself survives a power cut (where the platform allows it). A reader sees the old file or the new one.
/// A temporary file left by a crash is removed the next time the target is read.
/// Not meant for two writers of the same file at once (one process, one thread).
/// </summary>
public static class AtomicFile
{
    public const string TempMarker = ".tmp-";
    const int RandomSuffixLength = 12;

    static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static bool TryWriteText(string path, string text, out string? failure) =>
        TryWrite(path, _utf8NoBom.GetBytes(text), out failure);

    /// <summary>
    /// Returns false (never throws for I/O trouble) when the file could not be written; the
    /// target is then untouched and no temporary file is left. <paramref name="failure"/> says why, plainly.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string? failure)
    {
        var tmp = path + TempMarker + Guid.NewGuid().ToString("N")[..RandomSuffixLength];
        try
        {
            // CreateNew: a name clash with another temp file fails instead of sharing it.
            using (var stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            // Until the folder is flushed, a power cut can bring the old file back after a reboot.
            LinuxFileSystem.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            failure = null;
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            TryDelete(tmp);
            failure = WriteFailureReason.Of(e);
            return false;
        }
    }

    /// <summary>
    /// The file's text, or null when it does not exist (a missing folder counts as missing).
    /// Other read failures throw the usual I/O exceptions, and so does a path that names no
    /// regular file (a named pipe would make the read wait for a writer).
    /// </summary>
    public static string? ReadText(string path)
    {
        RemoveStaleTemps(path);
        try
        {
            RegularFile.ThrowIfOther(path);
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Deletes what an interrupted write of <paramref name="path"/> left behind.</summary>
    public static void RemoveStaleTemps(string path)
    {
        var dir = Path.GetDirectoryName(path);
        var prefix = Path.GetFileName(path) + TempMarker;
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(dir, prefix + "*"))
            {
                // The search pattern treats '*' and '?' in the name as wildcards; check exactly.
                if (Path.GetFileName(candidate).StartsWith(prefix, StringComparison.Ordinal))
                    TryDelete(candidate);
            }
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // An unlistable folder: the stale files stay, and are still never read as the file.
        }
    }

    internal static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException;

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
        }
    }
}
