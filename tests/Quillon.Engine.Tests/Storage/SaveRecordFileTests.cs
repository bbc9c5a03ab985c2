/*
 * Follows a SaveRecord through a main file, its backup and the copies moved aside, and checks
 * which text is loaded and which is kept. A save first makes a good main copy the backup, then
 * writes the new main copy; a load moves bad copies aside and takes the best of what is left.
 * Tests plant raw text with Lay or by writing to Main, then call Open, which gives a record with
 * no memory of earlier ones. The place and the record share one log.
 */
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

/// <summary>The save record in a file of its own, with the good copy before the last save beside it.</summary>
public sealed class SaveRecordFileTests : IDisposable
{
    const string FilePath = "Save/save";
    /// <summary>
    /// Cut inside a key, so it is no JSON and TallyForm gives nothing from it, unlike a record with
    /// one wrong member, which is damaged but still yields the other.
    /// </summary>
    const string Truncated = """{ "coins": 5, "na""";

    /// <summary>
    /// Must stay above _older and _last: static initializers run in textual order, and these two
    /// call Write on it.
    /// </summary>
    static readonly TallyForm _form = new();
    static readonly string _older = _form.Write(new Tally(1, "older"));
    static readonly string _last = _form.Write(new Tally(2, "last"));

    readonly TempFolder temp = new();
    readonly List<string> log = [];

    public void Dispose() => temp.Dispose();

    string SaveFolder => temp.PathOf("Save");
    string Main => temp.PathOf(FilePath);
    string Backup => Main + FileRecordPlace.BackupSuffix;

    SaveRecord<Tally> Open(TimeProvider? clock = null) =>
        new(new FileRecordPlace(new DataFolder(temp.Root, clock), FilePath, log.Add), _form, "The tally", log.Add);

