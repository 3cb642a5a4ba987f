using Engine.Audio;
using Engine.Input;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Weapons;
using static Tarnwick.Content.Tests.Audio.MixAnalysis;

namespace Tarnwick.Content.Tests.Audio;

/// <summary>The pilot's runs as the mix hears them.</summary>
public sealed class MixedRunTests(ITestOutputHelper output)
{
    private const float RunSeconds = 240;
    private const double MostLatency = 50;

    // What each thing the game does sounds like. The last hit point lost sounds as a hit; only deadly things have the death cry.
    private static readonly Dictionary<string, string[]> Sounds = new()
    {
        ["lane change"] = [SoundNames.PunchB],
        ["jump"] = [SoundNames.JumpA, SoundNames.JumpB],
        ["slide"] = [SoundNames.SlideA, SoundNames.SlideB],
        ["kick"] = [SoundNames.KickA, SoundNames.KickB],
        ["punch"] = [.. WeaponFile.Shipped().SelectMany(w => w.Melee?.Swing ?? [w.Gun!.Sound])],
        ["hit"] = [SoundNames.GetHitA, SoundNames.GetHitB],
        ["die"] = [SoundNames.DieA, SoundNames.DieB, SoundNames.GetHitA, SoundNames.GetHitB],
        ["cash"] = [SoundNames.Coin],
        ["gold"] = [SoundNames.Gold],
        ["weapon box"] = [SoundNames.WeaponBox],
        ["shot"] = [.. WeaponFile.Shipped().Where(w => w.Gun != null).Select(w => w.Gun!.Sound)],
        ["kill"] = [SoundNames.ZombieDeath],
        ["click"] = [SoundNames.ButtonClick],
    };

    [Fact]
    public void Each_action_and_event_of_a_run_is_heard_at_its_volume_within_50_ms()
    {
        using var run = new MixedRun(soundVolume: 1, musicVolume: 0);
        run.Seconds(30);
        // the pilot never kicks: jump, and punch in the air
        run.Tap(Key.Up);
        run.Seconds(0.15f);
        run.Tap(Key.Space);
        run.Seconds(RunSeconds - 30);
        var end = run.Now;
        // the last sounds ring out
        run.Seconds(0.5f);

        var mix = run.Samples();
        // each sound is measured against the mix less every other one-shot the game started
        var others = (float[])mix.Clone();
        foreach (var play in run.Plays)
            if (play.Call.OneShot) Add(others, play, run.Stops, -1);

        var faults = new List<string>();
        var worst = (Latency: 0.0, Share: 1.0, Gain: 1.0);
        foreach (var (name, at) in run.Events)
        {
            if (!Sounds.TryGetValue(name, out var clips) || at >= end) continue;
            var when = $"{name} at {Milliseconds(at) / 1000:F3} s";
            var play = run.Plays.FirstOrDefault(p => p.At >= at && Milliseconds(p.At - at) <= MostLatency && clips.Contains(p.Call.ClipName));
            if (play.Call.Clip == null)
            {
                faults.Add($"{when}: no sound of {string.Join('/', clips)} started");
                continue;
            }
            var sound = Render(play.Call, Samples(80));
            var alone = others.AsSpan((int)at - Samples(20), sound.Length + Samples(100)).ToArray();
            Add(alone, (play.Call, play.At - at + Samples(20)), [], 1);
            var (lag, share, gain) = Find(alone, sound, Samples(20), -Samples(10), Samples(60));
            var latency = Milliseconds(lag);
            worst = (Math.Max(worst.Latency, latency), Math.Min(worst.Share, share), Math.Abs(gain - 1) > Math.Abs(worst.Gain - 1) ? gain : worst.Gain);
            // a sound may land on a louder voice that is not a one-shot, which stays in the mix, and still be heard
            if (latency is < 0 or > MostLatency || share < 1 / 3.0 || gain is < 0.7 or > 1.1)
                faults.Add($"{when}: {play.Call.ClipName} found {latency:F1} ms on, {share:P0} of the mix there, at {gain:F2} of its volume");
        }

        var heard = run.Events.Select(e => e.Name).Where(Sounds.ContainsKey).ToHashSet();
        output.WriteLine($"events: {string.Join(", ", run.Events.Where(e => Sounds.ContainsKey(e.Name)).GroupBy(e => e.Name).Select(g => $"{g.Key} {g.Count()}"))}");
        output.WriteLine($"worst latency {worst.Latency:F2} ms, smallest share {worst.Share:P1}, furthest gain {worst.Gain:F3}");
        output.WriteLine($"peak {Peak(run.Mix)}, before the limiter {run.Mix.PeakBeforeLimiter:F3}, {run.Mix.LimitedCount} samples limited");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Equal(Sounds.Keys.Order(), heard.Order());
    }

