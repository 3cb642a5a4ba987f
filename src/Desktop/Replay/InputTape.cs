using Engine.Input;
using Tarnwick.Desktop.CommandLine;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// Every frame's time and input events, packed: a frame is one header number (its event count and how its time is
/// kept) and its events. A time equal to the last frame's costs nothing; a time in whole tenths of a millisecond is
/// kept as the change from the last such time; any other as its four bytes. Events keep their kind, key, button and
/// position exactly, whole-pixel positions as small numbers.
/// </summary>
internal sealed class InputTape
{
    /// <summary>Tenths of a millisecond in a second: a windowed recording rounds its frame times to these.</summary>
    public const float TicksPerSecond = 10_000;

    private const uint NoTime = uint.MaxValue;
    private const int SameTime = 0;
    private const int TicksTime = 1;
    private const int RawTime = 2;
    private const int TimeBits = 2;

    private const int HasKey = 1 << 4;
    private const int HasButton = 1 << 5;
    private const int WholePosition = 1 << 6;
    private const int RawPosition = 1 << 7;
    private const int KindMask = 0x0F;

    // both run from none upward without a gap
    private static readonly uint KeyCount = (uint)Enum.GetValues<Key>().Length;
    private static readonly uint ButtonCount = (uint)Enum.GetValues<GamepadButton>().Length;

    private InputTape(byte[] bytes, int frames)
    {
        Bytes = bytes;
        Frames = frames;
    }

    public byte[] Bytes { get; }

    public int Frames { get; }

    /// <summary>Reads the frames of <paramref name="bytes"/> through once, so a damaged tape is known before it plays.</summary>
    public static InputTape Checked(byte[] bytes, int frames)
    {
        var reader = new Reader(bytes);
        var events = new List<InputEvent>();
        for (var i = 0; i < frames; i++)
        {
            events.Clear();
            reader.Next(events);
        }
        if (!reader.AtEnd) throw new FormatException("bytes after the last frame");
        return new InputTape(bytes, frames);
    }

    /// <summary>A frame time rounded to whole ticks, which the tape keeps in a byte or two.</summary>
    public static float Rounded(float seconds) => MathF.Round(seconds * TicksPerSecond) / TicksPerSecond;

    public Reader Read() => new(Bytes);

    /// <summary>Adds frames to a tape as a run goes; allocates only when its buffer grows.</summary>
    public sealed class Writer
    {
        private readonly MemoryStream stream = new(1 << 16);
        private readonly BinaryWriter writer;
        private uint lastTime = NoTime;
        private long lastTicks;

        public Writer() => writer = new BinaryWriter(stream);

        public int Frames { get; private set; }

        public void Add(float seconds, List<InputEvent> events, int first)
        {
            var count = events.Count - first;
            var bits = BitConverter.SingleToUInt32Bits(seconds);
            var ticks = (long)MathF.Round(seconds * TicksPerSecond);
            if (bits == lastTime)
            {
                writer.Write7BitEncodedInt64(((long)count << TimeBits) | SameTime);
            }
            else if (ticks / TicksPerSecond == seconds)
            {
                writer.Write7BitEncodedInt64(((long)count << TimeBits) | TicksTime);
                writer.Write7BitEncodedInt64(ZigZag(ticks - lastTicks));
                lastTicks = ticks;
            }
            else
            {
                writer.Write7BitEncodedInt64(((long)count << TimeBits) | RawTime);
                writer.Write(bits);
            }
            lastTime = bits;
            for (var i = first; i < events.Count; i++) Write(events[i]);
            Frames++;
        }

        public InputTape ToTape()
        {
            writer.Flush();
            return new InputTape(stream.ToArray(), Frames);
        }

        private void Write(InputEvent e)
        {
            var whole = IsWhole(e.Position.X) && IsWhole(e.Position.Y);
            var head = (int)e.Kind
                | (e.Key != Key.None ? HasKey : 0)
                | (e.Button != GamepadButton.None ? HasButton : 0)
                | (IsZero(e.Position) ? 0 : whole ? WholePosition : RawPosition);
            writer.Write((byte)head);
            if (e.Key != Key.None) writer.Write7BitEncodedInt((int)e.Key);
            if (e.Button != GamepadButton.None) writer.Write7BitEncodedInt((int)e.Button);
            if ((head & WholePosition) != 0)
            {
                writer.Write7BitEncodedInt64(ZigZag((long)e.Position.X));
                writer.Write7BitEncodedInt64(ZigZag((long)e.Position.Y));
            }
            else if ((head & RawPosition) != 0)
            {
                writer.Write(e.Position.X);
                writer.Write(e.Position.Y);
            }
        }

