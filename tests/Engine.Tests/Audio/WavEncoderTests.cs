/*
 * Encodes a four-sample clip and checks the WAV header at its fixed offsets, then the samples
 * behind it.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_mono_wav_with_out_of_range_samples_clipped()
    {
        var wav = WavEncoder.Encode(new AudioClip("c", 22050, [0f, 0.5f, 2f, -3f]));

        var span = wav.AsSpan();
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first eight bytes, the tag and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        short[] pcm = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)))];
        // 0.5 * 32767 is 16383.5 and rounds to 16384. 2 and -3 are clipped to 1 and -1, and the
        // scale is the same both ways, so the lowest value is -32767, not -32768.
        Assert.Equal([0, 16384, 32767, -32767], pcm);
    }
}
