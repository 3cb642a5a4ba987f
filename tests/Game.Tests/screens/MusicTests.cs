/*
 * Tests which music track is on and how volumes move between tracks. The constructor builds a
 * selecter with three tracks, menu, level and mid, which share one options object, so one volume
 * setting reaches them all. Tests call the selecter directly, run frames for the fades, and read
 * the tracks in the fixed order given by Tracks.
 */
using Engine.Audio;
using tarnwick;
using Vessiq.Game;
using Vessiq.Game.Preferences;

namespace Tarnwick.Game.Tests.Screens;

public sealed class MusicTests : IDisposable
{
    /// <summary>
    /// The music volume expected while a test leaves the options untouched.
    /// </summary>
    private const float Volume = 0.5f;

    private readonly TestGame game = new();
    private readonly PrefDatasOptions options;
    private readonly MusicSelecter selecter;

    public MusicTests()
    {
        options = game.Load(new PrefDatasOptions { name = "Options" });
        // The limit of 500 is what the rows with 500 and 501 sit on either side of.
        var level = game.Load(new LevelData { name = "Level", midLevelDistance = 500 });
        // built as a scene is, so the selecter wakes with its tracks set
        var music = ObjectTemplate.Of("Music", root =>
        {
            var built = root.AddComponent<MusicSelecter>();
            built.levelData = level;
            built.musicMenu = Track(root, "menu");
            built.musicLevel = Track(root, "level");
            built.musicLevelMid = Track(root, "mid");
        });
        selecter = SceneObject.Instantiate(music).GetComponent<MusicSelecter>()!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Going past the limit counts, not reaching it: 500 keeps "level" and 501 brings "mid". A
    /// shorter distance afterwards or the end of the level does not switch back; a call for the
    /// menu does. An alternative track start leaves the menu music on.
    /// </summary>
    [Theory]
    [InlineData("", "menu")]
    [InlineData("started", "level")]
    [InlineData("started 500", "level")]
    [InlineData("started 501", "mid")]
    [InlineData("started 501 400", "mid")]
    [InlineData("started 501 ended", "mid")]
    [InlineData("started ended", "level")]
    [InlineData("started 501 menu", "menu")]
    [InlineData("alternative", "menu")]
    public void Exactly_one_track_is_on_after_each_call(string calls, string on)
    {
        game.RunFrames(1);
        foreach (var call in calls.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (call)
            {
                case "started": selecter.PlayMusicLevel(LevelEvents.LevelStarted); break;
                case "ended": selecter.PlayMusicLevel(LevelEvents.LevelEnded); break;
                case "alternative": selecter.PlayMusicLevel(LevelEvents.AlternativeTrackStarted); break;
                case "menu": selecter.PlayMusicMenu(); break;
                default: selecter.UpdateMusicForDifficultyLevel(int.Parse(call, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }

        Assert.Equal([on], Tracks().Where(t => !t.IsTurnOff).Select(t => t.Name));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(1000f)]
    public void A_switch_cross_fades_at_the_tracks_rate_from_volumes_set_at_start(float sensitivity)
    {
        foreach (var track in Tracks()) track.sensitivity = sensitivity;
        game.RunFrames(1);
        // One frame in, the menu track is already at full volume. A fade from silence at
        // sensitivity 1 would have reached just 0.5 / 60, about 0.008.
        Assert.Equal([Volume, 0, 0], Volumes());

        selecter.PlayMusicLevel(LevelEvents.LevelStarted);
        game.RunFrames(60);

        // each frame covers dt x sensitivity of the way, at most all of it
        var left = Volume * MathF.Pow(1 - Math.Min(TestGame.FrameTime * sensitivity, 1), 60);
        // At sensitivity 1 a sixtieth goes each frame, leaving 0.5 x (59/60)^60, about 0.182; at 2
        // about 0.065 is left. At 1000 the step is capped at 1, so the switch is complete after
        // one frame. The new track holds the rest, so the two add up to the full volume.
        Assert.Equal(left, Volumes()[0], 4);
        Assert.Equal(Volume - left, Volumes()[1], 4);
        Assert.Equal(0, Volumes()[2]);
    }

    [Fact]
    public void The_tracks_glide_to_a_new_music_volume_but_start_at_the_stored_one()
    {
        // Set before the first frame, so this is the stored volume that the tracks start from.
        options.VolumeMusic = 0;
        game.RunFrames(1);
        Assert.Equal([0f, 0, 0], Volumes());

        options.VolumeMusic = 0.8f;
        game.RunFrames(1);
        // A sixtieth of the way from 0 to 0.8 is about 0.013, inside this range, whereas a jump
        // would read 0.8.
        Assert.InRange(Volumes()[0], 0.01f, 0.02f);
        game.RunFrames(600);
        Assert.Equal(0.8f, Volumes()[0], 3);
    }

    /// <summary>
    /// Volumes keeps this order, so index 0 is the menu, 1 the level and 2 the mid track.
    /// </summary>
    private SoundMusicManager[] Tracks() => [selecter.musicMenu, selecter.musicLevel, selecter.musicLevelMid];

    private float[] Volumes() => [.. Tracks().Select(t => t.music!.Volume)];

    /// <summary>
    /// The object's name is what the track test compares, so it must match the names in the rows.
    /// The clip holds nothing but zeros, as only volumes and on or off states are read.
    /// </summary>
    private SoundMusicManager Track(SceneObject root, string name)
    {
        var track = new SceneObject(name, root.Transform);
        var source = track.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, 1000, new float[1000]);
        source.Loop = true;
        source.PlayOnAwake = true;
        var manager = track.AddComponent<SoundMusicManager>();
        manager.prefDatasOptions = options;
        return manager;
    }
}
