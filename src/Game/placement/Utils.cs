using Engine.Randomness;
using tarnwick;

namespace Vessiq.Game;

/// <summary>The toolkit's random numbers: the first draw through here reseeds the shared generator once.</summary>
public static class Utils
{
    /// <summary>Set once the generator has been reseeded.</summary>
    public static bool firstRandomSeed
    {
        get => HostState.Of<Seeding>().done;
        private set => HostState.Of<Seeding>().done = value;
    }

    /// <summary>A float between <paramref name="from"/> and <paramref name="from"/> + |<paramref name="to"/> − <paramref name="from"/>|.</summary>
    public static float RandomRange(float from, float to) => GetRandomRange(from, to);

    /// <summary>The float draw rounded to the nearest integer, halves to the even one.</summary>
    public static int RandomRange(int from, int to) => (int)MathF.Round(GetRandomRange(from, to), MidpointRounding.ToEven);

    internal static void FirstSeed()
    {
        if (firstRandomSeed) return;
        firstRandomSeed = true;
        var ticks = unchecked((int)DateTime.Now.Ticks);
        GameHost.Current.Random.Reseed(unchecked(ticks + (int)(Rng.Value * 100)));
    }

    internal static float GetRandomRange(float from, float to)
    {
        FirstSeed();
        return from + MathF.Abs(to - from) * Rng.Value;
    }

    private sealed class Seeding
    {
        public bool done;
    }
}
