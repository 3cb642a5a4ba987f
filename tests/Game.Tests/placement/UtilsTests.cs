/*
 * Checks the random helpers in Utils against a second SharedRandom given the same seed, which
 * predicts what the current host's generator will return. The expected values hold only while both
 * generators have made the same number of draws, so an extra draw on either side breaks the
 * comparison. The flag firstRandomSeed starts false and decides whether a draw may reseed first.
 */
using Engine.Randomness;
using Vessiq.Game;

namespace Tarnwick.Game.Tests.Placement;

public sealed class UtilsTests
{
    [Fact]
    public void SeededRun_DrawsStraightFromTheSharedGenerator_WithoutReseeding()
    {
        using var game = new TestGame();
        var same = new SharedRandom(1);

        Assert.False(Utils.firstRandomSeed);
        // One draw per call, mapped as min + (max - min) * value, so 0.5 would give 3.5.
        for (var i = 0; i < 5; i++) Assert.Equal(2 + 3 * same.Value, Utils.RandomRange(2f, 5f));
        Assert.True(Utils.firstRandomSeed);
    }

    [Fact]
    public void ClockSeededRun_IsReseededOnTheFirstDrawOnly()
    {
        using var host = new GameHost();
        host.Log.WriteToConsole = false;
        using var scope = host.MakeCurrent();

        host.Random.Reseed(7);
        var plain = new SharedRandom(7);
        // Four values, so that the three draws below can be compared with the sequence both from
        // its start and from one draw later.
        var unmoved = Enumerable.Range(0, 4).Select(_ => plain.Value).ToArray();
        var first = Enumerable.Range(0, 3).Select(_ => Utils.RandomRange(0f, 1f)).ToArray();
        // moved off the seed: neither the seed's sequence nor that sequence one draw on
        Assert.NotEqual(unmoved[..3], first);
        Assert.NotEqual(unmoved[1..], first);

        // The flag is set by now, so this seed is left alone and the draws follow it exactly.
        host.Random.Reseed(7);
        plain = new SharedRandom(7);
        for (var i = 0; i < 5; i++) Assert.Equal(plain.Value, Utils.RandomRange(0f, 1f));
    }

    [Fact]
    public void Ranges_GoUpFromTheFirstBound_AndWholeOnesReachBothEnds()
    {
        using var game = new TestGame();

        // The distance between the bounds is added to the first one: 5 and 3 give 5 to 7, not 3 to
        // 5. The whole numbers below do the same, 4 and 2 giving 4 to 6.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(Utils.RandomRange(5f, 3f), 5f, 7f));
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 300).Select(_ => Utils.RandomRange(2, 4)).Distinct().Order());
        Assert.Equal([4, 5, 6], Enumerable.Range(0, 300).Select(_ => Utils.RandomRange(4, 2)).Distinct().Order());
    }
}
