/*
 * Turns a ReplayFile into bytes and back. Write lays the body out in memory and compresses it
 * first, since the header holds its size and hash. Read loads a file within the size limit and
 * hands it to Parse, which checks the header, inflates the body and rebuilds the records. The body
 * carries no field names, so Body and ReadBody, WriteStart and ReadStart, WriteRecord and
 * ReadRecord, and WriteFigures and ReadFigures must take the same fields in the same order and
 * widths; change both of a pair together. Nothing is kept between calls.
 */
using System.Globalization;
using System.IO.Compression;
using System.Reflection;
using System.Security.Cryptography;
using Engine.Logging;
using Engine.Preferences;
using Engine.Services;
using Engine.Services.GameServices;
using Tarnwick.Desktop.CommandLine;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// The replay file: a magic line, the format's version, the game build that recorded it, the body's length and
/// SHA-256, then the body compressed. A file from another build, cut short or changed is refused whole, before a frame
/// plays, with a <see cref="ReplayFileException"/>. A checksum proves only that the file is whole, not who made it, so
/// every value is checked against what a recording can hold too.
/// </summary>
internal static class ReplayCodec
{
    /// <summary>
    /// Parse accepts this number alone, so a change to the layout of the header or body needs a new
    /// one; the fields carry no tags that would show a mismatch.
    /// </summary>
    public const int FormatVersion = 1;

    /// <summary>The most a replay file, or its body once inflated, may take: an hour's recording is well under a megabyte.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>
    /// Sixteen bytes, compared as they stand before anything else is read.
    /// </summary>
    private static readonly byte[] Magic = "Tarnwick replay\n"u8.ToArray();

