namespace Quillon.Engine.Storage;

/// <summary>The copies of a record a place may keep: the one saved last, and the good one before it.</summary>
public enum RecordCopy { Main, Backup }

/// <summary>
/// Where a <see cref="SaveRecord{T}"/> lives: a key of the preference store, or a file of its own.
/// The place writes atomically, keeps a copy that could not be read where a person can recover it,
/// and reports every write that fails.
/// </summary>
public interface IRecordPlace
{
    /// <summary>For the log: the key and file, or the file's path.</summary>
    string Where { get; }

    /// <summary>The copy's text; null when there is none (or the place keeps no such copy), or when it
    /// could not be read, which <paramref name="problem"/> then says.</summary>
    string? Read(RecordCopy copy, out string? problem);

    /// <summary>
    /// Keeps the copy that was just read, and found bad, out of the way of later saves. Says what
    /// became of it, as a clause for the log ("kept the old text under …").
    /// </summary>
    string SetAside(RecordCopy copy);

    /// <summary>Saves <paramref name="text"/> as the main copy; false (and reported) when it could not be written.</summary>
    bool Write(string text);

    /// <summary>Every write that fails; the save notice listens.</summary>
    event Action<SaveFailure>? SaveFailed;

    /// <summary>Every write that succeeds, with the file's path.</summary>
    event Action<string>? Saved;
}
