/*
 * Holds both kinds of IRecordPlace to the same behaviour, so code that uses a SaveRecord need not
 * know where its text lives. Each test takes a Place: Open builds the record on it,
 * StoreBeforeStart puts raw text there behind the record's back, and KeptAside finds what was set
 * aside. Open makes a new place and record each time, so calling it again works as a restart.
 */
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

/// <summary>The save record in both of its places: a key of the preferences, and a file of its own.</summary>
public sealed class SaveRecordTests : IDisposable
{
    public enum Place { Preferences, File }

    const string Key = "Tally";
    const string AsideKey = "Tally.bak";
    const string FilePath = "Save/save";

    static readonly TallyForm _form = new();

    readonly TempFolder temp = new();
    readonly List<string> log = [];

    public void Dispose() => temp.Dispose();

    string SaveFile => temp.PathOf(FilePath);

    /// <summary>
    /// A root is given only to point the record at a folder that cannot be written. The store or
    /// file place logs to the same list as the record, so a count of one shows that they do not
    /// both report.
    /// </summary>
    SaveRecord<Tally> Open(Place place, string? root = null)
    {
        var folder = new DataFolder(root ?? temp.Root);
        IRecordPlace where = place == Place.Preferences
            ? new PreferenceRecordPlace(new PreferenceStore(folder, log.Add), Key, AsideKey)
            : new FileRecordPlace(folder, FilePath, log.Add);
        return new SaveRecord<Tally>(where, _form, "The tally", log.Add);
    }

    void StoreBeforeStart(Place place, string text)
    {
        if (place == Place.Preferences)
        {
            // Goes through a store so that the preferences file itself is sound and only the text
            // under the key is bad. No log is passed, so this adds no line to the test's count.
            new PreferenceStore(new DataFolder(temp.Root)).SetString(Key, text);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile)!);
        File.WriteAllText(SaveFile, text);
    }

    // What was set aside, and where the log should say it went.
    (string Text, string Where)[] KeptAside(Place place)
    {
        if (place == Place.Preferences)
        {
            var prefs = new PreferenceStore(new DataFolder(temp.Root));
            // The preferences have one key for this, so there is at most one kept text; the search
            // for files below can find several.
            return prefs.HasKey(AsideKey) ? [(prefs.GetString(AsideKey), $"\"{AsideKey}\"")] : [];
        }
        var folder = Path.GetDirectoryName(SaveFile)!;
        return Directory.GetFiles(folder, "save." + FileRecordPlace.CorruptLabel + "-*").Select(f => (File.ReadAllText(f), f)).ToArray();
    }

    [Theory]
    [InlineData(Place.Preferences)]
    [InlineData(Place.File)]
    public void ARecord_ComesBackAfterARestart_AndNothingStored_LoadsAsNothing(Place place)
    {
        // Null means nothing was stored; bad text gives a Tally instead, so callers can tell the
        // two apart.
        Assert.Null(Open(place).Load());

        Assert.True(Open(place).Save(new Tally(7, "Zoë \"Q\"")));
        Assert.True(Open(place).Save(new Tally(8, "Ann")));

        Assert.Equal(new Tally(8, "Ann"), Open(place).Load());
        Assert.Empty(log);
    }

    /// <summary>
    /// The last value says whether the text is kept. Damaged means coins 5 is read and the name
    /// stays "new". An empty file is moved aside but an empty preference is not, though both are
    /// logged as unreadable.
    /// </summary>
    public static TheoryData<Place, string, string, Tally, bool> BadRecords => new()
    {
        { Place.Preferences, "damaged", """{ "coins": 5, "name": 3 }""", new Tally(5, "new"), true },
        { Place.Preferences, "truncated", """{ "coins": 5, "na""", Tally.New, true },
        // An empty string under the key is no record text: there is nothing to keep.
        { Place.Preferences, "empty", "", Tally.New, false },
        { Place.File, "damaged", """{ "coins": 5, "name": 3 }""", new Tally(5, "new"), true },
        { Place.File, "truncated", """{ "coins": 5, "na""", Tally.New, true },
        { Place.File, "empty", "", Tally.New, true },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void ABadRecord_IsKeptAsItWas_WhatCanBeReadIsTaken_AndLaterSavesLeaveTheKeptCopyAlone(
        Place place, string caseName, string text, Tally expected, bool kept)
    {
        StoreBeforeStart(place, text);
        var record = Open(place);

        Assert.Equal(expected, record.Load());
        var aside = KeptAside(place);
        Assert.Equal(kept ? [text] : [], aside.Select(a => a.Text));
        var line = Assert.Single(log);
        Assert.Contains(caseName == "damaged" ? "is damaged" : "is unreadable", line);
        Assert.Contains(record.Where, line);
        if (kept) Assert.Contains(aside[0].Where, line);

        // One save comes from the record that met the bad text and one after a restart; neither
        // may touch the kept copy.
        Assert.True(record.Save(new Tally(9, "after")));
        Assert.True(Open(place).Save(new Tally(10, "later")));

        Assert.Equal(new Tally(10, "later"), Open(place).Load());
        Assert.Equal(aside, KeptAside(place));
        Assert.Single(log);
    }

    [Theory]
    [InlineData(Place.Preferences)]
    [InlineData(Place.File)]
    public void AWriteThatFails_IsReportedEachTime_AnsweredFalse_AndTheFirstToWorkIsReportedAsSaved(Place place)
    {
        var blocker = temp.PathOf("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var record = Open(place, blocker);
        var failures = new List<SaveFailure>();
        var saved = new List<string>();
        record.SaveFailed += failures.Add;
        record.Saved += saved.Add;

        Assert.False(record.Save(new Tally(1, "a")));
        Assert.False(record.Save(new Tally(2, "b")));

        Assert.Equal(2, failures.Count);
        Assert.All(failures, f => Assert.Contains($"{blocker} is a file, not a folder", f.Reason));
        // Only the start is compared, because the path goes on differently in the two places.
        Assert.All(failures, f => Assert.StartsWith(blocker, f.Path));
        Assert.Empty(saved);
        Assert.Single(log);

        File.Delete(blocker);
        Assert.True(record.Save(new Tally(3, "c")));

        // Saved names the same path as the failures, so a listener can match the two.
        Assert.Equal([failures[0].Path], saved);
        Assert.Equal(new Tally(3, "c"), Open(place, blocker).Load());
    }
}
