using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>Draws of one entry, for placers that use each point (or template) once.</summary>
internal static class RandomPick
{
    /// <summary>Draws an entry of a non-empty list and takes it out.</summary>
    public static T Take<T>(List<T> list)
    {
        var k = Rng.Range(0, list.Count);
        var entry = list[k];
        list.RemoveAt(k);
        return entry;
    }

    /// <summary>
    /// Draws an entry of a non-empty array; with <paramref name="remove"/> the array is replaced by one without it,
    /// so an authored array that several copies share stays whole.
    /// </summary>
    public static T Pick<T>(ref T[] array, bool remove)
    {
        var k = Rng.Range(0, array.Length);
        var entry = array[k];
        if (remove) array = [.. array.AsSpan(0, k), .. array.AsSpan(k + 1)];
        return entry;
    }
}