    string[] Files() => Directory.GetFiles(SaveFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    string[] Aside() => Files().Where(f => f.Contains("." + FileRecordPlace.CorruptLabel + "-", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Null leaves a copy out, while an empty string makes an empty file: the first is missing, the
    /// second unreadable.
    /// </summary>
    void Lay(string? main, string? backup)
    {
        Directory.CreateDirectory(SaveFolder);
        if (main is not null) File.WriteAllText(Main, main);
        if (backup is not null) File.WriteAllText(Backup, backup);
    }

    [Fact]
    public void EachSave_KeepsTheOneBeforeItAsTheBackup_InAFolderItMakes()
    {
        var record = Open();
        Assert.True(record.Save(new Tally(1, "older")));
        Assert.Equal(["save"], Files());

        Assert.True(record.Save(new Tally(2, "last")));
        Assert.True(Open().Save(new Tally(3, "now")));

        Assert.Equal(["save", "save.bak"], Files());
        Assert.Equal(_form.Write(new Tally(3, "now")), File.ReadAllText(Main));
        Assert.Equal(_last, File.ReadAllText(Backup));
    }

    /// <summary>
    /// The number is how many copies are moved aside; a missing one counts for none. With main
    /// truncated and the backup damaged, coins "x" is refused and name "b" taken, giving Tally(0,
    /// "b"). A damaged main copy wins over a damaged backup: coins 5 with the default name.
    /// </summary>
    public static TheoryData<string, string?, string?, Tally, int, string> Copies => new()
    {
        { "main damaged, no backup", """{ "coins": 5, "name": 3 }""", null, new Tally(5, "new"), 1, "took the rest" },
        { "main truncated, backup whole", Truncated, _last, new Tally(2, "last"), 1, "loaded its backup" },
        { "main empty, backup whole", "", _last, new Tally(2, "last"), 1, "loaded its backup" },
        { "main missing, backup whole", null, _last, new Tally(2, "last"), 0, "is missing; loaded its backup" },
        { "main damaged, backup damaged", """{ "coins": 5, "name": 3 }""", """{ "coins": "x", "name": "b" }""", new Tally(5, "new"), 2, "took the rest" },
        { "main truncated, backup damaged", Truncated, """{ "coins": "x", "name": "b" }""", new Tally(0, "b"), 2, "took what could be read of its backup" },
        { "both truncated", Truncated, Truncated, Tally.New, 2, "started a new record" },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void ABadMainCopy_IsMovedAside_AndTheBestThatIsLeftIsLoaded_AsTheLogSays(
        string caseName, string? main, string? backup, Tally expected, int movedAside, string said)
    {
        Lay(main, backup);

        Assert.Equal(expected, Open().Load());

        var aside = Aside();
        Assert.True(aside.Length == movedAside, caseName);
        // The only whole text the rows use is _last, so the rest of what was laid must be found,
        // unchanged, in the files moved aside.
        var bad = new[] { main, backup }.Where(t => t is not null && t != _last).ToArray();
        Assert.Equal(bad.Order(), aside.Select(a => File.ReadAllText(Path.Combine(SaveFolder, a))).Order());
        var line = Assert.Single(log);
        Assert.Contains(said, line);
        Assert.Contains(Main, line);
        foreach (var name in aside) Assert.Contains(Path.Combine(SaveFolder, name), line);
    }

    [Fact]
    public void TheBackup_IsLoadedAgain_WhenTheGameQuitsWithoutSavingAfterTheMainCopyWasMovedAside()
    {
        var record = Open();
        record.Save(new Tally(1, "older"));
        record.Save(new Tally(2, "last"));
        File.WriteAllText(Main, Truncated);

        Assert.Equal(new Tally(1, "older"), Open().Load());
        Assert.Contains("is unreadable", log[^1]);
        // The first load moved the main copy aside and wrote nothing in its place, so this one
        // finds it missing; the backup must still be there to load.
        Assert.Equal(new Tally(1, "older"), Open().Load());
        Assert.Contains("is missing; loaded its backup", log[^1]);

        Assert.True(Open().Save(new Tally(3, "new")));
        Assert.Equal(new Tally(3, "new"), Open().Load());
        // With no main copy to keep, the save leaves the backup as it was.
        Assert.Equal(_older, File.ReadAllText(Backup));
    }

    // What a kill leaves of a save of "new" over "last" (with "older" before it), at each point:
    // temporary files are named as the atomic write names them.
    public static TheoryData<string> KillPoints => new() { "writing the backup", "between the two writes", "writing the file" };

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void AKillAnywhereInASave_LosesNothingAlreadySaved(string killedWhile)
    {
        var record = Open();
        record.Save(new Tally(1, "older"));
        record.Save(new Tally(2, "last"));
        var partialNew = _form.Write(new Tally(3, "new"))[..10];
        switch (killedWhile)
        {
            case "writing the backup":
                File.WriteAllText(Backup + AtomicFile.TempMarker + "0123456789ab", _last[..10]);
                break;
            case "between the two writes":
                // The backup has been renewed but Main is not yet replaced, so both hold "last".
                File.WriteAllText(Backup, _last);
                break;
            default:
                File.WriteAllText(Backup, _last);
                File.WriteAllText(Main + AtomicFile.TempMarker + "0123456789ab", partialNew);
                break;
        }

        Assert.Equal(new Tally(2, "last"), Open().Load());
        Assert.Empty(log);
        Assert.True(Open().Save(new Tally(4, "again")));
        Assert.Equal(new Tally(4, "again"), Open().Load());
    }

    [Fact]
    public void ABadFileThatCannotBeMovedAside_IsNeverWrittenOver_UntilItCanBe()
    {
        var clock = new FixedClock(new DateTimeOffset(2031, 2, 3, 4, 5, 6, TimeSpan.Zero));
        var asideBase = $"{Main}.{FileRecordPlace.CorruptLabel}-20310203040506";
        Lay("precious but unreadable", null);
        File.WriteAllText(asideBase, "");
        // Uses up the names for moving aside, the bare stamp and -2 to MaxAsideAttempts, so that
        // the move fails. The limit has to reach 7, since that name is freed later.
        for (var n = 2; n <= DataFolder.MaxAsideAttempts; n++) File.WriteAllText($"{asideBase}-{n}", "");
        var failures = new List<SaveFailure>();

        var record = Open(clock);
        record.SaveFailed += failures.Add;
        Assert.Equal(Tally.New, record.Load());
        Assert.Contains("nothing is written over it", Assert.Single(log));

        Assert.False(record.Save(new Tally(1, "new")));
        Assert.Equal("precious but unreadable", File.ReadAllText(Main));
        Assert.Contains("could not be moved aside", Assert.Single(failures).Reason);

        File.Delete($"{asideBase}-7");
        // The same record tries the move again before it writes, so freeing one name is enough; no
        // reload is needed.
        Assert.True(record.Save(new Tally(2, "newer")));

        Assert.Equal("precious but unreadable", File.ReadAllText($"{asideBase}-7"));
        Assert.Equal(new Tally(2, "newer"), Open().Load());
        // The unreadable text was moved aside, not made the backup, where a later load would turn
        // to it.
        Assert.False(File.Exists(Backup));
    }

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
