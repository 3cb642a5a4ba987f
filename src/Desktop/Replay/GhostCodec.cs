using tarnwick;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// A ghost file: a magic line, the format's version and the game build that recorded it, then the streets, the
/// score and the samples. A ghost runs where its own build's runner ran, so one from another build is refused
/// with a <see cref="ReplayFileException"/> that says so in one line, as is a damaged one.
/// </summary>
internal static class GhostCodec
{
    public const int FormatVersion = 1;

    /// <summary>More samples than any run makes: a day of running.</summary>
    public const int MaxSamples = GhostRecorder.SamplesPerSecond * 86400;

    private static readonly byte[] Magic = "Tarnwick ghost\n"u8.ToArray();

    public static byte[] Bytes(GhostRun run, string? version = null)
    {
        ArgumentNullException.ThrowIfNull(run);
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Magic);
            w.Write7BitEncodedInt(FormatVersion);
            w.Write(version ?? ReplayCodec.GameVersion);
            w.Write(run.Streets);
            w.Write(run.Score);
            w.Write7BitEncodedInt(run.Samples.Count);
            foreach (var s in run.Samples)
            {
                w.Write(s.Time);
                w.Write(s.X);
                w.Write(s.Y);
                w.Write(s.Distance);
            }
        }
        return stream.ToArray();
    }

    public static GhostRun Parse(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFileException($"{name} is not a Tarnwick ghost");
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, Magic.Length, bytes.Length - Magic.Length, writable: false));
            var format = r.Read7BitEncodedInt();
            if (format != FormatVersion) throw new ReplayFileException($"{name} is a ghost of format {format}; this Tarnwick reads format {FormatVersion}");
            var version = r.ReadString();
            if (version != ReplayCodec.GameVersion)
                throw new ReplayFileException($"{name} was recorded by Tarnwick {version}; this is Tarnwick {ReplayCodec.GameVersion}, whose runner may run otherwise");
            var streets = r.ReadString();
            var score = r.ReadInt32();
            var count = r.Read7BitEncodedInt();
            if (count < 0 || count > MaxSamples || count * 16L != r.BaseStream.Length - r.BaseStream.Position)
                throw new FormatException("its samples do not fill it");
            var samples = new GhostSample[count];
            var time = float.NegativeInfinity;
            for (var i = 0; i < count; i++)
            {
                var s = new GhostSample(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                if (!float.IsFinite(s.Time) || !float.IsFinite(s.X) || !float.IsFinite(s.Y) || !float.IsFinite(s.Distance) || s.Time < time)
                    throw new FormatException("a sample out of place");
                time = s.Time;
                samples[i] = s;
            }
            return new GhostRun(streets, score, samples);
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            throw new ReplayFileException($"{name} cannot be read ({e.Message.TrimEnd('.')}): it is a damaged ghost");
        }
    }
}
