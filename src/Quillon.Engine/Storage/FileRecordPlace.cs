namespace Quillon.Engine.Storage;

/// <summary>
/// A record kept as a file of the data folder ("Save/save"; folders are made on write), with the
/// good copy before the last save beside it as "&lt;name&gt;.bak". Each save first copies what the
/// file held, when that read whole or was written here, to the backup, then replaces the file;
/// both writes are atomic, so a kill at any point leaves the last save or the one before it in one
/// of the two. A copy that could not be read is renamed to "&lt;name&gt;.corrupt-&lt;UTC time&gt;"; when
/// that fails, nothing is written over it until it can be moved.
/// </summary>
public sealed class FileRecordPlace : IRecordPlace
{
    public const string BackupSuffix = ".bak";
    public const string CorruptLabel = "corrupt";

    readonly DataFolder folder;
    readonly string mainPath, backupPath;
    readonly Action<string>? log;
    // What each copy holds on the disk, when that is known to be a good record; null otherwise.
    readonly string?[] known = new string?[2];
    // Copies found bad that could not be moved aside: never write over them.
    readonly bool[] asidePending = new bool[2];
    // The last write failed and was logged; stay quiet until one succeeds.
    bool failing;

    public FileRecordPlace(DataFolder folder, string relativePath, Action<string>? log = null)
    {
        this.folder = folder;
        this.log = log;
        mainPath = relativePath;
        backupPath = relativePath + BackupSuffix;
        Where = folder.FullPath(relativePath);
    }

    public string Where { get; }

    public event Action<SaveFailure>? SaveFailed;
    public event Action<string>? Saved;

    /// <summary>True from a write that failed until a write succeeds.</summary>
    public bool IsFailing => failing;

    public string? Read(RecordCopy copy, out string? problem)
    {
        problem = null;
        string? text;
        try
        {
            text = folder.ReadText(PathOf(copy));
        }
        catch (Exception e) when (AtomicFile.IsIoFailure(e))
        {
            text = null;
            problem = $"it could not be read: {e.Message}";
        }
        // Taken as good until the record says otherwise by setting it aside.
        known[(int)copy] = text;
        return text;
    }

    public string SetAside(RecordCopy copy)
    {
        known[(int)copy] = null;
        var what = copy == RecordCopy.Main ? "the old file" : "the old backup";
        var aside = folder.MoveAside(PathOf(copy), CorruptLabel, out var failure);
        if (aside is not null) return $"moved {what} to {aside}";
        asidePending[(int)copy] = true;
        return $"could not move {what} aside ({failure}), so it stays as it is and nothing is written over it";
    }

    public bool Write(string text)
    {
        var main = known[(int)RecordCopy.Main];
        if (text == main) return true;
        if (main is not null && main != known[(int)RecordCopy.Backup] && !WriteCopy(RecordCopy.Backup, main)) return false;
        if (!WriteCopy(RecordCopy.Main, text)) return false;
        if (failing)
        {
            failing = false;
            log?.Invoke($"{Where} is saved again.");
        }
        Saved?.Invoke(Where);
        return true;
    }

    bool WriteCopy(RecordCopy copy, string text)
    {
        var path = PathOf(copy);
        if (asidePending[(int)copy])
        {
            var aside = folder.MoveAside(path, CorruptLabel, out var moveFailure);
            if (aside is null) return ReportFailure($"the unreadable file there could not be moved aside: {moveFailure}");
            asidePending[(int)copy] = false;
            log?.Invoke($"Moved the unreadable file {folder.FullPath(path)} to {aside}.");
        }
        if (!folder.WriteText(path, text, out var failure)) return ReportFailure(failure);
        known[(int)copy] = text;
        return true;
    }

    bool ReportFailure(string? reason)
    {
        reason ??= "unknown reason";
        if (!failing)
        {
            failing = true;
            log?.Invoke($"Could not save to {Where} ({reason}); keeping the progress in memory and trying again at the next save.");
        }
        SaveFailed?.Invoke(new SaveFailure(Where, reason));
        return false;
    }

    string PathOf(RecordCopy copy) => copy == RecordCopy.Main ? mainPath : backupPath;
}
