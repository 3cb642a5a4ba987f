/*
 * Forwards each call to the preference store of whichever host is current at that moment; no store
 * is cached here, so calls follow a change of host.
 */
namespace Engine.Preferences;

/// <summary>The current host's preference store.</summary>
public static class Prefs
{
    public static int GetInt(string key, int defaultValue = 0) => GameHost.Current.Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => GameHost.Current.Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => GameHost.Current.Preferences.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => GameHost.Current.Preferences.SetInt(key, value);

    public static void SetFloat(string key, float value) => GameHost.Current.Preferences.SetFloat(key, value);

    public static void SetString(string key, string value) => GameHost.Current.Preferences.SetString(key, value);

    /// <summary>
    /// With the SQLite store this ignores the kind: after SetFloat on a key it is true, yet GetInt
    /// returns its default.
    /// </summary>
    public static bool HasKey(string key) => GameHost.Current.Preferences.HasKey(key);

    /// <summary>
    /// The SQLite store blocks the caller here and commits writes held by an open group too.
    /// </summary>
    public static bool Save() => GameHost.Current.Preferences.Save();
}
