/*
 * Tests how the data directory is chosen from an explicit path, the engine's own environment
 * variable, XDG_DATA_HOME and HOME, in that order. Resolve receives the environment as a lookup
 * function, so the tests supply their own values and do not depend on the machine's.
 */
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

public sealed class DataFolderResolveTests
{
    /// <summary>
    /// The first two sources are used as the directory itself, while the XDG and home paths get a
    /// quillon folder below them. A relative XDG path is passed over in favour of HOME. In the
    /// second row ".." is folded away and the trailing slash stays.
    /// </summary>
    [Theory]
    [InlineData("/d/explicit", "/d/env", "/d/xdg", "/home/p", "/d/explicit")]
    [InlineData("/d/explicit/../other/", "/d/env", "/d/xdg", "/home/p", "/d/other/")]
    [InlineData(null, "/d/env", "/d/xdg", "/home/p", "/d/env")]
    [InlineData("", "/d/env", "/d/xdg", "/home/p", "/d/env")]
    [InlineData(null, null, "/d/xdg", "/home/p", "/d/xdg/quillon")]
    [InlineData(null, "", "/d/xdg", "/home/p", "/d/xdg/quillon")]
    [InlineData(null, null, null, "/home/p", "/home/p/.local/share/quillon")]
    [InlineData(null, null, "", "/home/p", "/home/p/.local/share/quillon")]
    [InlineData(null, null, "relative/xdg", "/home/p", "/home/p/.local/share/quillon")]
    public void Resolve_TakesTheFirstSetSource(string? explicitDir, string? dataDirEnv, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = dataDirEnv,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };

        Assert.Equal(expected, DataFolder.Resolve(explicitDir, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void Resolve_MakesARelativeDirectoryAbsolute()
    {
        // An explicit relative path is accepted, unlike a relative XDG one, and is taken from the
        // current directory.
        var resolved = DataFolder.Resolve("profiles/two", _ => null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "profiles", "two"), resolved);
    }
}
