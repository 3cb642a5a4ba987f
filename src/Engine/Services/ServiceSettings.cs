using Engine.Logging;

namespace Engine.Services;

/// <summary>
/// The settings of the platform services, read from <see cref="FileName"/> in the data folder. A missing file gives
/// the defaults; a damaged one gives them too, with one error line, and is left as it is; a bad value gets its
/// default and one error line naming it.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

    public static ServiceSettings Defaults { get; } = new();

    public AdvertSettings Adverts { get; init; } = new();

    public AnalyticsSettings Analytics { get; init; } = new();

    public GameServices.GameServicesSettings GameServices { get; init; } = new();

    public static ServiceSettings Load(string folder, Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return Directory.Exists(path) ? Unreadable(path, "it is a folder", log) : Defaults;
        // reading a pipe would wait for a writer forever
        if (!Preferences.FileKind.IsPlainFile(path)) return Unreadable(path, "it is not a plain file", log);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(path, FileFailure.Describe(e), log);
        }
        return SettingsReader.Read(text, path, log);
    }

    private static ServiceSettings Unreadable(string path, string reason, Logger log)
    {
        log.Error($"The settings file {path} cannot be read ({reason}); the game uses the default settings.");
        return Defaults;
    }
}
