/*
 * Add, the indexer and the enumerator share start and Count: index 0 is the slot at start, and
 * later calls follow it, wrapping round.
 */
using System.Collections;

namespace Engine.Audio;

/// <summary>The last calls of a recording device, oldest first; a ring, so a long silent run neither grows nor allocates.</summary>
internal sealed class AudioCallLog(int capacity) : IReadOnlyList<AudioCall>
{
    /// <summary>
    /// At least one slot, so the modulo never divides by zero.
    /// </summary>
    private readonly AudioCall[] items = new AudioCall[Math.Max(1, capacity)];
    private int start;

    public int Count { get; private set; }

    /// <summary>
    /// The cast makes a negative index huge, so one comparison rejects both ends. With 4 slots and
    /// start 3, index 2 reads slot 1.
    /// </summary>
    public AudioCall this[int index] =>
        (uint)index < (uint)Count ? items[(start + index) % items.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(in AudioCall call)
    {
        if (Count < items.Length)
        {
            items[(start + Count) % items.Length] = call;
            Count++;
            return;
        }
        // When full, start holds the oldest call; overwriting it and advancing start keeps the
        // order.
        items[start] = call;
        start = (start + 1) % items.Length;
    }

    public void Clear()
    {
        start = 0;
        Count = 0;
    }

    public IEnumerator<AudioCall> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
