using Quillon.Engine.Storage;

namespace Quillon.World.Progress;

/// <summary>
/// Where the save file lives in a runtime with no data folder: in memory for the run, as the
/// preferences are then, so a map loaded after a save still finds it.
/// </summary>
internal sealed class MemoryRecordPlace : IRecordPlace
{
    string? text;

    public string Where => "the save in memory";

    public bool HasRecord => text is not null;

    public event Action<SaveFailure>? SaveFailed { add { } remove { } }

    public event Action<string>? Saved;

    public string? Read(RecordCopy copy, out string? problem)
    {
        problem = null;
        return copy == RecordCopy.Main ? text : null;
    }

    public string SetAside(RecordCopy copy)
    {
        text = null;
        return "forgot it";
    }

    public bool Write(string written)
    {
        text = written;
        Saved?.Invoke(Where);
        return true;
    }
}
