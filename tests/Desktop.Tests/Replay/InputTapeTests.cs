/*
 * Checks that an input tape gives back what was put on it and that a wrong frame count is refused.
 * Frames go in through a Writer, become a tape, pass as bytes through Checked together with the
 * expected count, and come out by one Next call per frame in the order they were added. Floats are
 * compared by their bits, so a change too small to print still fails.
 */
using Engine.Input;
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

public class InputTapeTests
{
    /// <summary>
    /// The two times given through Rounded are compared in their rounded form. The last row puts
    /// NaN, infinity and a button on a key event, so fields that its kind has no use for must
    /// survive too.
    /// </summary>
    public static TheoryData<float, InputEvent[]> Frames => new()
    {
        { 1f / 60, [] },
        { 1f / 60, [InputEvent.KeyDown(Key.Z), InputEvent.KeyUp(Key.F12)] },
        { InputTape.Rounded(0.016712f), [InputEvent.PointerDown(12.5f, -3), InputEvent.PointerMove(1079, 0), InputEvent.PointerUp(-40000, 1 << 25)] },
        { InputTape.Rounded(0.0161f), [InputEvent.Resize(1280, 720), InputEvent.Focus(false), InputEvent.Focus(true)] },
        { 0, [InputEvent.ButtonDown(GamepadButton.South), InputEvent.Stick(-0.37f, 1), InputEvent.ButtonUp(GamepadButton.RightStick)] },
        { 1e-7f, [InputEvent.Wheel(-2), InputEvent.Wheel(0.25f), InputEvent.PointerMove(-0f, 3)] },
        { 0.25f, [new InputEvent(InputEventKind.KeyDown, Key.A, new Vector2(float.NaN, float.PositiveInfinity), GamepadButton.Start)] },
    };

    [Fact]
    public void Every_frame_time_and_event_comes_back_bit_for_bit()
    {
        var frames = Frames.Select(row => (row.Data.Item1, row.Data.Item2)).ToArray();
        var writer = new InputTape.Writer();
        var buffer = new List<InputEvent> { InputEvent.KeyDown(Key.Q) };
        foreach (var (seconds, events) in frames)
        {
            // Keeps the Q at index 0 and drops the frame before.
            buffer.RemoveRange(1, buffer.Count - 1);
            buffer.AddRange(events);
            // events already in the list before the source's are not the frame's
            writer.Add(seconds, buffer, 1);
        }
        var tape = InputTape.Checked(writer.ToTape().Bytes, frames.Length);

        var reader = tape.Read();
        foreach (var (seconds, events) in frames)
        {
            var read = new List<InputEvent>();
            // Plain equality takes -0 and 0 as the same; their bits differ.
            Assert.Equal(BitConverter.SingleToUInt32Bits(seconds), BitConverter.SingleToUInt32Bits(reader.Next(read)));
            Assert.Equal(events.Length, read.Count);
            for (var i = 0; i < events.Length; i++)
            {
                Assert.Equal((events[i].Kind, events[i].Key, events[i].Button), (read[i].Kind, read[i].Key, read[i].Button));
                Assert.Equal(Bits(events[i].Position), Bits(read[i].Position));
            }
        }
        Assert.True(reader.AtEnd);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_tape_with_fewer_or_more_frames_than_it_claims_is_refused(int change)
    {
        var writer = new InputTape.Writer();
        for (var i = 0; i < 4; i++) writer.Add(1f / 60, [InputEvent.KeyDown(Key.Space)], 0);
        var bytes = writer.ToTape().Bytes;

        // With four frames written, a change of 1 claims 3 and 5, and a change of 8 claims -4 and
        // 12, so a negative count must end in a FormatException as well.
        Assert.Throws<FormatException>(() => InputTape.Checked(bytes, 4 - change));
        Assert.Throws<FormatException>(() => InputTape.Checked(bytes, 4 + change));
    }

    private static (uint, uint) Bits(Vector2 v) => (BitConverter.SingleToUInt32Bits(v.X), BitConverter.SingleToUInt32Bits(v.Y));
}
