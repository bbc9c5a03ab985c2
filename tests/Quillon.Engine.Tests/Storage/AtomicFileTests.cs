/*
 * Tests that AtomicFile replaces a file as a whole or leaves things as they were. Writing goes
 * through a temporary file that is renamed over the target, so the tests look at the folder's
 * contents as well as the text, and FolderWatch supplies the order of events on Linux.
 */
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TryWrite_ReplacesTheWholeFile_AndLeavesOnlyTheTarget()
    {
        var target = temp.PathOf("save.json");
        // Far longer than the second text, so a write in place that did not truncate would leave a
        // tail of x.
        Assert.True(AtomicFile.TryWriteText(target, new string('x', 10_000), out _));
        Assert.True(AtomicFile.TryWriteText(target, "short", out var failure));

        Assert.Null(failure);
        Assert.Equal("short", File.ReadAllText(target));
        Assert.Equal(["save.json"], temp.FileNames());
    }

    [LinuxFact]
    public void TryWrite_OpensTheFolderToFlushIt_AfterRenamingTheNewFileIntoIt()
    {
        var target = temp.PathOf("save.json");
        // Started before the write, because inotify reports only what happens once the watch
        // exists.
        using var watch = FolderWatch.Start(temp.Root);

        Assert.True(AtomicFile.TryWriteText(target, "new", out _));

        var seen = watch.Read();
        int renamed = seen.FindIndex(s => s is { Kind: FolderWatch.Kind.MovedIn, Name: "save.json" });
        Assert.True(renamed >= 0, string.Join(", ", seen));
        // An empty name with IsFolder set means the watched folder itself. Skipping past the
        // rename ignores earlier openings, since only a flush after the rename covers it.
        Assert.Contains(seen.Skip(renamed + 1), s => s is { Kind: FolderWatch.Kind.Opened, IsFolder: true, Name: "" });
        Assert.True(LinuxFileSystem.FlushFolder(temp.Root));
    }

    [Fact]
    public void TryWrite_ReportsFalseAndLeavesNoTempFile_WhenTheTargetCannotBeReplaced()
    {
        var target = temp.PathOf("save.json");
        // A folder with something in it cannot be replaced by renaming a file over it, which
        // forces the failure.
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "inside"), "kept");

        Assert.False(AtomicFile.TryWriteText(target, "new", out var failure));

        Assert.False(string.IsNullOrEmpty(failure));
        Assert.Empty(temp.FileNames());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(target, "inside")));
    }

    [Fact]
    public void ReadText_RemovesStaleTempFilesOfThatFileOnly_AndNeverReadsThem()
    {
        // Only names that continue "prefs.json" with ".tmp-" belong to this file. The other file's
        // temporary and "prefs.jsonx" must survive.
        File.WriteAllText(temp.PathOf("prefs.json.tmp-0123abcd"), "{ half written");
        File.WriteAllText(temp.PathOf("prefs.json.tmp-ffff"), "");
        File.WriteAllText(temp.PathOf("other.json.tmp-0123abcd"), "another file's write");
        File.WriteAllText(temp.PathOf("prefs.jsonx"), "similar name");

        Assert.Null(AtomicFile.ReadText(temp.PathOf("prefs.json")));

        Assert.Equal(["other.json.tmp-0123abcd", "prefs.jsonx"], temp.FileNames());
    }
}
