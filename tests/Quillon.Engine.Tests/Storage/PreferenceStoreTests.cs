/*
 * Checks PreferenceStore on a folder that works: values and their types, the JSON it writes, its
 * events and batching. Sets write at once unless a batch is open, which is why a test can reopen
 * without calling Save. Each Open builds a new store over the one shared DataFolder, so reading
 * through a second store proves what is on disk, while the first goes on answering from memory.
 */
using System.Text.Json;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly DataFolder folder;

    /// <summary>
    /// Built here because a field initializer cannot use temp, another instance field.
    /// </summary>
    public PreferenceStoreTests() => folder = new DataFolder(temp.Root);

    public void Dispose() => temp.Dispose();

    PreferenceStore Open() => new(folder);

    [Fact]
    public void Values_SurviveAReload_ForEveryType()
    {
        var store = Open();
        store.SetInt("Coins", int.MinValue);
        store.SetInt("Level", 42);
        store.SetFloat("MusicVolume", 0.35f);
        store.SetString("PlayerName", "Zoë \"Q\" \\ <b>not markup</b>\n😀");
        store.SetString("Empty", "");

        var reloaded = Open();

        Assert.Equal(int.MinValue, reloaded.GetInt("Coins"));
        Assert.Equal(42, reloaded.GetInt("Level"));
        Assert.Equal(0.35f, reloaded.GetFloat("MusicVolume"));
        Assert.Equal("Zoë \"Q\" \\ <b>not markup</b>\n😀", reloaded.GetString("PlayerName"));
        // GetString gives an empty string for a missing key too, so only HasKey tells that the
        // empty value was stored.
        Assert.True(reloaded.HasKey("Empty"));
        Assert.Equal(5, reloaded.Count);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_ReloadWithTheSameBits(float value)
    {
        Open().SetFloat("f", value);

        // The default 123 is none of the cases, so a lost key cannot pass for a loaded value.
        var loaded = Open().GetFloat("f", 123f);

        // Bits are compared because -0f == 0f is true and would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded));
    }

    [Fact]
    public void Floats_ReadTheSameBitsBeforeAndAfterAReload_ForAnyNaN()
    {
        var store = Open();
        // A NaN with the extra bits 0x1234. They need not survive: the test asks only that the
        // store gives the same bits before and after the reload.
        store.SetFloat("f", BitConverter.Int32BitsToSingle(0x7FC0_1234));

        Assert.Equal(
            BitConverter.SingleToInt32Bits(store.GetFloat("f")),
            BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void Keys_ShareOneNamespace_AcrossTypes()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");

        // Setting the string replaced the int, so a getter of another type finds nothing and
        // returns its default.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("five", store.GetString("k"));

        var reloaded = Open();
        Assert.Equal(-1, reloaded.GetInt("k", -1));
        Assert.Equal("five", reloaded.GetString("k"));
        Assert.Equal(1, reloaded.Count);

        reloaded.SetFloat("k", 5f);
        Assert.Equal("none", reloaded.GetString("k", "none"));
        Assert.Equal(5f, Open().GetFloat("k"));

        // Zero of one type is not zero of another: the type still changes.
        reloaded.SetInt("zero", 0);
        // If the unchanged-value check compared only numbers, 0 and 0f would match and the key
        // would stay an int.
        reloaded.SetFloat("zero", 0f);
        Assert.Equal(-1, Open().GetInt("zero", -1));
        Assert.Equal(0f, Open().GetFloat("zero", -1f));
    }

    [Fact]
    public void File_IsIndentedVersionedJson_WithOneSectionPerType()
    {
        var store = Open();
        store.SetInt("b", 2);
        store.SetFloat("a", 1.5f);
        store.SetString("c", "three");

        var text = File.ReadAllText(temp.PathOf(PreferenceStore.FileName));
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;

        Assert.Contains('\n', text);
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(2, root.GetProperty("ints").GetProperty("b").GetInt32());
        Assert.Equal(1.5f, root.GetProperty("floats").GetProperty("a").GetSingle());
        Assert.Equal("three", root.GetProperty("strings").GetProperty("c").GetString());
        Assert.False(root.GetProperty("ints").TryGetProperty("a", out _));
    }

    [Fact]
    public void Set_WritesNothingAndRaisesNothing_WhenTheValueIsUnchanged()
    {
        var store = Open();
        store.SetInt("i", 1);
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        var changes = new List<string>();
        store.Changed += changes.Add;
        // With the file gone, a write would bring it back, which the check below would see.
        File.Delete(temp.PathOf(PreferenceStore.FileName));

        store.SetInt("i", 1);
        // NaN == NaN is false, so the store must compare in another way to see no change here; the
        // new string below likewise has to match by content, not by reference.
        store.SetFloat("f", float.NaN);
        store.SetString("s", new string('x', 1));
        store.DeleteKey("absent");

        Assert.Empty(changes);
        Assert.False(File.Exists(temp.PathOf(PreferenceStore.FileName)));
        Assert.True(store.Save());

        store.SetFloat("f", 0f);
        Assert.Equal(["f"], changes);
        Assert.Equal(3, Open().Count);
    }

    [Fact]
    public void Changed_IsRaisedAfterTheValueChanges_ForSetsAndDeletes()
    {
        var store = Open();
        store.SetInt("kept", 1);
        var seen = new List<string>();
        // Reads the store inside the handler, so each entry shows what a listener would see. Text
        // under the key reads as -1, the default, just as a deleted key does.
        store.Changed += key => seen.Add($"{key}={store.GetInt(key, -1)}");

        store.SetInt("a", 2);
        store.SetString("a", "now text");
        store.DeleteKey("a");
        store.SetInt("b", 3);
        store.DeleteAll();

        Assert.Equal(["a=2", "a=-1", "a=-1", "b=3"], seen[..4]);
        // DeleteAll raises one event per key in an order the test leaves open, hence the sort.
        Assert.Equal(["b=-1", "kept=-1"], seen[4..].Order(StringComparer.Ordinal));
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void Batch_WritesOnce_WhenTheOutermostScopeEnds()
    {
        var store = Open();
        var path = temp.PathOf(PreferenceStore.FileName);
        using (store.Batch())
        {
            store.SetInt("a", 1);
            using (store.Batch()) store.SetInt("b", 2);

            Assert.False(File.Exists(path));
            Assert.True(store.HasUnsavedChanges);
            store.SetInt("c", 3);
        }

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(3, Open().Count);
    }

    [Fact]
    public void Save_InsideABatch_LeavesTheWriteToTheBatchsEnd()
    {
        var store = Open();
        var path = temp.PathOf(PreferenceStore.FileName);
        var writes = new List<string>();
        store.Saved += writes.Add;
        using (store.Batch())
        {
            store.SetInt("LAST_CHECKPOINT", 3);
            // True does not mean the value is on disk: the write waits for the batch to end, and
            // then takes in Money as well.
            Assert.True(store.Save());
            Assert.False(File.Exists(path));
            store.SetInt("Money", 30);
        }

        Assert.Equal([path], writes);
        Assert.Equal(30, Open().GetInt("Money"));
    }

    [Fact]
    public void Store_WithoutAFolder_KeepsValuesInMemory()
    {
        // No folder means there is nowhere to write, and Save counts that as success.
        var store = new PreferenceStore(null);
        store.SetString("s", "x");

        Assert.Equal("x", store.GetString("s"));
        Assert.True(store.Save());
        Assert.Null(store.FilePath);
    }
}
