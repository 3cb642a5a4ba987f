/*
 * Holds the built sound library to its list of names, to bounds on level and length, and to the
 * joins and pairings that playback leans on. The class fixture builds the library once and the
 * tests share that instance, so a test must not alter its samples. The per-sound theory takes its
 * rows from the static name list, since theory data has to be available without a fixture
 * instance.
 */
using System.Reflection;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Weapons;

namespace Tarnwick.Content.Tests.Audio;

public sealed class SoundLibraryTests(SoundLibraryFixture fixture) : IClassFixture<SoundLibraryFixture>
{
    private readonly SoundLibrary library = fixture.Library;

    public static TheoryData<string> Names => [.. SoundLibrary.Names];

    [Fact]
    public void Every_sound_name_is_in_the_library_once()
    {
        // Only `const` fields count: `IsLiteral` drops static readonly ones such as a list of
        // names.
        var constants = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!);
        // the weapons' own shots and swings are named by the weapon file alone; the fists' punches by both
        var weapons = WeaponFile.Shipped().SelectMany(w => w.Melee?.Swing ?? [w.Gun!.Sound]);

        // `Union` drops repeats, so a name held by both sources is expected once, and a name
        // listed twice in the library fails. Sorting both sides leaves the order of declaration
        // free.
        Assert.Equal(constants.Union(weapons).Order(), SoundLibrary.Names.Order());
        Assert.Equal(SoundLibrary.Names, library.Clips.Select(c => c.Name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_is_audible_short_enough_and_well_under_full_scale(string name)
    {
        var clip = library[name];
        var samples = clip.Samples;

        Assert.Equal(SoundLibrary.SampleRate, clip.SampleRate);
        Assert.DoesNotContain(samples.ToArray(), float.IsNaN);
        Assert.InRange(Synth.Peak(samples), 0.2f, 0.5f);
        if (SoundNames.Music.Contains(name)) Assert.InRange(clip.Length, 4f, 20f);
        else Assert.InRange(clip.Length, 0.03f, 2f);
    }

    [Theory]
    [InlineData(SoundNames.MusicMenu)]
    [InlineData(SoundNames.MusicRun)]
    [InlineData(SoundNames.MusicRunMid)]
    public void A_music_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var samples = library[name].Samples;

        // The step across the seam may be no bigger than the largest step inside the loop, so the
        // limit follows each loop's own waveform.
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0f, SynthTests.MaxStep(samples));
    }

    [Fact]
    public void The_run_s_two_loops_keep_in_step()
    {
        // both start with the scene, so the fade from one to the other stays on the beat
        Assert.Equal(library[SoundNames.MusicRun].SampleCount, library[SoundNames.MusicRunMid].SampleCount);
    }

    [Fact]
    public void The_two_takes_of_a_sound_differ()
    {
        var pairs = SoundLibrary.Names.Where(n => n.EndsWith("_a", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(pairs);
        foreach (var a in pairs)
        {
            // Cutting two characters turns "runner_jump_a" into "runner_jump", then "_b" is added.
            // A take without its partner fails here, as the indexer throws for an unknown name.
            var b = library[a[..^2] + "_b"];
            Assert.False(library[a].Samples.SequenceEqual(b.Samples), a);
        }
    }

    [Fact]
    public void An_unknown_name_is_refused_with_its_name()
    {
        Assert.False(library.TryGet("runner_jump_c", out _));
        var error = Assert.Throws<KeyNotFoundException>(() => library["runner_jump_c"]);
        Assert.Contains("runner_jump_c", error.Message, StringComparison.Ordinal);
    }
}
