/*
 * Pins down what callers may rely on in SharedRandom: the bounds of its draws, the repeatability
 * of a seed, and a state hash that tells whether two generators are in step. The generators here
 * have fixed seeds, so a result does not change from run to run. The last test checks that
 * GameHost reports whether its seed was chosen.
 */
using Engine.Randomness;

namespace Engine.Tests.Core;

public class RandomTests
{
    /// <summary>
    /// The first bound is included even when it is the larger: (5, 2) draws 5, 4 and 3, which
    /// Enumerable.Range(3, 3) lists. 2000 draws are ample to meet up to seven values.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(5, 2)]
    public void WholeNumberDrawsExcludeTheSecondBound(int a, int b)
    {
        var random = new SharedRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(random.Range(a, b));
        var expected = a < b ? Enumerable.Range(a, b - a) : Enumerable.Range(b + 1, a - b);
        Assert.Equal(expected.ToHashSet(), seen);
    }

    [Fact]
    public void EqualBoundsGiveThatNumber()
    {
        var random = new SharedRandom(1);
        Assert.Equal(3, random.Range(3, 3));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void FloatDrawsStayWithinBothBoundsInEitherOrder()
    {
        var random = new SharedRandom(7);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(0.8f, 1.2f), 0.8f, 1.2f);
            Assert.InRange(random.Range(1.2f, 0.8f), 0.8f, 1.2f);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void SameSeedRepeatsTheSequence()
    {
        var a = new SharedRandom(11);
        var b = new SharedRandom(11);
        var c = new SharedRandom(12);
        // ToArray draws the numbers once; a lazy sequence would draw further ones from the
        // generator at the second comparison.
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }

    [Fact]
    public void TheStateHashIsEqualExactlyWhileTwoGeneratorsDrawAlike()
    {
        var a = new SharedRandom(11);
        var b = new SharedRandom(11);
        Assert.Equal(a.StateHash, b.StateHash);

        // One draw puts the generators out of step, and the same draw on the other brings the
        // hashes together again.
        a.NextUInt();
        Assert.NotEqual(a.StateHash, b.StateHash);
        b.NextUInt();
        Assert.Equal(a.StateHash, b.StateHash);
        Assert.NotEqual(a.StateHash, new SharedRandom(12).StateHash);
    }

    [Fact]
    public void OnlyAChosenSeedIsFixed()
    {
        using var seeded = new GameHost(new GameHostOptions { Seed = 3 });
        using var fromClock = new GameHost();

        Assert.True(seeded.Random.IsFixedSeed);
        Assert.False(fromClock.Random.IsFixedSeed);
    }
}
