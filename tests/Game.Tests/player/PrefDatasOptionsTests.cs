/*
 * Checks when PrefDatasOptions reads its sound settings from Prefs and when it writes them. The
 * first property read loads the stored values, later reads use the loaded ones, and a reload of
 * the asset makes the next read load again. A setter saves all four fields but does not load
 * first, so the outcome depends on whether a property was read before it.
 */
using Engine.Preferences;
using Vessiq.Game.Preferences;

namespace Tarnwick.Game.Tests.Player;

public sealed class PrefDatasOptionsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FirstRead_WithNothingStored_LoadsHalfVolumesAndBothFlagsOn()
    {
        var options = game.Load(new PrefDatasOptions());

        // This read triggers the load. The fields checked below don't load anything themselves, so
        // they have to come after it.
        Assert.Equal(0.5f, options.VolumeSound);
        Assert.Equal(0.5f, options.VolumeMusic);
        Assert.True(options._isSound);
        Assert.True(options._isMusic);
    }

    [Fact]
    public void IsSound_ReadsTrue_EvenAfterItWasTurnedOffAndSaved()
    {
        var options = game.Load(new PrefDatasOptions());

        options.IsSound = false;

        Assert.Equal(0, Prefs.GetInt("_isSound", -1));
        // The getter returns true although the stored flag is 0.
        Assert.True(options.IsSound);
    }

    [Fact]
    public void Store_IsReadOncePerLoad()
    {
        Prefs.SetFloat("_volumeMusic", 0.2f);
        var options = game.Load(new PrefDatasOptions());
        Assert.Equal(0.2f, options.VolumeMusic);

        Prefs.SetFloat("_volumeMusic", 0.9f);
        Assert.Equal(0.2f, options.VolumeMusic);

        game.Host.Assets.Reload(options);
        Assert.Equal(0.9f, options.VolumeMusic);
    }

    [Fact]
    public void Setter_AfterARead_SavesAllFourLoadedValues()
    {
        Prefs.SetFloat("_volumeMusic", 0.2f);
        Prefs.SetInt("_isMusic", 0);
        var options = game.Load(new PrefDatasOptions());
        // Read only for its side effect: it loads the stored values, so the setter writes back 0.2
        // and 0 for music rather than authored values.
        _ = options.VolumeSound;

        options.VolumeSound = 0.7f;

        Assert.Equal((1, 0, 0.2f, 0.7f),
            (Prefs.GetInt("_isSound"), Prefs.GetInt("_isMusic"), Prefs.GetFloat("_volumeMusic"), Prefs.GetFloat("_volumeSound")));
    }

    [Fact]
    public void Setter_BeforeAnyRead_DoesNotLoad_SoItSavesTheAuthoredValues()
    {
        Prefs.SetFloat("_volumeMusic", 0.2f);
        var options = game.Load(new PrefDatasOptions { _isSound = true, _isMusic = true, _volumeMusic = 1f });

        options.VolumeSound = 0.7f;

        // The stored 0.2 is overwritten by the authored 1, because nothing had loaded it before
        // the setter saved.
        Assert.Equal(1f, Prefs.GetFloat("_volumeMusic"));
        Assert.Equal(1f, options.VolumeMusic);
    }
}
