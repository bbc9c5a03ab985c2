/*
 * Samples a seeded random source to check the limits of its ranges, and compares two sources with
 * equal seeds.
 */
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void IntegerRange_ExcludesTheUpperBound_FloatRangeIncludesBothEnds()
    {
        var r = new RandomSource(7);
        // With 5000 draws from three values, a missing value or a stray 3 would show up in the
        // set.
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range gives back its lower bound.
        Assert.Equal(4, r.Range(4, 4));
        for (int i = 0; i < 5000; i++) Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
    }

    [Fact]
    public void SameSeed_SameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }
}
