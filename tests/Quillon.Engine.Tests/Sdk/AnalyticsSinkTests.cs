/*
 * Tests that AnalyticsSink writes each event as one JSON line and also keeps recent events in
 * memory. The two are independent: when the folder is unusable or absent, Recent must still fill.
 * Warnings are collected in a list, so a test can tell a reported failure from silence.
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
        // Read while the sink is still in use, so each line has to be on disk by the time LogEvent
        // returns.
        var lines = File.ReadAllLines(temp.PathOf(AnalyticsSink.FileName));
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("ad_impression_house", second.RootElement.GetProperty("event").GetString());
        var p = second.RootElement.GetProperty("params");
        // EnumerateObject follows the order in the text, so this checks the order of writing too.
        Assert.Equal(["ad_platform", "value", "count", "first"], p.EnumerateObject().Select(x => x.Name));
        Assert.Equal(0.012, p.GetProperty("value").GetDouble());
        Assert.Equal(3, p.GetProperty("count").GetInt32());
        Assert.True(p.GetProperty("first").GetBoolean());
        Assert.Equal(["Monetize_no_reward", "ad_impression_house"], sink.Recent.Select(e => e.Name));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AFolderThatCannotBeWritten_IsReportedOnce_AndTheEventsAreStillKept()
    {
        // A file already holds the folder's name, so the folder cannot be created, whatever the
        // user's permissions.
        File.WriteAllText(temp.PathOf("blocked"), "a file where the folder should be");
        var sink = new AnalyticsSink(new DataFolder(temp.PathOf("blocked")), warnings.Add);
        sink.LogEvent("a");
        sink.LogEvent("b");
        Assert.Single(warnings);
        Assert.Equal(["a", "b"], sink.Recent.Select(e => e.Name));
    }

    [Fact]
    public void WithoutAFolder_EventsStayInMemory_TheLatestOnes()
    {
        var sink = new AnalyticsSink(null, warnings.Add);
        // More events than the sink keeps: the oldest drop out, and the newest stays last.
        for (int i = 0; i < 300; i++) sink.LogEvent($"e{i}");
        Assert.Equal("e299", sink.Recent[^1].Name);
        Assert.True(sink.Recent.Count < 300);
        Assert.Empty(warnings);
    }
}
