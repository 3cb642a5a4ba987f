using BenchmarkDotNet.Attributes;
using Engine.Audio;

namespace Engine.Bench;

/// <summary>
/// What --audio-out adds to a frame: mixing a 1/60 s frame at 44.1 kHz of the music's three loops with a number of
/// one-shots ringing over them, at odd pitches, one loop fading, into a file that goes nowhere.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AudioMixBenchmarks
{
    private const int Rate = 44100;

    private RecordingAudioDevice device = null!;
    private int fading;
    private int frame;

    [Params(0, 8, 24)]
    public int OneShots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(5);
        AudioClip Clip(string name, float seconds) => new(name, Rate, [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(_ => (float)random.NextDouble() * 0.2f - 0.1f)]);
        device = new RecordingAudioDevice(mix: new AudioMix(Stream.Null, Rate));
        fading = device.Play(Clip("menu", 16), 0.5f, 1, loop: true, oneShot: false);
        device.Play(Clip("run", 13.7f), 0.5f, 1, loop: true, oneShot: false);
        device.Play(Clip("mid", 13.7f), 0, 1, loop: true, oneShot: false);
        // long enough to ring for the whole benchmark
        var shot = Clip("shot", 0.5f);
        for (var i = 0; i < OneShots; i++) device.Play(shot, 0.3f, 0.8f + i * 0.02f, loop: true, oneShot: true);
    }

    [GlobalCleanup]
    public void Cleanup() => device.Dispose();

    [Benchmark]
    public void MixOneFrame()
    {
        device.SetVolume(fading, frame++ % 2 == 0 ? 0.45f : 0.5f);
        device.Update(1f / 60);
    }
}
