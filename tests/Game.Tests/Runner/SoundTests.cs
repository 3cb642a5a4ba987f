/*
 * Checks which clips the runner's state sounds and the SoundVolume component start, and at what
 * volume, pitch and loop setting. Each test triggers a sound on objects built in a headless
 * TestGame, then reads the calls its recording audio device has gathered through Played. xUnit
 * makes a new instance for each case, so no recorded call carries over, and Dispose closes the
 * host.
 */
using Engine.Audio;
using Engine.Logging;
using Sound;
using tarnwick.fsm;
using Vessiq.Game;
using Vessiq.Game.Preferences;
using static tarnwick.fsm.CharacterStates;

namespace Tarnwick.Game.Tests;

/// <summary>The runner's two-take state sounds and the general sound-effect player.</summary>
public sealed class SoundTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Filtered afresh from the device's whole record on each access; calls of other kinds are
    /// dropped, so the counts cover started sounds only.
    /// </summary>
    private List<AudioCall> Played => game.Audio.Calls.Where(c => c.Kind == AudioCallKind.Play).ToList();

    [Theory]
    [InlineData(Jump, "jump")]
    [InlineData(Squat, "land")]
    [InlineData(Kick, "kick")]
    [InlineData(Slide, "slide")]
    [InlineData(Hit, "hit")]
    [InlineData(Die, "die")]
    [InlineData(Idle, null)]
    [InlineData(CharacterStates.Start, null)]
    [InlineData(Run, null)]
    [InlineData(Fall, null)]
    [InlineData(Punch, null)]
    [InlineData(Respawn, null)]
    [InlineData(None, null)]
    public void EachStatePlaysOneTakeOfItsSoundOnceAtTheSoundVolume(CharacterStates state, string? sound)
    {
        new RunnerRig(game).Sounds.Play(state);

        var played = Played;
        Assert.Equal(sound == null ? 0 : 1, played.Count);
        // A silent state has recorded nothing, so indexing the list below would throw.
        if (sound == null) return;
        // The take is drawn at random, so either suffix passes: Jump may give jump_a or jump_b.
        Assert.Contains(played[0].ClipName, new[] { sound + "_a", sound + "_b" });
        Assert.True(played[0].OneShot);
        Assert.Equal(0.5f, played[0].Volume);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.8f, 1.2f)]
    public void ThePitchIsDrawnFromTheSoundsRangeAndBothTakesAreHeard(float low, float high)
    {
        var sounds = new RunnerRig(game).Sounds;
        sounds.soundJump!.pinchA = low;
        sounds.soundJump.pinchB = high;
        // Plays often enough that, with an even draw, missing one of the two takes is next to
        // impossible.
        for (var i = 0; i < 40; i++) sounds.Play(Jump);

        var played = Played;
        Assert.All(played, p => Assert.InRange(p.Pitch, low, high));
        // A range of 1 to 1 leaves a single possible pitch; the wider range must show more than
        // ten, which proves a new draw for each play.
        if (low == high) Assert.All(played, p => Assert.Equal(1, p.Pitch));
        else Assert.True(played.Select(p => p.Pitch).Distinct().Count() > 10);
        Assert.Equal(["jump_a", "jump_b"], played.Select(p => p.ClipName).Distinct().Order());
    }

    /// <summary>
    /// Three clips split the draw into thirds: 0.33 × 3 = 0.99 gives index 0, 0.34 × 3 = 1.02 gives
    /// 1 and 0.67 × 3 = 2.01 gives 2. A draw of 1 would give 3, past the end, and must still yield
    /// the last clip.
    /// </summary>
    [Theory]
    [InlineData(0, "moan_0")]
    [InlineData(0.33f, "moan_0")]
    [InlineData(0.34f, "moan_1")]
    [InlineData(0.67f, "moan_2")]
    [InlineData(1, "moan_2")]
    public void SoundVolumePicksAClipByTheDrawAndPlaysItAtTheSettingTwice(float draw, string clip)
    {
        var volume = Zombie(withSource: true);
        game.RunFrames(1);

        volume.Play(draw);

        var played = Assert.Single(Played);
        Assert.Equal(clip, played.ClipName);
        // the source follows the 0.5 setting, and the one-shot is scaled by it again
        Assert.Equal(0.25f, played.Volume);
        Assert.Equal(1, played.Pitch);
    }

    [Fact]
    public void ALoopingSourceTakesThePickedClipAsItsOwn()
    {
        var volume = Zombie(withSource: true);
        volume.sound!.Loop = true;

        volume.Play(1);

        var played = Assert.Single(Played);
        // A looping sound has to be the source's own clip, not a one-shot laid over it.
        Assert.Equal(("moan_2", true, false), (played.ClipName, played.Loop, played.OneShot));
        Assert.Equal("moan_2", volume.sound.Clip!.Name);
    }

    [Fact]
    public void SoundVolumePlaysNothingWithoutASourceWhichItSaysOnceOrWithoutClips()
    {
        var mute = Zombie(withSource: false);
        var empty = Zombie(withSource: true);
        empty.audioClips.Clear();
        // Two frames pass, yet the log may hold one message, so the missing source is not reported
        // again each frame.
        game.RunFrames(2);

        mute.Play();
        empty.Play();

        Assert.Empty(Played);
        // Compares the entire log, so it also shows that an empty clip list is passed over without
        // a message.
        Assert.Equal([(LogLevel.Error, "SoundVolume.Zombie - don't have a sound")], game.Host.Log.Captured);
    }

    public void Dispose() => game.Dispose();

    private SoundVolume Zombie(bool withSource)
    {
        var zombie = new SceneObject("Zombie");
        if (withSource) zombie.AddComponent<AudioSource>();
        var volume = zombie.AddComponent<SoundVolume>();
        volume.prefOptions = game.Load(new PrefDatasOptions { name = "Options" });
        for (var i = 0; i < 3; i++) volume.audioClips.Add(new AudioClip("moan_" + i, 8000, new float[400]));
        return volume;
    }
}
