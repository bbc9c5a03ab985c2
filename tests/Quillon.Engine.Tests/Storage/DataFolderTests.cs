/*
 * Tests DataFolder, which maps relative paths into one root folder and reads, writes and deletes
 * text there. A path that is rooted, leaves the root or names the root itself throws, while
 * trouble on disk is reported through return values.
 */
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Paths are judged after they are resolved. In "Save/../../outside.json" the first ".."
    /// cancels Save and the second leaves the folder; "Save/.." ends at the folder itself, which is
    /// not a file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("../outside.json")]
    [InlineData("Save/../../outside.json")]
    [InlineData("./../outside.json")]
    [InlineData(".")]
    [InlineData("./")]
    [InlineData("Save/../")]
    [InlineData("Save/..")]
    public void Paths_AreRejected_WhenTheyAreRootedOrLeaveTheFolder(string relative)
    {
        var folder = new DataFolder(temp.PathOf("data"));

        Assert.Throws<ArgumentException>(() => folder.FullPath(relative));
        Assert.Throws<ArgumentException>(() => folder.WriteText(relative, "x"));
        Assert.Throws<ArgumentException>(() => folder.ReadText(relative));
        // Not even the "data" folder may appear, so the path is checked before anything is
        // created.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Root));
    }

    [Fact]
    public void Paths_AreRejected_WhenTheyOnlyShareTheFolderNamePrefix()
    {
        var folder = new DataFolder(temp.PathOf("data"));

        // The full path here starts with the same characters as the root, ".../data", so a plain
        // prefix comparison without a separator would let it through.
        Assert.Throws<ArgumentException>(() => folder.FullPath("../data-other/x.json"));
    }

    [Theory]
    [InlineData("prefs.json", "prefs.json")]
    [InlineData("Save/save", "Save/save")]
    [InlineData("Save/../prefs.json", "prefs.json")]
    [InlineData("./Save//save", "Save/save")]
    public void Paths_ResolveInsideTheFolder_AfterNormalisation(string relative, string expected)
    {
        // The root is given with a trailing slash, which must not end up doubled in the result.
        var folder = new DataFolder(temp.PathOf("data") + "/");

        Assert.Equal(Path.Combine(temp.Root, "data", expected), folder.FullPath(relative));
    }

    [Fact]
    public void WriteText_CreatesSubFolders_AndTheTextReadsBack()
    {
        var folder = new DataFolder(temp.PathOf("data"));
        Assert.Null(folder.ReadText("Save/save"));
        Assert.False(folder.Exists("Save/save"));

        Assert.True(folder.WriteText("Save/save", "{\"cash\": 12}\nnaïve ✓"));

        Assert.True(folder.Exists("Save/save"));
        Assert.Equal("{\"cash\": 12}\nnaïve ✓", folder.ReadText("Save/save"));
        Assert.True(folder.Delete("Save/save"));
        Assert.False(folder.Exists("Save/save"));
        // Deleting a file that is already gone counts as success.
        Assert.True(folder.Delete("Save/save"));
    }

    [Theory]
    [InlineData("blocker")]
    [InlineData("blocker/data")]
    public void Writes_ReturnFalseSayingWhichFileIsInTheWay_AndReadsFindNothing_WhenTheFolderIsOrLiesUnderARegularFile(string root)
    {
        File.WriteAllText(temp.PathOf("blocker"), "a file, not a folder");
        var folder = new DataFolder(temp.PathOf(root));

        Assert.False(folder.WriteText("prefs.json", "{}", out var failure));
        // In the second row the root is "blocker/data", yet the message names "blocker", the part
        // of the path that is really a file.
        Assert.Equal($"{temp.PathOf("blocker")} is a file, not a folder", failure);
        Assert.Null(folder.ReadText("prefs.json"));
        Assert.False(folder.Exists("prefs.json"));
        Assert.Equal("a file, not a folder", File.ReadAllText(temp.PathOf("blocker")));
    }
}
