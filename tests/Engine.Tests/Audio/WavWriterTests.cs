/*
 * Streams samples through a WavWriter into memory and checks the bytes. On a stream that can seek,
 * the output of WavEncoder is the reference; on ForwardOnly, which only takes writes, the header
 * and samples are checked directly.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavWriterTests
{
    /// <summary>
    /// The counts cover a file with only a header, a single short piece, and twelve pieces of 777
    /// followed by one of 676.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10_000)]
    public void Streamed_samples_make_the_same_file_as_the_clip_encoder(int count)
    {
        // The factor 1.2 takes the longest run past 1 and -1, so both ways of writing must also
        // clip alike.
        var samples = Enumerable.Range(0, count).Select(i => MathF.Sin(i * 0.01f) * 1.2f).ToArray();
        using var stream = new MemoryStream();

        using (var writer = new WavWriter(stream, 22050, leaveOpen: true))
        {
            // in uneven pieces, as frames come
            for (var at = 0; at < count; at += 777) writer.Write(samples.AsSpan(at, Math.Min(777, count - at)));
            Assert.Equal(count, writer.SampleCount);
        }

        // Compared after the writer is disposed, because the sizes in the header depend on the
        // total count.
        Assert.Equal(WavEncoder.Encode(new AudioClip("c", 22050, samples)), stream.ToArray());
    }

    [Fact]
    public void On_a_stream_that_cannot_seek_the_samples_follow_a_header_that_says_empty()
    {
        using var pipe = new ForwardOnly();
        using (var writer = new WavWriter(pipe, 8000, leaveOpen: true)) writer.Write([0.5f, -0.5f]);

        var bytes = pipe.Written.ToArray();
        Assert.Equal(44 + 4, bytes.Length);
        // The header goes out before the count is known and cannot be rewritten here, so it says 0
        // although four bytes of samples follow.
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44)));
    }

    /// <summary>
    /// Throws on reading, seeking, Length and Position, so a writer that touches one of them fails
    /// the test instead of passing unnoticed.
    /// </summary>
    private sealed class ForwardOnly : Stream
    {
        public MemoryStream Written { get; } = new();

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// Stream's span overload and WriteByte fall back to this method by default, so overriding
        /// it is enough to collect their bytes too.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Written.Write(buffer, offset, count);
    }
}
