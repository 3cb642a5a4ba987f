using Engine.Preferences;

namespace Vessiq.Game.Preferences;

/// <summary>
/// The sound options. They are read from the preference store once, on the first read after the asset loads;
/// every set writes all four back. Sound and music follow the two volumes: the flags always read as on.
/// </summary>
public sealed class PrefDatasOptions : DataAsset
{
    private const string IsSoundKey = "_isSound";
    private const string IsMusicKey = "_isMusic";
    private const string VolumeSoundKey = "_volumeSound";
    private const string VolumeMusicKey = "_volumeMusic";

    public bool _isSound;

    public bool _isMusic;

    /// <summary>Sound-effect volume, 0 to 1.</summary>
    public float _volumeSound;

    /// <summary>Music volume, 0 to 1.</summary>
    public float _volumeMusic;

    private bool isLoaded;

    public float VolumeSound
    {
        get
        {
            if (!isLoaded) Load();
            return _volumeSound;
        }
        set
        {
            _volumeSound = value;
            Save();
        }
    }

    public float VolumeMusic
    {
        get
        {
            if (!isLoaded) Load();
            return _volumeMusic;
        }
        set
        {
            _volumeMusic = value;
            Save();
        }
    }

    public bool IsSound
    {
        get
        {
            if (!isLoaded) Load();
            return true;
        }
        set
        {
            _isSound = value;
            Save();
        }
    }

    public bool IsMusic
    {
        get
        {
            if (!isLoaded) Load();
            return true;
        }
        set
        {
            _isMusic = value;
            Save();
        }
    }

    public void Load()
    {
        isLoaded = true;
        _isSound = Prefs.GetInt(IsSoundKey, 1) > 0;
        _isMusic = Prefs.GetInt(IsMusicKey, 1) > 0;
        _volumeMusic = Prefs.GetFloat(VolumeMusicKey, 0.5f);
        _volumeSound = Prefs.GetFloat(VolumeSoundKey, 0.5f);
    }

    public void Save()
    {
        Prefs.SetInt(IsSoundKey, _isSound ? 1 : 0);
        Prefs.SetInt(IsMusicKey, _isMusic ? 1 : 0);
        Prefs.SetFloat(VolumeMusicKey, _volumeMusic);
        Prefs.SetFloat(VolumeSoundKey, _volumeSound);
    }

    protected override void OnLoad() => isLoaded = false;
}
