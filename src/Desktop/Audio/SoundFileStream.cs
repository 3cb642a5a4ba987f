using Engine.Logging;

namespace Tarnwick.Desktop.Audio;

/// <summary>
/// The file the mix streams into. A disk that fills during the run (or a device that takes nothing) is said once in
/// the log; what follows is dropped and the run goes on, since the sound file is a by-product of the run.
/// </summary>
internal sealed class SoundFileStream : Stream
{
    private readonly FileStream file;
    private readonly Logger log;
    private bool failed;

    private SoundFileStream(FileStream file, Logger log)
    {
        this.file = file;
        this.log = log;
    }

    /// <summary>
    /// Makes the file at <paramref name="path"/> (one already there is replaced) and writes a byte through to the disk,
    /// so a path that takes nothing (a full disk, /dev/full) is known at launch; throws when it cannot be made.
    /// </summary>
    public static SoundFileStream Create(string path, Logger log)
    {
        var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1 << 16);
        try
        {
            // a pipe takes the WAV as it comes, so only a file is tried ahead
            if (file.CanSeek)
            {
                file.WriteByte(0);
                file.Flush(flushToDisk: true);
                file.Position = 0;
                file.SetLength(0);
            }
        }
        catch
        {
            file.Dispose();
            throw;
        }
        return new SoundFileStream(file, log);
    }

    public override bool CanRead => false;

    public override bool CanSeek => file.CanSeek;

    public override bool CanWrite => true;

    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => Guard(() => file.Position = value);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (failed) return;
        try
        {
            file.Write(buffer);
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    public override void Flush() => Guard(file.Flush);

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            try
            {
                file.Dispose();
            }
            catch (IOException e)
            {
                // the last bytes reach the disk only now
                Fail(e);
            }
        }
        base.Dispose(disposing);
    }

    private void Guard(Action action)
    {
        if (failed) return;
        try
        {
            action();
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    private void Fail(IOException e)
    {
        if (failed) return;
        failed = true;
        log.Error($"The sound could not be written to {file.Name} ({FileFailure.Describe(e)}); the run goes on and the file keeps what reached it.");
    }
}
