/*
 * Pins down weighted drawing: the weights turn into running sums on the first draw, and a draw
 * takes the first item whose sum reaches the number given.
 */
using Quillon.App;

namespace Quillon.Game.Tests.App;

public class WeightedListTests
{
    static WeightedList<string> List(params (string, float)[] entries) => new(entries);

    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.2f, "a")]      // the running sum of a is 0.2: reached
    [InlineData(0.21f, "b")]
    [InlineData(0.5f, "b")]
    [InlineData(0.51f, "c")]
    [InlineData(1f, "c")]
    public void ADraw_TakesTheFirstItemWhoseRunningSumReachesIt(float r, string expected) =>
        Assert.Equal(expected, List(("a", 0.2f), ("b", 0.3f), ("c", 0.5f)).Pick(r));

    /// <summary>
    /// The running sums here are 0.1 and 0.6, so 0.61 and 1 pass both and fall back to "a".
    /// </summary>
    [Theory]
    [InlineData(0.61f)]
    [InlineData(1f)]
    public void WeightsSummingShortOfOne_LeaveTheShortfallToTheFirstItem(float r) =>
        Assert.Equal("a", List(("a", 0.1f), ("b", 0.5f)).Pick(r));

    [Fact]
    public void TheWeights_BecomeRunningSumsOnce()
    {
        var list = List(("a", 0.25f), ("b", 0.25f), ("c", 0.5f));
        list.Pick(0.3f);
        // A second summing would turn 0.25, 0.5, 1 into 0.25, 0.75, 1.75, so the unchanged weights
        // show that it ran once.
        list.Pick(0.3f);
        Assert.True(list.initialized);
        Assert.Equal([0.25f, 0.5f, 1f], list.items.Select(i => i.weight));
    }

    [Fact]
    public void AnEmptyList_CannotBeDrawnFrom() =>
        Assert.Throws<InvalidOperationException>(() => new WeightedList<int>().Pick(0.5f));
}
