using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file in memory, the form sound devices and tools read.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    /// <summary>Samples outside -1..1 are clipped.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var bytes = new byte[HeaderSize + samples.Length * 2];
        WriteHeader(bytes, clip.SampleRate, (uint)samples.Length * 2);
        WriteSamples(samples, bytes.AsSpan(HeaderSize));
        return bytes;
    }

    /// <summary>The 44-byte header of a mono 16-bit file holding <paramref name="dataSize"/> bytes of samples.</summary>
    internal static void WriteHeader(Span<byte> span, int sampleRate, uint dataSize)
    {
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)Math.Min(uint.MaxValue, HeaderSize - 8 + (ulong)dataSize));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], dataSize);
    }

    /// <summary>Two bytes a sample into <paramref name="target"/>; samples outside -1..1 are clipped.</summary>
    internal static void WriteSamples(ReadOnlySpan<float> samples, Span<byte> target)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(target[(i * 2)..], (short)MathF.Round(s * short.MaxValue));
        }
    }
}
