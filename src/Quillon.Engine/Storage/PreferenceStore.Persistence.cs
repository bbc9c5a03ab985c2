using System.Buffers;

namespace Quillon.Engine.Storage;

public sealed partial class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string CorruptLabel = "corrupt";

    readonly DataFolder? folder;
    readonly string? filePath;
    readonly Action<string>? log;
    readonly ArrayBufferWriter<byte> buffer = new();
    bool dirty;
    // The file on disk could not be read and has not been moved aside yet: never write over it.
    bool unreadableFileInPlace;
    // The last attempt to save failed and was logged; stay quiet until one succeeds.
    bool failing;
    int batchDepth;

    /// <summary>
    /// Loads prefs.json from <paramref name="folder"/> (none: memory only). An unreadable file is
    /// moved aside and the store starts empty; <paramref name="log"/> hears about it.
    /// </summary>
    public PreferenceStore(DataFolder? folder, Action<string>? log = null)
    {
        this.folder = folder;
        this.log = log;
        filePath = folder?.FullPath(FileName);
        if (folder != null) Load(folder);
    }

    public string? FilePath => filePath;

    /// <summary>True while changes are only in memory (inside a batch, or the folder is not writable).</summary>
    public bool HasUnsavedChanges => dirty;

    /// <summary>True from a write that failed (or an unreadable file that could not be moved aside) until a write succeeds.</summary>
    public bool IsFailing => failing;

    /// <summary>
    /// Raised at every write of prefs.json that fails. The changes stay in memory, and the next
    /// change (or <see cref="Save"/>) tries again.
    /// </summary>
    public event Action<SaveFailure>? SaveFailed;

    /// <summary>Raised after every write of prefs.json that succeeds, with the file's path.</summary>
    public event Action<string>? Saved;

    /// <summary>
    /// Writes pending changes; a no-op when there are none, and inside a batch, whose end writes
    /// them. False while the folder cannot be written.
    /// </summary>
    public bool Save()
    {
        if (!dirty || folder == null || batchDepth > 0) return true;
        if (unreadableFileInPlace)
        {
            var aside = folder.MoveAside(FileName, CorruptLabel, out var moveFailure);
            if (aside == null) return ReportSaveFailure($"the unreadable file there could not be moved aside: {moveFailure}");
            unreadableFileInPlace = false;
            log?.Invoke($"Moved the unreadable preferences file {FilePath} to {aside}.");
        }
        buffer.ResetWrittenCount();
        PreferenceFile.Write(values, buffer);
        if (!folder.WriteBytes(FileName, buffer.WrittenSpan, out var failure)) return ReportSaveFailure(failure);
        dirty = false;
        if (failing)
        {
            failing = false;
            log?.Invoke($"Preferences are saved to {FilePath} again.");
        }
        Saved?.Invoke(filePath!);
        return true;
    }

    /// <summary>Defers writing until the returned scope is disposed (scopes nest; the outermost writes).</summary>
    public PreferenceBatch Batch()
    {
        batchDepth++;
        return new PreferenceBatch(this);
    }

    internal void EndBatch()
    {
        if (--batchDepth == 0) Save();
    }

    void Commit()
    {
        if (folder == null) return;
        dirty = true;
        if (batchDepth == 0) Save();
    }

    void Load(DataFolder from)
    {
        string? text;
        string? problem = null;
        try
        {
            text = from.ReadText(FileName);
        }
        catch (Exception e) when (AtomicFile.IsIoFailure(e))
        {
            text = null;
            problem = $"it could not be read: {e.Message}";
        }
        if (text == null && problem == null) return;
        problem ??= PreferenceFile.TryRead(text!, values);
        if (problem == null) return;

        var aside = from.MoveAside(FileName, CorruptLabel, out var moveFailure);
        if (aside != null)
        {
            log?.Invoke($"Preferences file {FilePath} is unreadable ({problem}); moved it to {aside} and started from defaults.");
            return;
        }
        unreadableFileInPlace = true;
        failing = true;
        log?.Invoke($"Preferences file {FilePath} is unreadable ({problem}) and could not be moved aside ({moveFailure}); " +
            "using defaults in memory and leaving the file as it is.");
    }

    bool ReportSaveFailure(string? reason)
    {
        reason ??= "unknown reason";
        if (!failing)
        {
            failing = true;
            log?.Invoke($"Could not save preferences to {FilePath} ({reason}); keeping them in memory and retrying on the next change.");
        }
        SaveFailed?.Invoke(new SaveFailure(filePath!, reason));
        return false;
    }
}
