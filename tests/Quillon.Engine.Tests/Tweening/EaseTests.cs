/*
 * Checks the easing curves twice: through a running tween, which covers SetEase and the default
 * ease, and directly through Easing.Evaluate at the ends of the range. Progress equals frames
 * times 0.1, so an expected value is ten times the curve at that point. For example, OutQuad at
 * 0.5 gives 1 - 0.5² = 0.75, hence 7.5.
 */
using Quillon.Engine.Tweening;

namespace Quillon.Engine.Tests.Tweening;

public class EaseTests : TweenFixture
{
    // A 0 -> 10 tween over 1 s, read after `frames` frames of 0.1 s. Expected values are the
    // curves worked out by hand at that progress.
    [Theory]
    [InlineData(Ease.Linear, 3, 3f)]
    [InlineData(Ease.InSine, 5, 2.928932f)]
    [InlineData(Ease.OutSine, 5, 7.071068f)]
    [InlineData(Ease.InOutSine, 2, 0.954915f)]
    [InlineData(Ease.InQuad, 5, 2.5f)]
    [InlineData(Ease.OutQuad, 5, 7.5f)]
    [InlineData(Ease.InOutQuad, 2, 0.8f)]
    [InlineData(Ease.InOutQuad, 8, 9.2f)]
    [InlineData(Ease.InCubic, 5, 1.25f)]
    [InlineData(Ease.OutCubic, 5, 8.75f)]
    [InlineData(Ease.InOutCubic, 2, 0.32f)]
    [InlineData(Ease.InQuint, 5, 0.3125f)]
    [InlineData(Ease.OutQuint, 5, 9.6875f)]
    [InlineData(Ease.InOutQuint, 2, 0.0512f)]
    [InlineData(Ease.InBack, 5, -0.876975f)]
    [InlineData(Ease.OutBack, 5, 10.876975f)]
    [InlineData(Ease.InOutBack, 2, -0.925556f)]
    [InlineData(Ease.OutBounce, 5, 7.65625f)]
    [InlineData(Ease.OutElastic, 5, 10.15625f)]
    [InlineData(Ease.OutElastic, 10, 10f)]
    public void Tween_FollowsItsEase(Ease ease, int frames, float expected)
    {
        ValueTo(10f, 1f).SetEase(ease);
        Frames(frames);
        Assert.Equal(expected, value, Tolerance);
    }

    [Fact]
    public void Tween_WithNoEase_UsesOutQuad()
    {
        var t = ValueTo(10f, 1f);
        Frames(5);
        Assert.Equal(Ease.OutQuad, t.Ease);
        Assert.Equal(7.5f, value, Tolerance);
    }

    [Fact]
    public void EveryEase_StartsAtZero_AndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Zero and one must be hit exactly, so that a finished tween lands on its end value;
            // the check at 0.9999 catches a curve that jumps there only at the last moment.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            Assert.Equal(1f, Easing.Evaluate(ease, 0.9999f), 0.01f);
        }
    }
}