        private static bool IsZero(Vector2 p) => BitConverter.SingleToUInt32Bits(p.X) == 0 && BitConverter.SingleToUInt32Bits(p.Y) == 0;

        // -0 is not whole here: it must come back as -0
        private static bool IsWhole(float v) => v == MathF.Truncate(v) && MathF.Abs(v) < 1 << 24 && BitConverter.SingleToUInt32Bits(v) != 0x8000_0000u;
    }

    /// <summary>Gives the frames back in order.</summary>
    public sealed class Reader(byte[] bytes)
    {
        private readonly BinaryReader reader = new(new MemoryStream(bytes, writable: false));
        // as the writer starts, so a first frame can never read as "the same as the last"
        private float lastTime = BitConverter.UInt32BitsToSingle(NoTime);
        private long lastTicks;

        public bool AtEnd => reader.BaseStream.Position == reader.BaseStream.Length;

        /// <summary>Appends the next frame's events and returns its time; a damaged tape throws a <see cref="FormatException"/>.</summary>
        public float Next(List<InputEvent> events)
        {
            try
            {
                var head = reader.Read7BitEncodedInt64();
                var count = head >> TimeBits;
                if (count > int.MaxValue) throw new FormatException("a frame with too many events");
                switch ((int)(head & ((1 << TimeBits) - 1)))
                {
                    case SameTime:
                        break;
                    case TicksTime:
                        lastTicks += UnZigZag(reader.Read7BitEncodedInt64());
                        lastTime = lastTicks / TicksPerSecond;
                        break;
                    case RawTime:
                        lastTime = reader.ReadSingle();
                        break;
                    default:
                        throw new FormatException("a frame time of an unknown kind");
                }
                // the host would run a frame of a time that is not a number, or runs backwards
                if (!float.IsFinite(lastTime) || lastTime < 0) throw new FormatException("a frame time that is not a number of seconds");
                for (var i = 0; i < count; i++) events.Add(ReadEvent());
                return lastTime;
            }
            catch (EndOfStreamException)
            {
                throw new FormatException("the frames stop short");
            }
        }

        private InputEvent ReadEvent()
        {
            var head = reader.ReadByte();
            var kind = head & KindMask;
            if (kind > (int)InputEventKind.FocusLost || (head & WholePosition) != 0 && (head & RawPosition) != 0)
                throw new FormatException("an input event of an unknown kind");
            var key = (head & HasKey) != 0 ? (Key)reader.Read7BitEncodedInt() : Key.None;
            var button = (head & HasButton) != 0 ? (GamepadButton)reader.Read7BitEncodedInt() : GamepadButton.None;
            // the input state keeps a slot for each key and button it knows
            if ((uint)key >= KeyCount) throw new FormatException("a key the game does not know");
            if ((uint)button >= ButtonCount) throw new FormatException("a pad button the game does not know");
            var position = Vector2.Zero;
            if ((head & WholePosition) != 0) position = new Vector2(UnZigZag(reader.Read7BitEncodedInt64()), UnZigZag(reader.Read7BitEncodedInt64()));
            else if ((head & RawPosition) != 0) position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var e = new InputEvent((InputEventKind)kind, key, position, button);
            switch (e.Kind)
            {
                case InputEventKind.Resize when !IsWindowSize(position):
                    throw new FormatException($"a window resized to {position.X}x{position.Y}");
                case InputEventKind.Stick when !(MathF.Abs(position.X) <= 1 && MathF.Abs(position.Y) <= 1):
                    throw new FormatException("a stick leaning past its end");
                case InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp or InputEventKind.Wheel
                    when !float.IsFinite(position.X) || !float.IsFinite(position.Y):
                    throw new FormatException("a pointer at a place that is not a number");
            }
            return e;
        }

        /// <summary>A size a window can report: whole pixels, none below nothing (a window folded away may say 0) and no more than a window may be asked for.</summary>
        private static bool IsWindowSize(Vector2 size) =>
            size.X == MathF.Truncate(size.X) && size.Y == MathF.Truncate(size.Y)
            && size.X is >= 0 and <= CommandLineParser.MaxWindowSide && size.Y is >= 0 and <= CommandLineParser.MaxWindowSide;
    }

    private static long ZigZag(long n) => (n << 1) ^ (n >> 63);

    private static long UnZigZag(long n) => (long)((ulong)n >> 1) ^ -(n & 1);
}
