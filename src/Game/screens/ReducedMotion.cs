using Engine.Preferences;

namespace tarnwick;

/// <summary>
/// The option that calms the picture for players whom motion troubles: no shake, no white flare on a struck zombie
/// and cuts instead of swoops between views. Off until the player turns it on; read where it acts, so it takes hold
/// at once.
/// </summary>
public static class ReducedMotion
{
    public const string Key = "reduced_motion_pref";

    public static bool On
    {
        get => Prefs.GetInt(Key, 0) != 0;
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }
}
