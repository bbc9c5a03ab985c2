/*
 * Puts a PreferenceStore in front of damaged files, crash leftovers and folders that cannot be
 * written, and checks that what was on disk stays recoverable. The store reads its file while it
 * is being constructed, so a test must lay out the folder before it calls Open. A second Open acts
 * as a restart: it shows what reached the disk, not what the first store holds in memory. Stores
 * made by Open report to the same log list, so its line count covers the whole test and not one
 * store.
 */
using System.Text;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Ends at the dash because a time stamp follows, and after that a number if the name is taken:
    /// 20310203040506, then 20310203040506-2.
    /// </summary>
    const string AsidePrefix = PreferenceStore.FileName + "." + PreferenceStore.CorruptLabel + "-";

    /// <summary>
    /// xUnit constructs the class anew for each test case, so a theory row never sees the files or
    /// log lines of another.
    /// </summary>
    readonly TempFolder temp = new();
    readonly List<string> log = [];

    public void Dispose() => temp.Dispose();

    string PrefsPath => temp.PathOf(PreferenceStore.FileName);

    PreferenceStore Open(TimeProvider? clock = null) => new(new DataFolder(temp.Root, clock), log.Add);

    /// <summary>
    /// Each row must cost the whole file, not just the bad entry: in "number in strings" the valid
    /// Coins 1 is dropped too, as the test wants a count of 0. The out-of-range row holds
    /// 3000000000, above int.MaxValue 2147483647. The first item only names the row in a failure
    /// message.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"Coins\":12") },
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x9C, 0x7B, 0x22, 0xC3, 0x28, 0x0A] },
        { "JSON array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "JSON null", Encoding.UTF8.GetBytes("null") },
        { "no version", Encoding.UTF8.GetBytes("{\"ints\":{\"Coins\":12}}") },
        { "newer version", Encoding.UTF8.GetBytes("{\"version\":2,\"ints\":{\"Coins\":12}}") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":[12]}") },
        { "string in ints", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"Coins\":\"12\"}}") },
        { "fraction in ints", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"Coins\":1.5}}") },
        { "int out of range", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"Coins\":3000000000}}") },
        { "bool in floats", Encoding.UTF8.GetBytes("{\"version\":1,\"floats\":{\"Volume\":true}}") },
        { "number in strings", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"Coins\":1},\"strings\":{\"Name\":7}}") },
        { "key in two sections", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"k\":1},\"strings\":{\"k\":\"x\"}}") },
        // The parser takes an escaped surrogate without its pair; only reading the string fails.
        { "lone high surrogate in a string", Encoding.UTF8.GetBytes("""{"version":1,"strings":{"Name":"\ud800x"}}""") },
        { "lone low surrogate in a string", Encoding.UTF8.GetBytes("""{"version":1,"strings":{"Name":"\udc00"}}""") },
        { "lone surrogate in a key", Encoding.UTF8.GetBytes("""{"version":1,"ints":{"\ud800x":1}}""") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Load_MovesAnUnreadableFileAsideIntact_AndStartsFromDefaults(string caseName, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();

        Assert.True(store.Count == 0, caseName);
        Assert.Equal(0, store.GetInt("Coins"));
        // A single file means the bad one was renamed, not copied, and that loading alone wrote no
        // new preferences file.
        var aside = Assert.Single(temp.FileNames());
        Assert.StartsWith(AsidePrefix, aside, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllBytes(temp.PathOf(aside)));
        var line = Assert.Single(log);
        Assert.Contains(temp.PathOf(aside), line, StringComparison.Ordinal);

        // The old name is free after the move, so this set writes a fresh file there; the copy set
        // aside must keep its bytes through it.
        store.SetInt("Coins", 5);
        Assert.Equal(5, Open().GetInt("Coins"));
        Assert.Equal(content, File.ReadAllBytes(temp.PathOf(aside)));
        Assert.Single(log);
    }

    [LinuxFact]
    public void Load_SetsANamedPipeAside_InsteadOfWaitingForAWriter()
    {
        NamedPipe.Make(PrefsPath);

        // The store is built inside NamedPipe.Read because opening a pipe for reading blocks until
        // a writer comes; a store that tried it would fail the test after the wait, not hang the
        // run.
        var store = NamedPipe.Read(PrefsPath, () => Open());

        Assert.Equal(0, store.Count);
        var aside = Assert.Single(temp.FileNames());
        Assert.StartsWith(AsidePrefix, aside, StringComparison.Ordinal);
        var line = Assert.Single(log);
        Assert.Contains("named pipe, not a regular file", line, StringComparison.Ordinal);
        Assert.Contains(temp.PathOf(aside), line, StringComparison.Ordinal);

        store.SetInt("Coins", 5);
        Assert.Equal(5, Open().GetInt("Coins"));
    }

    [Fact]
    public void Load_GivesEachMovedAsideFileItsOwnName_WithinOneSecond()
    {
        var clock = new FixedClock(new DateTimeOffset(2031, 2, 3, 4, 5, 6, TimeSpan.Zero));
        File.WriteAllText(PrefsPath, "first bad");
        // The store itself is dropped: constructing it is enough to move the file. The clock
        // stands still, so the second move meets a taken name and has to add -2.
        Open(clock);
        File.WriteAllText(PrefsPath, "second bad");
        Open(clock);

        Assert.Equal([AsidePrefix + "20310203040506", AsidePrefix + "20310203040506-2"], temp.FileNames());
        Assert.Equal("first bad", File.ReadAllText(temp.PathOf(AsidePrefix + "20310203040506")));
        Assert.Equal("second bad", File.ReadAllText(temp.PathOf(AsidePrefix + "20310203040506-2")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Load_IgnoresAndRemovesTempFiles_LeftByACrashMidWrite(bool goodFileBeside)
    {
        if (goodFileBeside) Open().SetString("Name", "kept");
        File.WriteAllBytes(PrefsPath + ".tmp-1a2b3c4d5e6f", [0x7B, 0x22, 0xFF, 0x00]);
        File.WriteAllText(PrefsPath + ".tmp-000000000000", "");

        var store = Open();

        Assert.Equal(goodFileBeside ? "kept" : "", store.GetString("Name"));
        Assert.Equal(goodFileBeside ? [PreferenceStore.FileName] : [], temp.FileNames());
        Assert.Empty(log);
    }

    [Fact]
    public void Set_KeepsWorkingInMemory_WhileTheFolderCannotBeWritten_AndSavesOnceItCan()
    {
        var blocker = temp.PathOf("blocker");
        // A regular file as parent keeps the folder from being created, and deleting it later
        // lifts the obstacle.
        File.WriteAllText(blocker, "a file where the folder's parent should be");
        var folder = new DataFolder(Path.Combine(blocker, "quillon"));
        var store = new PreferenceStore(folder, log.Add);

        store.SetInt("Coins", 10);
        store.SetFloat("Volume", 0.5f);
        using (store.Batch()) store.SetString("Name", "Ana");

        Assert.Equal(10, store.GetInt("Coins"));
        Assert.Equal("Ana", store.GetString("Name"));
        Assert.False(store.Save());
        Assert.True(store.HasUnsavedChanges);
        // Neither the two sets, the batch nor Save reached the disk, yet only one line was logged;
        // the write that works later adds the second.
        Assert.Single(log);
        Assert.Equal("a file where the folder's parent should be", File.ReadAllText(blocker));

        File.Delete(blocker);
        // A set writes the store as a whole, so Volume and Name, which failed earlier, reach the
        // disk along with Coins.
        store.SetInt("Coins", 11);

        Assert.False(store.HasUnsavedChanges);
        var reloaded = new PreferenceStore(folder);
        Assert.Equal(11, reloaded.GetInt("Coins"));
        Assert.Equal(0.5f, reloaded.GetFloat("Volume"));
        Assert.Equal("Ana", reloaded.GetString("Name"));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void EveryFailedWrite_IsRaisedWithThePathAndAPlainReason_AndTheNextGoodOneIsRaisedAsSaved()
    {
        var blocker = temp.PathOf("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var store = new PreferenceStore(new DataFolder(blocker), log.Add);
        var failures = new List<SaveFailure>();
        var saved = new List<string>();
        store.SaveFailed += failures.Add;
        store.Saved += saved.Add;

        store.SetInt("Coins", 1);
        store.SetInt("Coins", 2);

        var expected = new SaveFailure(Path.Combine(blocker, PreferenceStore.FileName), $"{blocker} is a file, not a folder");
        // SaveFailed comes once per failed write, while the log gets one line for the run of
        // failures. The comparison relies on SaveFailure being equal by value.
        Assert.Equal([expected, expected], failures);
        Assert.Empty(saved);
        Assert.Single(log);

        File.Delete(blocker);
        store.SetInt("Coins", 3);

        Assert.Equal([expected.Path], saved);
        Assert.Equal(2, failures.Count);
    }

    [Fact]
    public void Set_NeverWritesOverAnUnreadableFile_ThatCouldNotBeMovedAside()
    {
        // A directory named prefs.json can be neither read nor renamed as a file, even by root.
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "inside"), "kept");

        var store = Open();
        store.SetInt("Coins", 3);

        Assert.Equal(3, store.GetInt("Coins"));
        Assert.False(store.Save());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(PrefsPath, "inside")));
        Assert.Empty(temp.FileNames());
        Assert.Single(log);
    }

    [Fact]
    public void Set_NeverWritesOverAnUnreadableFile_UntilItHasBeenMovedAside()
    {
        var clock = new FixedClock(new DateTimeOffset(2031, 2, 3, 4, 5, 6, TimeSpan.Zero));
        var asideBase = temp.PathOf(AsidePrefix + "20310203040506");
        File.WriteAllText(asideBase, "");
        // Takes up the names the store may try: the bare stamp above, then -2 up to
        // MaxAsideAttempts. The limit has to be at least 7 for the name freed below to be one of
        // them.
        for (var n = 2; n <= DataFolder.MaxAsideAttempts; n++) File.WriteAllText($"{asideBase}-{n}", "");
        File.WriteAllText(PrefsPath, "precious but unreadable");

        var store = Open(clock);
        store.SetInt("Coins", 3);

        Assert.Equal(3, store.GetInt("Coins"));
        Assert.False(store.Save());
        Assert.Equal("precious but unreadable", File.ReadAllText(PrefsPath));
        Assert.Single(log);

        File.Delete($"{asideBase}-7");
        // A later write tries the move again first; now -7 is free, so the old text goes there and
        // only then is the new file written.
        store.SetInt("Coins", 4);

        Assert.Equal("precious but unreadable", File.ReadAllText($"{asideBase}-7"));
        Assert.Equal(4, Open().GetInt("Coins"));
    }

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
