/*
 * Checks where preferences go with and without a data directory. Two hosts run in turn on one
 * temporary folder, and the second must read what the first wrote.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Core;

public class RuntimeStorageTests : IDisposable
{
    /// <summary>
    /// The new GUID gives each test instance its own folder, so tests can't read each other's data.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "quillon-rt-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The in-memory test doesn't use the folder, and Directory.Delete throws if it is missing.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void ValuesWrittenThroughTheRuntime_AreThereForTheNextRun_WithoutAnExplicitSave()
    {
        // The host is disposed before the next one opens the folder, so the values must have been
        // written by then.
        using (new HeadlessHost(new RuntimeOptions { DataDirectory = dir }))
        {
            Prefs.SetInt("LAST_CHECKPOINT", 4);
            Prefs.SetString("PlayerName", "Ada");
        }
        using var next = new HeadlessHost(new RuntimeOptions { DataDirectory = dir });
        Assert.Equal(4, Prefs.GetInt("LAST_CHECKPOINT"));
        Assert.Equal("Ada", Prefs.GetString("PlayerName", "Player"));
    }

    [Fact]
    public void WithoutADataFolder_PreferencesLiveInMemory()
    {
        using var host = new HeadlessHost();
        Prefs.SetFloat("music", 0.5f);
        Assert.Equal(0.5f, Prefs.GetFloat("music"));
        Assert.Null(host.Runtime.Data);
    }
}
