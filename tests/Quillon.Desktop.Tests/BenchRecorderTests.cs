namespace Quillon.Desktop.Tests;

public class BenchRecorderTests
{
    // Frames like a course tour's: most draw 33 calls and 259 objects, the last one (at the
    // finale, looking into the sky) only 8 and 64. The summary is for the run, not its last frame.
    [Fact]
    public void TheReport_GivesTheMedianDrawCallsAndObjects_NotTheLastFrames()
    {
        var recorder = new BenchRecorder(5);
        foreach (var (calls, objects) in new[] { (33, 259), (30, 250), (35, 270), (33, 259), (8, 64) })
            recorder.Add(new BenchFrame(5, 1, 4, 0, calls, objects, 120, 40));

        string report = recorder.Report(drawn: true);

        Assert.Contains("draw calls 33, drawn objects 259", report, StringComparison.Ordinal);
    }

    [Fact]
    public void TheReport_CountsTheFramesThatAllocated_AndTheBotsInPlay()
    {
        var recorder = new BenchRecorder(4);
        recorder.Add(new BenchFrame(1, 1, 0, 0, Bots: 20));
        recorder.Add(new BenchFrame(1, 1, 0, 5000, Bots: 19));
        recorder.Add(new BenchFrame(1, 1, 0, 0, Bots: 20));
        recorder.Add(new BenchFrame(1, 1, 0, 0, Bots: 20));

        string report = recorder.Report(drawn: false);

        Assert.Contains("median 0  max 5000  (1 of 4 frames allocated)", report, StringComparison.Ordinal);
        Assert.Contains("bots in play: median 20  min 19  max 20", report, StringComparison.Ordinal);
        Assert.DoesNotContain("draw calls", report, StringComparison.Ordinal);
    }
}
