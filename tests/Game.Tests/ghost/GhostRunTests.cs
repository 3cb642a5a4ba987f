/*
 * Checks how a ghost run is read back at any time, how the gap to it is worded, and which
 * generator effects draw from. A run is a list of samples in time order, each with a time, X, Y
 * and distance, and At blends the two around the time asked for. The first tests need only values;
 * the last needs a host, because the generators belong to it.
 */
using Engine.Randomness;
using tarnwick;

namespace Tarnwick.Game.Tests.Ghost;

public sealed class GhostRunTests
{
    private static readonly GhostRun Run = new("daily-20270102", 300,
    [
        new GhostSample(0, 0, 0, 0),
        new GhostSample(0.2f, 0, 0, 1.6f),
        new GhostSample(0.4f, 1, 0.5f, 3.2f),
        // standing through a death: two samples, no metres between them
        new GhostSample(0.6f, 1, 0, 4f),
        new GhostSample(5.6f, 1, 0, 4f),
        new GhostSample(5.8f, -1, 0, 5.6f),
    ]);

    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 1.6f)]
    [InlineData(0.3f, 0.5f, 0.25f, 2.4f)]
    [InlineData(0.35f, 0.75f, 0.375f, 2.8f)]
    [InlineData(3f, 1f, 0f, 4f)]
    [InlineData(5.7f, 0f, 0f, 4.8f)]
    [InlineData(5.8f, -1f, 0f, 5.6f)]
    [InlineData(60f, -1f, 0f, 5.6f)]
    public void TheGhostIsOnTheLineBetweenTheSamplesAroundTheTimeAndStandsStillOutsideThem(float time, float x, float y, float distance)
    {
        // At 0.35 s the ghost is three quarters of the way from the sample at 0.2 to the one at
        // 0.4, so its distance is 1.6 + 0.75 * 1.6 = 2.8.
        var at = Run.At(time);

        // The time asked for comes back unclamped, even where the position is held at the first or
        // last sample.
        Assert.Equal(time, at.Time);
        Assert.Equal(x, at.X, 4);
        Assert.Equal(y, at.Y, 4);
        Assert.Equal(distance, at.Distance, 4);
    }

    [Fact]
    public void TwoSamplesAtOneTimeGiveTheLaterAndNoSamplesGiveTheStart()
    {
        var jump = new GhostRun("seed-1", 0, [new GhostSample(1, 0, 0, 8), new GhostSample(1, 1, 0, 8), new GhostSample(2, 1, 0, 16)]);

        // Blending from the earlier of the two samples at 1 s would give 0.5 here.
        Assert.Equal(1, jump.At(1.5f).X, 4);
        Assert.Equal(new GhostSample(3, 0, 0, 0), new GhostRun("seed-1", 0, []).At(3));
    }

    /// <summary>
    /// Zero takes a plus, and the minus is the sign U+2212, not a hyphen.
    /// </summary>
    [Theory]
    [InlineData(0, "+0 m")]
    [InlineData(12, "+12 m")]
    [InlineData(-5, "\u22125 m")]
    public void TheHudSaysTheGapWithItsSign(int metres, string text) => Assert.Equal(text, GhostRunner.GapText(metres));

    [Fact]
    public void EffectsDrawFromTheSharedGeneratorUntilTheyAreGivenTheirOwn()
    {
        using var game = new TestGame();
        var host = game.Host;
        Assert.Same(host.Random, Rng.Effects);

        host.SeparateEffects(7);
        // An unchanged hash after 100 effect draws shows that they leave the host's own generator
        // where it was.
        var before = host.Random.StateHash;
        for (var i = 0; i < 100; i++) Rng.Effects.Range(0f, 1f);
        Assert.Equal(before, host.Random.StateHash);

        host.SeparateEffects(null);
        Assert.Same(host.Random, Rng.Effects);
    }
}
