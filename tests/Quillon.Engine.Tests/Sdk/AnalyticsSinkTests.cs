/*
 * Checks that analytics events are written to a file as one JSON object per line, and that a
 * bounded list of recent events is kept in memory whether or not the file can be written. Each
 * test gives the sink a folder in a temporary directory, or none, and collects its warnings in a
 * list. Failure to write must neither throw nor lose the newest events, and must be reported once.
 */
using System.Text.Json;
using Quillon.Engine.Sdk;
using Quillon.Engine.Storage;
using Quillon.Engine.Tests.Storage;

namespace Quillon.Engine.Tests.Sdk;

public sealed class AnalyticsSinkTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly List<string> warnings = [];

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Events_AreAppendedAsJsonLines_WithTheirParametersInOrder()
    {
        var sink = new AnalyticsSink(new DataFolder(temp.Root), warnings.Add);
        sink.LogEvent("Monetize_no_reward");
        sink.LogEvent("ad_impression_house", new AnalyticsParameter("ad_platform", "house"), new AnalyticsParameter("value", 0.012),
            new AnalyticsParameter("count", 3), new AnalyticsParameter("first", true));
        // The file is read while the sink is still in use, so each event must have reached it by
        // the time LogEvent returns.
        var lines = File.ReadAllLines(temp.PathOf(AnalyticsSink.FileName));
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("ad_impression_house", second.RootElement.GetProperty("event").GetString());
        var p = second.RootElement.GetProperty("params");
        Assert.Equal(["ad_platform", "value", "count", "first"], p.EnumerateObject().Select(x => x.Name));
        // The typed getters throw on a JSON string, so these lines also prove that numbers and
        // booleans are not written as text.
        Assert.Equal(0.012, p.GetProperty("value").GetDouble());
        Assert.Equal(3, p.GetProperty("count").GetInt32());
        Assert.True(p.GetProperty("first").GetBoolean());
        Assert.Equal(["Monetize_no_reward", "ad_impression_house"], sink.Recent.Select(e => e.Name));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AFolderThatCannotBeWritten_IsReportedOnce_SayingWhatIsKeptInMemory_WhichIsWhatIsKept()
    {
        // A plain file at the folder's path makes the writes fail without depending on
        // permissions.
        File.WriteAllText(temp.PathOf("blocked"), "a file where the folder should be");
        var sink = new AnalyticsSink(new DataFolder(temp.PathOf("blocked")), warnings.Add);
        // Ten events more than are kept: e0 to e9 drop out and e10 becomes the oldest, while the
        // many failed writes still give one warning.
        for (int i = 0; i < AnalyticsSink.KeptEvents + 10; i++) sink.LogEvent($"e{i}");

        var warning = Assert.Single(warnings);
        Assert.Contains($"the latest {AnalyticsSink.KeptEvents} events", warning);
        Assert.Contains("older ones are dropped", warning);
        Assert.Equal(Enumerable.Range(10, AnalyticsSink.KeptEvents).Select(i => $"e{i}"), sink.Recent.Select(e => e.Name));
    }

    [LinuxFact]
    public void ANamedPipeInPlaceOfTheFile_IsRefused_InsteadOfWaitedOn()
    {
        var path = temp.PathOf(AnalyticsSink.FileName);
        NamedPipe.Make(path);
        var sink = new AnalyticsSink(new DataFolder(temp.Root), warnings.Add);

        // Opening a pipe for writing can block until a reader appears, so logging runs on its own
        // thread and the wait has a time limit; a regression then fails the test instead of
        // hanging the run.
        var logging = Task.Factory.StartNew(() => sink.LogEvent("a"), TaskCreationOptions.LongRunning);
        if (!logging.Wait(TimeSpan.FromSeconds(20)))
        {
            // A writer waiting in its open lets this open return at once.
            _ = Task.Run(() => new FileStream(path, FileMode.Open, FileAccess.Read).Dispose());
            logging.Wait(TimeSpan.FromSeconds(20));
            Assert.Fail("Logging waited on the named pipe instead of refusing it.");
        }

        Assert.Contains("named pipe", Assert.Single(warnings));
        // The refused event is still kept in memory.
        Assert.Equal(["a"], sink.Recent.Select(e => e.Name));
    }

    [Fact]
    public void WithoutAFolder_EventsStayInMemory_TheLatestOnes()
    {
        // Having no folder is a valid setup, not a failure, so no warning is expected. The newest
        // event is last in the list, and the count below 300 shows that the limit applies here
        // too.
        var sink = new AnalyticsSink(null, warnings.Add);
        for (int i = 0; i < 300; i++) sink.LogEvent($"e{i}");
        Assert.Equal("e299", sink.Recent[^1].Name);
        Assert.True(sink.Recent.Count < 300);
        Assert.Empty(warnings);
    }
}
