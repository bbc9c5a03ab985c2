using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Storage;

namespace Quillon.App.Saving;

/// <summary>
/// Hears every store of progress that fails to write, and tells the player once per run of
/// failures: the notice on screen, and a line on the console that shows even with the log off.
/// The stores keep trying at each change; when every failing file has been written again the
/// notice goes and the console says so. The notice is shown at the start of the next frame, never
/// from inside the write (which may come while a scene is being torn down).
/// </summary>
public sealed class SaveWatch : EngineSystem
{
    public const string FailedLine = "Quillon: progress cannot be saved to {0} ({1}). The game plays on, keeps it in memory and tries again at every change.";
    public const string RecoveredLine = "Quillon: progress is saved to {0} again.";

    // The files that could not be written since they last were.
    readonly HashSet<string> failing = new(StringComparer.Ordinal);
    PreferenceStore? prefs;
    SaveFailure? toShow;
    SaveNotice? notice;

    public void Watch(PreferenceStore store)
    {
        prefs = store;
        store.SaveFailed += Failed;
        store.Saved += Written;
    }

    /// <summary>A write of <paramref name="failure"/>'s file failed (any store of progress may say so).</summary>
    public void Failed(SaveFailure failure)
    {
        bool firstOfRun = failing.Count == 0;
        if (!failing.Add(failure.Path) || !firstOfRun) return;
        Runtime.Log.Output.WriteLine(string.Format(CultureInfo.InvariantCulture, FailedLine, failure.Path, failure.Reason));
        toShow = failure;
    }

    /// <summary>A write of the file at <paramref name="path"/> succeeded.</summary>
    public void Written(string path)
    {
        if (!failing.Remove(path) || failing.Count > 0) return;
        Runtime.Log.Output.WriteLine(string.Format(CultureInfo.InvariantCulture, RecoveredLine, path));
        toShow = null;
        if (notice.Exists()) notice!.Close();
    }

    public override void BeginFrame()
    {
        if (toShow is not { } failure) return;
        toShow = null;
        notice = SaveNotice.Instance;
        notice?.Show(failure);
    }

    public override void Dispose()
    {
        if (prefs is null) return;
        prefs.SaveFailed -= Failed;
        prefs.Saved -= Written;
        prefs = null;
    }
}
