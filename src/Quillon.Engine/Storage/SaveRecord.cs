namespace Quillon.Engine.Storage;

/// <summary>
/// One record of progress, kept as text (<see cref="IRecordForm{T}"/>) in a place
/// (<see cref="IRecordPlace"/>). Loading never fails: a copy that cannot be read in full is set
/// aside as it was, and the record taken is the backup when that reads whole, else what could be
/// read of either copy, else a new one; one log line says what was found and what was done.
/// Saving writes the whole record; a write that fails is reported through <see cref="SaveFailed"/>
/// and answered false, never taken as done. A save before any load looks at what is stored first,
/// so that it neither writes over a bad copy nor loses the good one as the backup.
/// </summary>
public sealed class SaveRecord<T>(IRecordPlace place, IRecordForm<T> form, string name, Action<string>? warn = null)
    where T : class
{
    bool examined;

    public string Where => place.Where;

    public event Action<SaveFailure>? SaveFailed
    {
        add => place.SaveFailed += value;
        remove => place.SaveFailed -= value;
    }

    public event Action<string>? Saved
    {
        add => place.Saved += value;
        remove => place.Saved -= value;
    }

    /// <summary>The stored record; null when nothing is stored at all.</summary>
    public T? Load()
    {
        examined = true;
        var main = Read(RecordCopy.Main);
        if (main.State == RecordState.Whole) return main.Record;
        var backup = Read(RecordCopy.Backup);
        if (!main.Present && !backup.Present) return null;

        var (record, outcome) = Choose(main, backup);
        var done = new List<string> { outcome };
        if (main.Present) done.Add(place.SetAside(RecordCopy.Main));
        if (backup.Present && backup.State != RecordState.Whole) done.Add(place.SetAside(RecordCopy.Backup));

        var found = main.Present ? $"is {main.Describe()}" : "is missing";
        if (backup.Present && backup.State != RecordState.Whole) found += $", and its backup is {backup.Describe()}";
        warn?.Invoke($"{name} ({Where}) {found}; {JoinClauses(done)}.");
        return record;
    }

    public bool Save(T record)
    {
        if (!examined) Load();
        return place.Write(form.Write(record));
    }

    // A whole backup beats a damaged main copy; what was read of the main copy beats what was read of the backup.
    (T Record, string Outcome) Choose(Copy main, Copy backup)
    {
        if (backup.State == RecordState.Whole) return (backup.Record, "loaded its backup");
        if (main.State == RecordState.Damaged) return (main.Record, "took the rest");
        if (backup.State == RecordState.Damaged) return (backup.Record, "took what could be read of its backup");
        return (form.New(), "started a new record");
    }

    Copy Read(RecordCopy which)
    {
        var problems = new List<string>();
        var text = place.Read(which, out var problem);
        if (text is null)
        {
            if (problem is null) return new Copy(false, form.New(), RecordState.Unreadable, problems);
            problems.Add(problem);
            return new Copy(true, form.New(), RecordState.Unreadable, problems);
        }
        var record = form.Read(text, problems, out var state);
        return new Copy(true, record, state, problems);
    }

    static string JoinClauses(List<string> clauses) =>
        clauses.Count == 1 ? clauses[0] : string.Join(", ", clauses[..^1]) + " and " + clauses[^1];

    readonly record struct Copy(bool Present, T Record, RecordState State, List<string> Problems)
    {
        public string Describe() =>
            $"{(State == RecordState.Damaged ? "damaged" : "unreadable")} ({string.Join("; ", Problems)})";
    }
}
