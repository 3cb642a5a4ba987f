using Engine.Logging;

namespace Engine.Services;

/// <summary>
/// The settings of the platform services, read from <see cref="FileName"/> in the data folder. A missing file gives
/// the defaults; a damaged one gives them too, with one error line, and is left as it is; a bad value gets its
/// default and one error line naming it. A file over <see cref="MaxFileBytes"/> is not read.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "settings.json";

    public static ServiceSettings Defaults { get; } = new();

    public AdvertSettings Adverts { get; init; } = new();

    public AnalyticsSettings Analytics { get; init; } = new();

    public GameServices.GameServicesSettings GameServices { get; init; } = new();

    /// <summary>The largest settings file read: a few hundred bytes is the usual size.</summary>
    public const int MaxFileBytes = 1 << 20;

    public static ServiceSettings Load(string folder, Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(folder, FileName);
        var text = ReadFile(path, out var problem);
        if (problem != null)
        {
            log.Error(problem);
            return Defaults;
        }
        return text == null ? Defaults : SettingsReader.Read(text, path, log);
    }

    /// <summary>
    /// The file's text, or null when there is none or it cannot be read; then <paramref name="problem"/> holds the
    /// error line, unless the file is simply missing.
    /// </summary>
    public static string? ReadFile(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            if (Directory.Exists(path)) problem = Unreadable(path, "it is a folder");
            return null;
        }
        // reading a pipe would wait for a writer forever
        if (!Preferences.FileKind.IsPlainFile(path))
        {
            problem = Unreadable(path, "it is not a plain file");
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // a length can be wrong (a file still growing), so no more than one byte past the limit is read
            var bytes = new byte[Math.Min(stream.Length, MaxFileBytes) + 1];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > MaxFileBytes)
            {
                problem = $"The settings file {path} is larger than {MaxFileBytes / (1 << 20)} MB, which no settings file needs; the game uses the default settings and leaves the file as it is.";
                return null;
            }
            using var reader = new StreamReader(new MemoryStream(bytes, 0, read), detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Unreadable(path, FileFailure.Describe(e));
            return null;
        }
    }

    private static string Unreadable(string path, string reason) =>
        $"The settings file {path} cannot be read ({reason}); the game uses the default settings.";
}
