namespace Engine.Randomness;

/// <summary>
/// The one random generator every draw of the game comes from (xoshiro128**, so a seed repeats everywhere).
/// A whole-number draw excludes its upper bound; a float draw includes both ends.
/// </summary>
public sealed class SharedRandom
{
    private uint s0, s1, s2, s3;

    /// <param name="seed">Where the sequence starts.</param>
    /// <param name="fixedSeed">False when the seed was taken from the clock rather than chosen.</param>
    public SharedRandom(int seed, bool fixedSeed = true)
    {
        IsFixedSeed = fixedSeed;
        Reseed(seed);
    }

    /// <summary>
    /// True when the seed was chosen (a seeded run, a test), so the run must repeat: nothing may reseed the generator
    /// from the clock. <see cref="Reseed"/> does not change it.
    /// </summary>
    public bool IsFixedSeed { get; }

    /// <summary>The generator's state folded into one number: two generators that will draw the same sequence give the same value.</summary>
    public uint StateHash => s0 ^ BitRotate(s1, 8) ^ BitRotate(s2, 16) ^ BitRotate(s3, 24);

    /// <summary>The seed the sequence last started from, at creation or at <see cref="Reseed"/>.</summary>
    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        Steps = 0;
        // splitmix32 spreads the seed over the state so nearby seeds give unrelated sequences
        var x = (uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>An integer in [a, b) when a &lt; b; in (b, a] when the bounds are reversed; a when they are equal.</summary>
    public int Range(int a, int b)
    {
        if (a == b) return a;
        if (a < b) return a + (int)NextBelow((uint)((long)b - a));
        return a - (int)NextBelow((uint)((long)a - b));
    }

    /// <summary>A float between a and b, both included, in either order.</summary>
    public float Range(float a, float b)
    {
        if (a > b) (a, b) = (b, a);
        var v = a + (b - a) * Value;
        return Math.Clamp(v, a, b);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>Steps the generator has taken since it was made or last reseeded.</summary>
    public long Steps { get; private set; }

    /// <summary>Takes <paramref name="steps"/> steps and throws their numbers away.</summary>
    public void Skip(long steps)
    {
        for (var i = 0L; i < steps; i++) NextUInt();
    }

    public uint NextUInt()
    {
        Steps++;
        var result = BitRotate(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitRotate(s3, 11);
        return result;
    }

    private uint NextBelow(uint bound)
    {
        // Lemire's multiply-and-reject: unbiased without division in the common case
        ulong m = (ulong)NextUInt() * bound;
        var low = (uint)m;
        if (low < bound)
        {
            var threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * bound;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    private static uint BitRotate(uint x, int k) => (x << k) | (x >> (32 - k));

    private static uint SplitMix(ref uint x)
    {
        x += 0x9E3779B9;
        var z = x;
        z = (z ^ (z >> 16)) * 0x85EBCA6B;
        z = (z ^ (z >> 13)) * 0xC2B2AE35;
        return z ^ (z >> 16);
    }
}
