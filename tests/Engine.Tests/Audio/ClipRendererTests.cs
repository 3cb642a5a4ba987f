using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class ClipRendererTests
{
    // Sample i holds i / 100, so a rendered sample shows where in the clip it was read.
    private static readonly AudioClip Ramp = new("ramp", 100, [.. Enumerable.Range(0, 10).Select(i => i / 100f)]);

    public static TheoryData<int, float, double, bool, float[]> Reads => new()
    {
        // mix rate, pitch, start seconds, loop, samples read (in clip samples; -1 is silence)
        { 100, 1, 0, false, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, -1, -1] },
        { 100, 2, 0, false, [0, 2, 4, 6, 8, -1] },
        { 200, 1, 0, false, [0, 0.5f, 1, 1.5f, 2] },
        { 50, 0.5f, 0, false, [0, 1, 2, 3] },
        { 100, 1, 0.07, false, [7, 8, 9, -1] },
        { 100, 1, 0.07, true, [7, 8, 9, 0, 1] },
        { 100, 3, 0.2, true, [0, 3, 6, 9, 2] },
        { 100, 1, 0.25, true, [5, 6] },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_clip_is_read_at_its_rate_times_the_pitch_from_where_it_is_and_loops_or_stops_at_its_end(int rate, float pitch, double start, bool loop, float[] read)
    {
        var target = new float[read.Length];

        var end = ClipRenderer.Add(target, rate, Ramp, start, pitch, 1, 1, loop);

        Assert.Equal([.. read.Select(r => r < 0 ? 0 : r / 100f)], target, (a, b) => Math.Abs(a - b) < 1e-5f);
        // where the next buffer goes on: round the loop, or the end of a clip that stopped
        var further = start + read.Length * pitch / (double)rate;
        Assert.Equal(loop ? further % Ramp.Length : Math.Min(further, Ramp.Length), end, 6);
    }

    [Fact]
    public void The_gain_goes_in_a_straight_line_across_the_buffer_and_adds_to_what_is_there()
    {
        var flat = new AudioClip("flat", 100, [.. Enumerable.Repeat(1f, 100)]);
        float[] target = [1, 1, 1, 1];

        ClipRenderer.Add(target, 100, flat, 0, 1, 0, 0.8f, false);

        Assert.Equal([1, 1.2f, 1.4f, 1.6f], target, (a, b) => Math.Abs(a - b) < 1e-6f);
    }
}
