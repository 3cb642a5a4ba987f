using Engine.Randomness;
using tarnwick;

namespace Vessiq.Game;

/// <summary>Random ranges that, on their first use, move the shared generator off the seed it started with.</summary>
public static class Utils
{
    /// <summary>True once the first draw through these ranges has been made (per game host).</summary>
    public static bool firstRandomSeed
    {
        get => HostState.Of<SeedState>().done;
        private set => HostState.Of<SeedState>().done = value;
    }

    /// <summary>A float from <paramref name="from"/> to <paramref name="from"/> + |<paramref name="to"/> - <paramref name="from"/>|, both ends included.</summary>
    public static float RandomRange(float from, float to) => GetRandomRange(from, to);

    /// <summary>The float range rounded to the nearest whole number (halves to even), so both ends can come out.</summary>
    public static int RandomRange(int from, int to) => (int)MathF.Round(GetRandomRange(from, to));

    internal static void FirstSeed()
    {
        if (firstRandomSeed) return;
        firstRandomSeed = true;
        var random = GameHost.Current.Random;
        // A seeded run must repeat, so only a generator seeded from the clock is reseeded.
        if (random.IsFixedSeed) return;
        random.Reseed(unchecked((int)DateTime.Now.Ticks + (int)(random.Value * 100)));
    }

    // Going up from `from` even when `to` is below it
    internal static float GetRandomRange(float from, float to)
    {
        FirstSeed();
        return from + MathF.Abs(to - from) * Rng.Value;
    }

    private sealed class SeedState
    {
        public bool done;
    }
}
