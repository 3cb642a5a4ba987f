namespace Engine.Preferences;

/// <summary>
/// Persistent int, float and string values by key. Every write is committed within moments, and the writes of one group
/// together or not at all; <see cref="Save"/> waits for them.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Holds the writes that follow until <see cref="EndGroup"/>, so that they reach the disk in one transaction.</summary>
    void BeginGroup();

    void EndGroup();

    /// <summary>Commits every write made so far and waits for it; false when it is not on disk (the store saves nothing, or a commit failed).</summary>
    bool Save();
}