    [Fact]
    public void The_music_cross_fades_when_the_game_says_so_and_holds_in_a_pause()
    {
        using var run = new MixedRun(soundVolume: 0, musicVolume: 1);
        run.Seconds(20);
        run.Tap(Key.P);
        run.Seconds(2);
        run.Tap(Key.P);
        // through the pilot's whole run: it fights its way on for over four minutes
        run.Seconds(260);

        var mix = run.Samples();
        var windows = LoopGains(mix, run, SoundNames.Music, Samples(100));
        output.WriteLine($"{windows.Count} windows of 100 ms; the mix is at most {windows.Max(w => w.Off):F5} off the loops at their sources' volumes");
        // within a few steps of 16 bits: the fades follow the sources' volumes frame by frame
        Assert.Empty(windows.Where(w => w.Off > 1e-3).Select(w => $"{Milliseconds(w.At) / 1000:F1} s: {w.Off:F4} off"));

        // held: silent, every loop where it was
        var held = run.Frames.Zip(run.Frames.Skip(1)).Where(f => f.First.Paused).ToList();
        Assert.InRange(Milliseconds(held.Sum(f => f.Second.At - f.First.At)), 1900, 2100);
        Assert.All(held, f => Assert.All(mix[(int)f.First.At..(int)f.Second.At], s => Assert.Equal(0, s)));

        // the game's story: the menu loop, the run's loop from the level's start, the busier one past the middle, the menu again
        double[] Gains(double seconds) => windows.First(w => w.At >= Samples(seconds * 1000)).Gains;
        var started = run.Events.Where(e => e.Name == "level started").Select(e => Milliseconds(e.At) / 1000).ToList();
        var middle = Milliseconds(run.Events.First(e => e.Name == "past the middle").At) / 1000;
        var menuAgain = Milliseconds(run.Plays.Where(p => p.Call.ClipName == SoundNames.MusicMenu).ElementAt(1).At) / 1000;
        output.WriteLine($"level started at {string.Join(", ", started.Select(s => s.ToString("F2")))} s, past the middle at {middle:F2} s, menu again at {menuAgain:F2} s");
        AssertGains([1, 0, 0], Gains(started[0] - 0.5));
        AssertGains([0, 1, 0], Gains(started[0] + 5));
        Assert.True(Gains(started[0] + 1)[1] > Gains(started[0] + 1)[0], "the run's loop is louder than the menu's a second after the start");
        AssertGains([0, 0, 1], Gains(middle + 5));
        AssertGains([1, 0, 0], Gains(menuAgain + 0.5));
    }

    [Fact]
    public void At_full_volume_no_sample_reaches_full_scale()
    {
        using var run = new MixedRun(soundVolume: 1, musicVolume: 1);
        run.Seconds(RunSeconds);

        var samples = run.Samples();
        var peak = samples.Max(Math.Abs);
        output.WriteLine($"peak {Peak(run.Mix)}, before the limiter {run.Mix.PeakBeforeLimiter:F3}, {run.Mix.LimitedCount} samples limited");
        Assert.Equal(run.Mix.Peak, peak, 4);
        Assert.InRange(peak, 0.3f, PeakLimiter.Ceiling + 1e-4f);
    }

    private static void AssertGains(double[] expected, double[] gains) =>
        Assert.All(expected.Zip(gains), g => Assert.InRange(g.Second, g.First - 0.03, g.First + 0.03));

    private static string Peak(AudioMix mix) => $"{mix.Peak:F3} ({20 * Math.Log10(mix.Peak):F1} dBFS)";
}
