/*
 * Checks which clock a tween runs on and on which frame it first moves. The fixture's host steps
 * in 0.1 s frames, so a linear tween from 0 to 1 over one second gains 0.1 for a frame at full
 * speed, and the tests compare the shared value field with that count.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Tests.Core;
using Quillon.Engine.Tweening;

namespace Quillon.Engine.Tests.Tweening;

public class TweenClockTests : TweenFixture
{
    [Fact]
    public void GameTimeTween_FreezesAtTimeScaleZero_WhileRealTimeTweenPlays()
    {
        float real = 0f;
        var freeze = Runtime.Time.Claim("test", 0f);
        ValueTo(1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetRealTime();
        Frames(4);
        Assert.Equal(0f, value);
        Assert.Equal(0.4f, real, Tolerance);

        freeze.Release();
        // The four frozen frames gave value nothing, so two frames bring it to 0.2, while real has
        // played all six.
        Frames(2);
        Assert.Equal(0.2f, value, Tolerance);
        Assert.Equal(0.6f, real, Tolerance);
    }

    [Fact]
    public void GameTimeTween_RunsAtHalfSpeed_AtTimeScaleHalf()
    {
        Runtime.Time.Claim("test", 0.5f);
        ValueTo(1f, 1f).SetEase(Ease.Linear);
        Frames(4);
        // 4 frames x 0.1 s x 0.5 = 0.2 s played.
        Assert.Equal(0.2f, value, Tolerance);
    }

    // Update of frame 1 makes the tween; frame 2 is its first step. Values an Update reads are this frame's.
    [Fact]
    public void TweenMadeDuringAFrame_FirstMovesOnTheNextFrame()
    {
        var seen = new List<float>();
        var owner = new GameObject("o").AddComponent<Recorder>();
        owner.OnUpdate = _ =>
        {
            seen.Add(value);
            if (Runtime.FrameCount == 1) ValueTo(1f, 1f).SetEase(Ease.Linear);
        };
        Frames(3);
        Assert.Equal([0f, 0.1f, 0.2f], seen.Select(v => MathF.Round(v, 3)));
    }
}
