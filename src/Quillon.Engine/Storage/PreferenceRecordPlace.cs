namespace Quillon.Engine.Storage;

/// <summary>
/// A record kept as a string under a key of the preference store. The store's own file is written
/// atomically and kept aside when unreadable, and it reports its failed writes; a record under the
/// key that cannot be read is copied, as it was, under <paramref name="asideKey"/>. There is no
/// backup copy.
/// </summary>
public sealed class PreferenceRecordPlace(PreferenceStore prefs, string key, string asideKey) : IRecordPlace
{
    public string Where => prefs.FilePath is { } file ? $"\"{key}\" in {file}" : $"\"{key}\"";

    public event Action<SaveFailure>? SaveFailed
    {
        add => prefs.SaveFailed += value;
        remove => prefs.SaveFailed -= value;
    }

    public event Action<string>? Saved
    {
        add => prefs.Saved += value;
        remove => prefs.Saved -= value;
    }

    // A key that holds a number reads as empty text, which no form takes for a record.
    public string? Read(RecordCopy copy, out string? problem)
    {
        problem = null;
        return copy == RecordCopy.Main && prefs.HasKey(key) ? prefs.GetString(key) : null;
    }

    public string SetAside(RecordCopy copy)
    {
        var text = prefs.GetString(key);
        if (text.Length == 0) return "found no text to keep";
        prefs.SetString(asideKey, text);
        return $"kept the old text under \"{asideKey}\"";
    }

    /// <summary>
    /// False while the preference file cannot be written. Inside an open batch of the store the
    /// write is left to the batch's end, and this says true unless an earlier write failed.
    /// </summary>
    public bool Write(string text)
    {
        // An unchanged record still asks for what is pending (the coins, the name, a write that
        // failed) to be written; a changed one is written by setting it, or by the open batch's end.
        if (prefs.HasKey(key) && prefs.GetString(key) == text) return prefs.Save();
        prefs.SetString(key, text);
        return !prefs.IsFailing;
    }
}