    /// <summary>The build's version with its commit: a replay repeats exactly only on the build that recorded it.</summary>
    public static string GameVersion { get; } =
        typeof(ReplayCodec).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>
    /// Writes from the stream's present position. A version other than GameVersion gives a file
    /// that Parse refuses on this build.
    /// </summary>
    public static void Write(Stream to, ReplayFile replay, string? version = null)
    {
        ArgumentNullException.ThrowIfNull(to);
        // The body is complete before the first byte goes out, so a failure while building it
        // leaves the stream untouched.
        var body = Compress(Body(replay));
        // The stream stays open because ReplayRecorder still has to flush it to disk, take its
        // length and close it.
        using var writer = new BinaryWriter(to, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write7BitEncodedInt(FormatVersion);
        writer.Write(version ?? GameVersion);
        writer.Write7BitEncodedInt(body.Length);
        // The hash covers the compressed bytes, which lets Parse check them before it inflates
        // anything.
        writer.Write(SHA256.HashData(body));
        writer.Write(body);
    }

    /// <summary>Reads and checks the whole file; what is wrong with it comes as a one-line <see cref="ReplayFileException"/>.</summary>
    public static ReplayFile Read(string path)
    {
        byte[] bytes;
        try
        {
            // File.Exists is false for a folder, so without this test first a folder would be
            // reported as missing. The exceptions thrown here pass the catch below, as
            // ReplayFileException is none of the types it names.
            if (Directory.Exists(path)) throw new ReplayFileException($"{path} is a folder, not a replay file");
            if (!File.Exists(path)) throw new ReplayFileException($"there is no replay file {path}");
            // a pipe may never end, and a device such as /dev/zero never does
            if (!FileKind.IsPlainFile(path)) throw new ReplayFileException($"{path} is not a plain file, so it is not a replay");
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Tested before the array is made, so the length is at most 67,108,864 and fits an
            // array size.
            if (file.Length > MaxBytes) throw new ReplayFileException($"{path} is larger than any replay ({MaxBytes >> 20} MB at most)");
            bytes = new byte[file.Length];
            // A file that shrinks after its length was taken ends in an EndOfStreamException,
            // which is an IOException and so is reported as a failed read.
            file.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException($"cannot read the replay {path}: {FileFailure.Describe(e)}");
        }
        return Parse(bytes, path);
    }

    /// <summary>
    /// Takes the whole file's bytes; the name serves only the messages. Header and body have
    /// separate catches: running out of header means a cut file, while a body that fails after its
    /// checksum matched is reported with the reason.
    /// </summary>
    public static ReplayFile Parse(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFileException($"{name} is not a Tarnwick replay");
        using var reader = new BinaryReader(new MemoryStream(bytes, Magic.Length, bytes.Length - Magic.Length, writable: false));
        byte[] body;
        try
        {
            // Read before the rest because the layout of what follows depends on it.
            var format = reader.Read7BitEncodedInt();
            if (format != FormatVersion) throw new ReplayFileException($"{name} is a replay of format {format}; this Tarnwick reads format {FormatVersion}");
            var version = reader.ReadString();
            if (version != GameVersion)
                throw new ReplayFileException($"{name} was recorded by Tarnwick {version}; this is Tarnwick {GameVersion}, and a replay repeats only on its own build");
            var length = reader.Read7BitEncodedInt();
            var hash = reader.ReadBytes(SHA256.HashSizeInBytes);
            // What remains after the hash must be exactly the body. With a length of 500, 480
            // bytes left means a cut file and 520 means 20 too many. A negative length is below
            // whatever is left, so it is refused by the second test and never reaches ReadBytes.
            var left = reader.BaseStream.Length - reader.BaseStream.Position;
            if (hash.Length < SHA256.HashSizeInBytes || left < length) throw new ReplayFileException($"{name} is cut short: it is a damaged replay");
            if (left > length) throw new ReplayFileException($"{name} has {left - length} bytes after its end: it is a damaged replay");
            body = reader.ReadBytes(length);
            if (!SHA256.HashData(body).AsSpan().SequenceEqual(hash)) throw new ReplayFileException($"{name} does not match its checksum: it is a damaged replay");
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException)
        {
            throw new ReplayFileException($"{name} is cut short: it is a damaged replay");
        }
        try
        {
            // The catch below turns the body's own failures into one message: reads past the end,
            // the FormatExceptions thrown by the checks, a body that inflates too far, dates out
            // of range and frame sums that overflow.
            return ReadBody(Decompress(body));
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or InvalidDataException or ArgumentException or OverflowException)
        {
            throw new ReplayFileException($"{name} cannot be read ({e.Message.TrimEnd('.')}): it is a damaged replay");
        }
    }

    private static byte[] Body(ReplayFile replay)
    {
        using var stream = new MemoryStream();
        // The writer is closed before the bytes are taken, so nothing is left in it; ToArray still
        // works on a closed MemoryStream.
        using (var w = new BinaryWriter(stream))
        {
            WriteStart(w, replay.Start);
            w.Write7BitEncodedInt(replay.Tape.Frames);
            w.Write7BitEncodedInt(replay.Tape.Bytes.Length);
            w.Write(replay.Tape.Bytes);
            WriteRecord(w, replay.End);
        }
        return stream.ToArray();
    }

    private static ReplayFile ReadBody(byte[] body)
    {
        using var r = new BinaryReader(new MemoryStream(body, writable: false));
        var start = ReadStart(r);
        var frames = r.Read7BitEncodedInt();
        // The tape's length is read here, after the frame count, though the count is passed
        // second.
        var tape = InputTape.Checked(Exactly(r, r.Read7BitEncodedInt()), frames);
        var end = ReadRecord(r);
        // Bytes left over would mean that the reader and the writer disagree about the layout.
        if (r.BaseStream.Position != r.BaseStream.Length) throw new FormatException("bytes after the end record");
        // The frame count is stored twice, before the tape and in the end record, and the two must
        // agree.
        if (end.Frames != frames) throw new FormatException("the end record does not match the frames");
        return new ReplayFile(start, tape, end);
    }

    private static void WriteStart(BinaryWriter w, ReplayStart start)
    {
        w.Write(start.Seed);
        w.Write(start.Pilot);
        w.Write(start.Headless);
        w.Write7BitEncodedInt(start.WindowWidth);
        w.Write7BitEncodedInt(start.WindowHeight);
        w.Write7BitEncodedInt(start.Store.Preferences.Count);
        foreach (var p in start.Store.Preferences)
        {
            w.Write(p.Key);
            // The kind goes before the value because it decides how the value is read: eight bytes
            // for an Int or a Float, a length and text for a String.
            w.Write((byte)p.Kind);
            switch (p.Kind)
            {
                case PreferenceKind.Int: w.Write(p.Int); break;
                case PreferenceKind.Float: w.Write(p.Float); break;
                default: w.Write(p.Text!); break;
            }
        }
        w.Write7BitEncodedInt(start.Store.Scores.Count);
        foreach (var s in start.Store.Scores)
        {
            w.Write(s.Leaderboard);
            w.Write(s.Score);
            // Ticks carry no time zone, so the time is turned to UTC here and Utc marks it so on
            // reading.
            w.Write(s.Time.ToUniversalTime().Ticks);
        }
        w.Write7BitEncodedInt(start.Store.Achievements.Count);
        foreach (var a in start.Store.Achievements)
        {
            w.Write(a.Id);
            w.Write(a.Progress);
            w.Write(a.Time.ToUniversalTime().Ticks);
        }
        // The flag keeps a missing settings file apart from an empty one.
        w.Write(start.Settings != null);
        if (start.Settings != null) w.Write(start.Settings);
    }

    private static ReplayStart ReadStart(BinaryReader r)
    {
        var seed = r.ReadInt32();
        var pilot = r.ReadBoolean();
        var headless = r.ReadBoolean();
        var width = r.Read7BitEncodedInt();
        var height = r.Read7BitEncodedInt();
        // a headless run has no window; any other had one the command line could have asked for
        if (headless ? width != 0 || height != 0 : !IsWindowSide(width) || !IsWindowSide(height))
            throw new FormatException($"a window of {width}x{height}");
        // Count limits the number before the array is made; the two arrays below rely on it too.
        var preferences = new StoredPreference[Count(r)];
        for (var i = 0; i < preferences.Length; i++)
        {
            var key = r.ReadString();
            // The cast takes any byte, so an unknown kind gets as far as the switch, whose last
            // arm refuses it.
            var kind = (PreferenceKind)r.ReadByte();
            preferences[i] = kind switch
            {
                PreferenceKind.Int => new StoredPreference(key, kind, r.ReadInt64(), 0, null),
                PreferenceKind.Float => new StoredPreference(key, kind, 0, Finite(r.ReadDouble(), "a stored value"), null),
                PreferenceKind.String => new StoredPreference(key, kind, 0, 0, r.ReadString()),
                _ => throw new FormatException("a stored value of an unknown kind"),
            };
        }
        var scores = new ScoreRow[Count(r)];
        // Arguments are evaluated left to right, which keeps the reads in file order. The last one
        // is not stored but comes from the position, 1 for the first row, so the order of the rows
        // matters.
        for (var i = 0; i < scores.Length; i++) scores[i] = new ScoreRow(r.ReadString(), r.ReadInt64(), Utc(r.ReadInt64()), i + 1);
        var achievements = new AchievementRow[Count(r)];
        for (var i = 0; i < achievements.Length; i++) achievements[i] = new AchievementRow(r.ReadString(), Progress(r.ReadDouble()), Utc(r.ReadInt64()));
        var settings = r.ReadBoolean() ? r.ReadString() : null;
        // With no settings the comparison is false, so null passes.
        if (settings?.Length > ServiceSettings.MaxFileBytes) throw new FormatException("a settings file larger than the game reads");
        return new ReplayStart(seed, pilot, headless, width, height, new StoreSnapshot(preferences, scores, achievements), settings);
    }

    private static void WriteRecord(BinaryWriter w, RunRecord record)
    {
        w.Write7BitEncodedInt(record.Frames);
        WriteFigures(w, record.Final);
        w.Write7BitEncodedInt(record.Checkpoints.Count);
        var frame = 0;
        foreach (var c in record.Checkpoints)
        {
            // Frames are stored as the distance from the one before: checkpoints at 60, 120 and
            // 180 become 60, 60 and 60. Each takes one byte, where a frame number late in an
            // hour's run would take three.
            w.Write7BitEncodedInt(c.Frame - frame);
            frame = c.Frame;
            w.Write(c.Hash);
            WriteFigures(w, c.Figures);
        }
        w.Write7BitEncodedInt(record.Screens.Count);
        // Screens are counted from 0 again, not from the last checkpoint; ReadRecord starts over
        // at the same place.
        frame = 0;
        foreach (var s in record.Screens)
        {
            w.Write7BitEncodedInt(s.Frame - frame);
            frame = s.Frame;
            w.Write(s.Screen);
        }
    }

    private static RunRecord ReadRecord(BinaryReader r)
    {
        // Comes first because the checkpoints and screens are checked against it.
        var frames = r.Read7BitEncodedInt();
        var final = ReadFigures(r);
        var checkpoints = new Checkpoint[Count(r)];
        var frame = 0;
        for (var i = 0; i < checkpoints.Length; i++)
        {
            // Unchecked, a sum past 2,147,483,647 would wrap to a negative frame and slip through
            // the test below. A checkpoint on the last frame itself is allowed, as in a run of 120
            // frames.
            frame = checked(frame + r.Read7BitEncodedInt());
            if (frame > frames) throw new FormatException("a checkpoint after the last frame");
            checkpoints[i] = new Checkpoint(frame, r.ReadUInt32(), ReadFigures(r));
        }
        var screens = new ScreenVisit[Count(r)];
        frame = 0;
        for (var i = 0; i < screens.Length; i++)
        {
            frame = checked(frame + r.Read7BitEncodedInt());
            if (frame > frames) throw new FormatException("a screen after the last frame");
            screens[i] = new ScreenVisit(frame, r.ReadString());
        }
        return new RunRecord(frames, final, checkpoints, screens);
    }

    private static void WriteFigures(BinaryWriter w, RunFigures f)
    {
        // Small figures take a byte or two this way; a negative one takes ten.
        w.Write7BitEncodedInt64(f.Distance);
        w.Write7BitEncodedInt64(f.Kills);
        w.Write7BitEncodedInt64(f.Cash);
        w.Write7BitEncodedInt64(f.Deaths);
    }

    private static RunFigures ReadFigures(BinaryReader r) =>
        new(r.Read7BitEncodedInt64(), r.Read7BitEncodedInt64(), r.Read7BitEncodedInt64(), r.Read7BitEncodedInt64());

    /// <summary>A count read before its items: it can be no larger than the bytes left, so a damaged one cannot ask for a huge array.</summary>
    private static int Count(BinaryReader r)
    {
        // The limit works because an item takes at least one byte. With 5 bytes left a count of 6
        // is refused, while 5 passes and the reads that follow find out whether the items are
        // there. Zero gives an empty array.
        var count = r.Read7BitEncodedInt();
        if (count < 0 || count > r.BaseStream.Length - r.BaseStream.Position) throw new FormatException("a count larger than the file");
        return count;
    }

    private static byte[] Exactly(BinaryReader r, int length)
    {
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length is tested first.
        if (length < 0 || length > r.BaseStream.Length - r.BaseStream.Position) throw new FormatException("the frames are longer than the file");
        return r.ReadBytes(length);
    }

    /// <summary>
    /// Ticks outside DateTime's range throw an ArgumentOutOfRangeException, which Parse catches as
    /// an ArgumentException.
    /// </summary>
    private static DateTime Utc(long ticks) => new(ticks, DateTimeKind.Utc);

    /// <summary>
    /// Both ends are included. The default window size that ReplayRecorder falls back on must lie
    /// within these limits too, or its recordings would not read back.
    /// </summary>
    private static bool IsWindowSide(int side) => side is >= CommandLineParser.MinWindowSide and <= CommandLineParser.MaxWindowSide;

    /// <summary>The store refuses to save a value that is not a number, and the game never makes one.</summary>
    private static double Finite(double value, string what) =>
        double.IsFinite(value) ? value : throw new FormatException($"{what} that is not a number");

    /// <summary>
    /// NaN fails both comparisons, so it is refused along with values out of range.
    /// </summary>
    private static double Progress(double progress) => progress is >= 0 and <= AchievementRow.Unlocked
        ? progress
        : throw new FormatException("an achievement's progress outside 0 to " + AchievementRow.Unlocked.ToString(CultureInfo.InvariantCulture));

    private static byte[] Compress(byte[] raw)
    {
        using var packed = new MemoryStream();
        // Brotli writes its last block when it is closed, so the stream has to be closed before
        // the array is taken.
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize)) brotli.Write(raw);
        return packed.ToArray();
    }

    /// <summary>The body inflated, which may be no larger than <see cref="MaxBytes"/>: a few bytes can inflate to gigabytes.</summary>
    private static byte[] Decompress(byte[] packed)
    {
        using var raw = new MemoryStream();
        using var brotli = new BrotliStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
        var buffer = new byte[1 << 16];
        for (int read; (read = brotli.Read(buffer)) > 0;)
        {
            // Tested before the piece is added, so the output never grows past the limit, and a
            // body of exactly that size is accepted. At most 65,536 bytes more than that are ever
            // held in the buffer.
            if (raw.Length + read > MaxBytes) throw new InvalidDataException($"it inflates to more than {MaxBytes >> 20} MB");
            raw.Write(buffer, 0, read);
        }
        return raw.ToArray();
    }
}
