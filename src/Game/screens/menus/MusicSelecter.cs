using Vessiq.Game;

namespace tarnwick;

/// <summary>
/// Picks the music: the menu track on the start screen, the run track once a run starts, and the mid track once the
/// run is past the level's mid distance. Exactly one track is on after any call; the others glide to silence.
/// </summary>
public sealed class MusicSelecter : Component
{
    public SoundMusicManager musicMenu = null!;
    public SoundMusicManager musicLevel = null!;
    public SoundMusicManager musicLevelMid = null!;
    public LevelData levelData = null!;

    /// <summary>Called by the start screen whenever it opens.</summary>
    public void PlayMusicMenu()
    {
        musicLevel.IsTurnOff = true;
        musicLevelMid.IsTurnOff = true;
        musicMenu.IsTurnOff = false;
    }

    /// <summary>Bound to the level channel; only a started level changes the music.</summary>
    public void PlayMusicLevel(LevelEvents levelEvent)
    {
        if (levelEvent != LevelEvents.LevelStarted) return;
        musicLevel.IsTurnOff = false;
        musicMenu.IsTurnOff = true;
    }

    /// <summary>Bound to the distance channel; switches to the mid track once per run.</summary>
    public void UpdateMusicForDifficultyLevel(int distance)
    {
        if (musicLevelMid.IsTurnOff && levelData.midLevelDistance < distance) PlayMusicLevelMid();
    }

    protected override void Awake()
    {
        musicMenu.IsTurnOff = false;
        musicLevel.IsTurnOff = true;
        musicLevelMid.IsTurnOff = true;
    }

    private void PlayMusicLevelMid()
    {
        musicLevelMid.IsTurnOff = false;
        musicLevel.IsTurnOff = true;
    }
}
