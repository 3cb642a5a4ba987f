/*
 * Plays the same seeded headless game three times and compares text snapshots of its state. One
 * session runs to its end and is disposed, then two more are started together and stepped in turn,
 * one frame each. Each session gets its own data folder, so the seed is what they share. Every run
 * gives a list of samples, and the lists must be equal entry by entry.
 */
using System.Globalization;
using tarnwick;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

/// <summary>
/// A seeded run must repeat in the same process: nothing of one host may leak into the next, nor into one running
/// beside it.
/// </summary>
public sealed class DeterminismTests : IDisposable
{
    private const int Seed = 11;
    /// <summary>
    /// 180 s at 60 frames each is 10800 frames; one sample per 600 frames gives 18 samples a run.
    /// </summary>
    private const int Seconds = 180;
    private const int SampleEvery = 600;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarnwick-determinism-");
    private int sessions;

    [Fact]
    public void A_seeded_run_repeats_after_another_and_beside_another()
    {
        var alone = Samples(Start());
        // Both sessions are started before either plays a frame, so two live hosts exist side by
        // side for the whole run.
        var (after, beside) = SideBySide(Start(), Start());

        Assert.Equal(alone, after);
        Assert.Equal(alone, beside);
        // Equal lists would prove little if nothing happened, so the run must also have reached a
        // death.
        Assert.Contains(alone, s => s.Contains("deaths 1", StringComparison.Ordinal));
    }

    private GameSession Start()
    {
        // The counter rises before use, giving data1, data2 and data3. With a shared folder,
        // progress stored by one run would change the next.
        var options = new DesktopOptions { Headless = true, Seed = Seed, DataDir = Path.Combine(folder.FullName, $"data{++sessions}") };
        return GameSession.Start(options, null, new HostServices(), TextWriter.Null, out var error) ?? throw new InvalidOperationException(error);
    }

    private static List<string> Samples(GameSession session)
    {
        using (session)
        {
            var samples = new List<string>();
            for (var frame = 1; frame <= Seconds * 60; frame++)
            {
                session.Host.RunFrame(HeadlessRunner.FrameSeconds);
                if (frame % SampleEvery == 0) samples.Add(Sample(session));
            }
            return samples;
        }
    }

    private static (List<string>, List<string>) SideBySide(GameSession first, GameSession second)
    {
        using (first)
        using (second)
        {
            var (a, b) = (new List<string>(), new List<string>());
            for (var frame = 1; frame <= Seconds * 60; frame++)
            {
                first.Host.RunFrame(HeadlessRunner.FrameSeconds);
                second.Host.RunFrame(HeadlessRunner.FrameSeconds);
                if (frame % SampleEvery != 0) continue;
                a.Add(Sample(first));
                b.Add(Sample(second));
            }
            return (a, b);
        }
    }

    /// <summary>The game's state every 10 s: time, figures, screen, runner, stored cash and the random generator.</summary>
    private static string Sample(GameSession session)
    {
        var host = session.Host;
        var totals = session.Content.Totals;
        // The tag lookup and PlayerData take no host argument, so they are read while this
        // session's host is the current one.
        using (host.MakeCurrent())
        {
            // Without a tagged player this is null and prints as empty text, which still compares
            // equal between runs.
            var runner = SceneObject.FindWithTag(Tags.Player)?.Transform.Position;
            return string.Create(CultureInfo.InvariantCulture,
                $"{host.Clock.Time:R} s: distance {totals.Distance}, kills {totals.Kills}, cash {totals.Cash}, deaths {totals.Deaths}, " +
                $"gold {totals.Gold}, boxes {totals.Boxes}, shots {totals.Shots}, screen {ScreenWatch.Current(host.Rendering.UI)}, " +
                $"runner {runner:R}, stored cash {PlayerData.Cash}, random {host.Random.StateHash:x8}");
        }
    }

    public void Dispose() => folder.Delete(recursive: true);
}
