using System.Diagnostics.CodeAnalysis;

namespace Engine.Audio;

/// <summary>
/// A device's live voices by id. An id packs a slot and the slot's generation, so an id that has ended never reaches
/// the voice that later reuses its slot. Records are pooled: once the table has grown, adding a voice allocates nothing.
/// </summary>
public sealed class VoiceTable<TVoice> where TVoice : class, new()
{
    /// <summary>Most voices alive at once; <see cref="TryAdd"/> refuses more.</summary>
    public const int MaxVoices = 4096;

    private const int SlotBits = 16;
    private const int SlotMask = (1 << SlotBits) - 1;
    private const int GenerationMask = 0x7FFF;

    private TVoice[] voices = [];
    private int[] generations = [];
    private bool[] live = [];
    private int[] free = [];
    private int freeCount;

    /// <summary>Voices alive now.</summary>
    public int Count { get; private set; }

    /// <summary>Slots in use or free; walk them with <see cref="TryGetAt"/>.</summary>
    public int SlotCount { get; private set; }

    /// <summary>
    /// Takes a pooled record for a new voice (its fields hold whatever the last voice there left).
    /// False when <see cref="MaxVoices"/> are alive.
    /// </summary>
    public bool TryAdd(out int id, [NotNullWhen(true)] out TVoice? voice)
    {
        int slot;
        if (freeCount > 0) slot = free[--freeCount];
        else if (SlotCount < MaxVoices)
        {
            if (SlotCount == voices.Length) Grow();
            slot = SlotCount++;
            voices[slot] = new TVoice();
        }
        else
        {
            id = 0;
            voice = null;
            return false;
        }
        live[slot] = true;
        Count++;
        id = IdOf(slot);
        voice = voices[slot];
        return true;
    }

    public bool TryGet(int id, [NotNullWhen(true)] out TVoice? voice)
    {
        var slot = (id & SlotMask) - 1;
        if (id <= 0 || slot >= SlotCount || !live[slot] || IdOf(slot) != id)
        {
            voice = null;
            return false;
        }
        voice = voices[slot];
        return true;
    }

    /// <summary>The voice in a slot, if one is alive there. Removing voices while walking the slots is safe.</summary>
    public bool TryGetAt(int slot, out int id, [NotNullWhen(true)] out TVoice? voice)
    {
        if ((uint)slot >= (uint)SlotCount || !live[slot])
        {
            id = 0;
            voice = null;
            return false;
        }
        id = IdOf(slot);
        voice = voices[slot];
        return true;
    }

    /// <summary>Ends a voice; false when the id had already ended.</summary>
    public bool Remove(int id)
    {
        if (!TryGet(id, out _)) return false;
        var slot = (id & SlotMask) - 1;
        live[slot] = false;
        generations[slot] = (generations[slot] + 1) & GenerationMask;
        free[freeCount++] = slot;
        Count--;
        return true;
    }

    private int IdOf(int slot) => (generations[slot] << SlotBits) | (slot + 1);

    private void Grow()
    {
        var size = Math.Min(MaxVoices, Math.Max(16, voices.Length * 2));
        Array.Resize(ref voices, size);
        Array.Resize(ref generations, size);
        Array.Resize(ref live, size);
        Array.Resize(ref free, size);
    }
}
