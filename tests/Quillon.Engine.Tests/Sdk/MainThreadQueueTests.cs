/*
 * Tests the queue that carries SDK callbacks to the end of a frame. Each test posts callbacks that
 * write to the journal, steps the host, and checks which ran, in what order and on which frame.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Sdk;

namespace Quillon.Engine.Tests.Sdk;

public sealed class MainThreadQueueTests : IDisposable
{
    /// <summary>
    /// RethrowExceptions is not set here, unlike in SdkFixture: the throwing callback must be
    /// logged and counted, not end the step.
    /// </summary>
    readonly HeadlessHost host = new(new RuntimeOptions { Seed = 1, LogOutput = TextWriter.Null });
    readonly List<string> journal = [];

    MainThreadQueue Queue => SdkServices.Of(host.Runtime).Queue;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Callbacks_NeverRunInsideThePost_AndRunInPostOrderAtTheEndOfTheFrame()
    {
        Queue.Post(() => journal.Add("a"));
        Queue.Post(() => journal.Add("b"));
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(["a", "b"], journal);
    }

    [Fact]
    public void DelayedCallbacks_RunOnTheFirstFrameTheirRealTimeHasPassed_WhateverTheTimeScale()
    {
        // Frames of 0.1 s: a 0.25 s delay is due on the third frame.
        host.FrameTime = 0.1f;
        // A claim of 0 freezes game time, so a delay counted in scaled time would never fall due.
        host.Runtime.Time.Claim("test", 0f);
        Queue.After(0.25f, () => journal.Add($"late at frame {host.Runtime.FrameCount}"));
        // Posted second but due first: 0.05 s has passed by the end of frame 1, at 0.1 s. Delayed
        // callbacks therefore follow their due time, not their post order.
        Queue.After(0.05f, () => journal.Add($"early at frame {host.Runtime.FrameCount}"));
        host.Step(5);
        Assert.Equal(["early at frame 1", "late at frame 3"], journal);
    }

    [Fact]
    public void ACallbackPostedWhileTheQueueRuns_WaitsForTheNextFrame()
    {
        Queue.Post(() =>
        {
            journal.Add("first");
            Queue.Post(() => journal.Add("second"));
        });
        host.Step();
        Assert.Equal(["first"], journal);
        host.Step();
        Assert.Equal(["first", "second"], journal);
    }

    [Fact]
    public void AThrowingCallback_IsReported_AndTheOthersStillRun()
    {
        Queue.Post(() => throw new InvalidOperationException("boom"));
        Queue.Post(() => journal.Add("after"));
        host.Step();
        Assert.Equal(["after"], journal);
        Assert.Equal(1, host.Runtime.Log.ExceptionCount);
        // The callback that threw must leave the queue as well, or it would run again on the next
        // frame.
        Assert.Equal(0, Queue.Count);
    }
}
