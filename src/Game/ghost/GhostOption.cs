using Engine.Preferences;

namespace tarnwick;

/// <summary>The option that shows a run's ghost, on until the player turns it off.</summary>
public static class GhostOption
{
    private const string Key = "ghost_pref";

    public static bool On
    {
        get => Prefs.GetInt(Key, 1) != 0;
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }
}
