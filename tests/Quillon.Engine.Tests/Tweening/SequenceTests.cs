/*
 * Checks how sequences place, play, loop and own their child tweens. Most cases build a timeline,
 * step 0.1 s frames and compare the value, other and log fields with what that moment should show.
 * Layout supplies the shared timeline for the forward and backward cases. Children read their
 * start values when their turn comes, which is why tweens on the same number can be chained.
 */
using Quillon.Engine.Tweening;

namespace Quillon.Engine.Tests.Tweening;

public class SequenceTests : TweenFixture
{
    float other;

    /// <summary>
    /// Drives a second number, so that a joined tween can be told apart from the one it runs
    /// beside.
    /// </summary>
    Tweener<float> OtherTo(float end, float duration) => Tween.To(() => other, v => other = v, end, duration).SetEase(Ease.Linear);

    // time:   0    0.25   0.5        1.0        1.3
    //         |--a: value 0->10-|--b: value ->20--|
    //                           |--c: other 0->1--|
    //              "quarter"                    "end" ........ (interval) done
    Sequence Layout() => Tween.Sequence()
        .Append(ValueTo(10f, 0.5f).SetEase(Ease.Linear))
        .Append(ValueTo(20f, 0.5f).SetEase(Ease.Linear))
        .Join(OtherTo(1f, 0.5f))
        .InsertCallback(0.25f, () => log.Add("quarter"))
        .AppendCallback(() => log.Add("end"))
        .AppendInterval(0.3f)
        .OnComplete(() => log.Add("done"));

    [Fact]
    public void Sequence_PlaysAppendedTweensInTurn_AndJoinedOnesTogether()
    {
        var s = Layout();
        // Two 0.5 s tweens and the 0.3 s interval add up to 1.3 s; the joined tween overlaps the
        // second and adds nothing.
        Assert.Equal(1.3f, s.Duration, Tolerance);
        Frames(2);
        Assert.Equal(4f, value, Tolerance);
        Assert.Empty(log);
        Frames(1);
        Assert.Equal(["quarter"], log);
        Frames(4);   // 0.7 s: b started from where a ended
        // At 0.7 s the second tween is 0.2 s into its 0.5 s: 10 + 0.4 × 10 = 14.
        Assert.Equal(14f, value, Tolerance);
        Assert.Equal(0.4f, other, Tolerance);
        Frames(3);
        Assert.Equal(20f, value, Tolerance);
        Assert.Equal(["quarter", "end"], log);
        Frames(2);
        Assert.DoesNotContain("done", log);
        Frames(1);
        Assert.Equal(["quarter", "end", "done"], log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void KeptSequence_PlaysBackwardsThroughItsTweens_AndRewindRestoresEveryStart()
    {
        var s = Layout().SetAutoKill(false);
        // One frame beyond the 1.3 s end; without SetAutoKill(false) the sequence would be gone
        // before it could play back.
        Frames(14);
        s.PlayBackwards();
        Frames(6);   // 1.3 -> 0.7 s
        Assert.Equal(14f, value, Tolerance);
        Assert.Equal(0.4f, other, Tolerance);
        s.Rewind();
        Assert.Equal(0f, value);
        Assert.Equal(0f, other);
        // Neither playing back over "end" nor rewinding over "quarter" adds to the log; callbacks
        // fire on the way forward.
        Assert.Equal(["quarter", "end", "done"], log);

        s.Restart();
        Frames(3);
        Assert.Equal(["quarter", "end", "done", "quarter"], log);
    }

    [Fact]
    public void RestartLoops_ShowTheStartAgain_AndFireEveryCallbackEachLoop()
    {
        Tween.Sequence()
            .InsertCallback(0f, () => log.Add("begin"))
            .Append(ValueTo(10f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);
        Frames(7);   // 0.7 s: loop 2, 0.2 s in
        Assert.Equal(4f, value, Tolerance);
        // 1.7 s in all passes the 1.5 s end of the third loop, and the start callback has still
        // run just three times.
        Frames(10);
        Assert.Equal(["begin", "begin", "begin"], log);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void NestedDelay_BecomesAGap_AndTheSequenceDelayComesFirst()
    {
        var s = Tween.Sequence()
            .AppendInterval(0.2f)
            .Append(ValueTo(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.3f))
            .SetDelay(0.1f);
        // 0.2 gap + 0.3 child delay + 0.5 play = 1.0; the sequence's own 0.1 s delay is not part
        // of Duration. Movement therefore starts at 0.6 s, and two frames later value is 4.
        Assert.Equal(1.0f, s.Duration, Tolerance);
        Frames(6);
        Assert.Equal(0f, value);
        Frames(2);
        Assert.Equal(4f, value, Tolerance);
    }

    [Fact]
    public void NestedSequence_PlaysInsideItsParent()
    {
        var inner = Tween.Sequence().Append(ValueTo(10f, 0.3f).SetEase(Ease.Linear)).Append(ValueTo(0f, 0.3f).SetEase(Ease.Linear));
        Tween.Sequence().Append(OtherTo(1f, 0.2f)).Append(inner);
        Frames(5);   // 0.5 s: inner 0.3 s in
        Assert.Equal(1f, other);
        Assert.Equal(10f, value, Tolerance);
        Frames(2);
        // At 0.7 s the inner sequence is 0.5 s in, so its second tween has gone 0.2 of 0.3 s down
        // from 10: 10 - 6.667 = 3.333.
        Assert.Equal(3.333f, value, 0.01f);
    }

    [Fact]
    public void Sequence_RefusesChangesOnceStarted_AndTweensAlreadyPlaying()
    {
        var playing = ValueTo(1f, 1f);
        var s = Tween.Sequence().AppendInterval(1f);
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(playing));
    }

    [Fact]
    public void KillingASequence_KillsItsTweens_WhichIgnoreTheirOwnControls()
    {
        var child = ValueTo(10f, 1f).SetEase(Ease.Linear);
        var s = Tween.Sequence().Append(child);
        Frames(2);
        // Once nested, the child is run by its sequence: Pause and Kill on it have no effect, and
        // the next frame still takes value to 3.
        child.Pause();
        child.Kill();
        Frames(1);
        Assert.Equal(3f, value, Tolerance);
        s.Kill();
        Assert.False(child.IsActive);
        Frames(3);
        Assert.Equal(3f, value, Tolerance);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
