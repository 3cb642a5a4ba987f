using Engine.Preferences;

namespace tarnwick;

/// <summary>
/// An on/off choice kept in the preference store as 1 or 0 under <paramref name="Key"/>; nothing stored, or a value
/// that is neither, reads as <paramref name="OnAtFirst"/>.
/// </summary>
public readonly record struct StoredSwitch(string Key, bool OnAtFirst)
{
    public bool On
    {
        get => Prefs.GetInt(Key, OnAtFirst ? 1 : 0) switch { 1 => true, 0 => false, _ => OnAtFirst };
        set => Prefs.SetInt(Key, value ? 1 : 0);
    }
}
