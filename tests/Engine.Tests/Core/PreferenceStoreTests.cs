using Engine.Logging;
using Engine.Preferences;

namespace Engine.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tarnwick-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Logger log = new() { Capture = true, WriteToConsole = false };

    [Fact]
    public void WritesSurviveClosingAndReopening()
    {
        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            store.SetInt("cash_pref", 120);
            store.SetFloat("_volumeMusic", 0.25f);
            store.SetString("name", "Ola");
            store.SetInt("gold_pref", 3);
            store.DeleteKey("gold_pref");
        }

        using var reopened = SqlitePreferenceStore.Open(folder, log);
        Assert.Equal(120, reopened.GetInt("cash_pref"));
        Assert.Equal(0.25f, reopened.GetFloat("_volumeMusic"));
        Assert.Equal("Ola", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gold_pref"));
        Assert.Empty(log.Captured);
    }

    [Fact]
    public void MissingKeysAndOtherKindsGiveTheDefault()
    {
        using var store = SqlitePreferenceStore.InMemory(log);
        store.SetInt("n", 4);
        Assert.Equal(9, store.GetInt("absent", 9));
        Assert.Equal(0.5f, store.GetFloat("n", 0.5f));
        Assert.Equal("x", store.GetString("n", "x"));
    }

    [Fact]
    public void DamagedFileIsMovedAsideAndTheStoreStartsEmpty()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, SqlitePreferenceStore.FileName);
        File.WriteAllText(path, "this is not a database, just some words long enough to fill a header page");

        using (var store = SqlitePreferenceStore.Open(folder, log))
        {
            Assert.False(store.HasKey("cash_pref"));
            store.SetInt("cash_pref", 5);
        }

        var aside = Assert.Single(Directory.GetFiles(folder, SqlitePreferenceStore.FileName + ".damaged-*"));
        Assert.StartsWith("this is not a database", File.ReadAllText(aside), StringComparison.Ordinal);
        var (level, message) = Assert.Single(log.Captured);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(aside, message, StringComparison.Ordinal);
        using var reopened = SqlitePreferenceStore.Open(folder, log);
        Assert.Equal(5, reopened.GetInt("cash_pref"));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
