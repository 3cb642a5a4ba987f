namespace Tarnwick.Desktop.Replay;

/// <summary>FNV-1a over 32-bit words: the same on every machine and in every process, unlike <see cref="HashCode"/>.</summary>
internal struct StateHash
{
    private uint value = 2166136261;

    public StateHash()
    {
    }

    public readonly uint Value => value;

    public void Add(uint word)
    {
        for (var i = 0; i < 4; i++)
        {
            value = (value ^ (word & 0xFF)) * 16777619;
            word >>= 8;
        }
    }

    public void Add(long number)
    {
        Add((uint)number);
        Add((uint)(number >> 32));
    }

    public void Add(float number) => Add(BitConverter.SingleToUInt32Bits(number));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(string text)
    {
        foreach (var c in text) Add((uint)c);
    }
}
