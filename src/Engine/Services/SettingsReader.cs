using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Engine.Services.GameServices;

namespace Engine.Services;

/// <summary>
/// Reads the settings file's JSON one value at a time, so that one bad value costs only that value. Messages name
/// the setting but never repeat its text: unit and device ids are the player's own business.
/// </summary>
internal sealed class SettingsReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly string path;
    private readonly Logger log;

    private SettingsReader(string path, Logger log)
    {
        this.path = path;
        this.log = log;
    }

    public static ServiceSettings Read(string text, string path, Logger log)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, column {e.BytePositionInLine + 1}" : "";
            log.Error($"The settings file {path} is damaged (it is not valid JSON{where}); the game uses the default settings and leaves the file as it is.");
            return ServiceSettings.Defaults;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"The settings file {path} is damaged (it does not hold an object of settings); the game uses the default settings and leaves the file as it is.");
                return ServiceSettings.Defaults;
            }
            return new SettingsReader(path, log).Settings(document.RootElement);
        }
    }

    private ServiceSettings Settings(JsonElement root)
    {
        var settings = ServiceSettings.Defaults;
        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "adverts" when Section(section):
                    settings = settings with { Adverts = Adverts(section.Value) };
                    break;
                case "analytics" when Section(section):
                    settings = settings with { Analytics = Analytics(section.Value) };
                    break;
                case "gameServices" when Section(section):
                    settings = settings with { GameServices = GameServices(section.Value) };
                    break;
                case "adverts" or "analytics" or "gameServices":
                    break;
                default:
                    Unknown(section.Name);
                    break;
            }
        }
        return settings;
    }

    private AdvertSettings Adverts(JsonElement section) => Values(section, "adverts", new AdvertSettings(), (adverts, value, name) => value.Name switch
    {
        "bannerUnitId" => Text(name, value.Value) is { } id ? adverts with { BannerUnitId = id } : adverts,
        "interstitialUnitId" => Text(name, value.Value) is { } id ? adverts with { InterstitialUnitId = id } : adverts,
        "rewardedUnitId" => Text(name, value.Value) is { } id ? adverts with { RewardedUnitId = id } : adverts,
        "testDeviceIds" => Texts(name, value.Value) is { } ids ? adverts with { TestDeviceIds = ids } : adverts,
        "loadDelaySeconds" => Seconds(name, value.Value) is { } delay ? adverts with { LoadDelaySeconds = delay } : adverts,
        "failToLoad" => Kinds(name, value.Value) is { } kinds ? adverts with { FailToLoad = kinds } : adverts,
        "failToShow" => Kinds(name, value.Value) is { } kinds ? adverts with { FailToShow = kinds } : adverts,
        "closeWithoutReward" => Flag(name, value.Value) is { } flag ? adverts with { CloseWithoutReward = flag } : adverts,
        "rewardAfterClose" => Flag(name, value.Value) is { } flag ? adverts with { RewardAfterClose = flag } : adverts,
        _ => Unknown(name, adverts),
    });

    private AnalyticsSettings Analytics(JsonElement section) => Values(section, "analytics", new AnalyticsSettings(), (analytics, value, name) => value.Name switch
    {
        "dependencyStatus" => Status(name, value.Value) is { } status ? analytics with { DependencyStatus = status } : analytics,
        _ => Unknown(name, analytics),
    });

    private GameServicesSettings GameServices(JsonElement section) => Values(section, "gameServices", new GameServicesSettings(), (services, value, name) => value.Name switch
    {
        "refuseSignIn" => Flag(name, value.Value) is { } flag ? services with { RefuseSignIn = flag } : services,
        _ => Unknown(name, services),
    });

    /// <summary>Folds a section's values into its settings; <paramref name="read"/> gets each value with its full name.</summary>
    private static T Values<T>(JsonElement section, string prefix, T settings, Func<T, JsonProperty, string, T> read)
    {
        foreach (var value in section.EnumerateObject()) settings = read(settings, value, prefix + "." + value.Name);
        return settings;
    }

    private bool Section(JsonProperty section)
    {
        if (section.Value.ValueKind == JsonValueKind.Object) return true;
        Bad(section.Name, "must be an object of settings");
        return false;
    }

    private string? Text(string name, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && !string.IsNullOrWhiteSpace(text)) return text;
        Bad(name, "must be a text that is not empty");
        return null;
    }

    private List<string>? Texts(string name, JsonElement value)
    {
        var texts = List(value, (JsonElement item, out string text) =>
        {
            text = item.ValueKind == JsonValueKind.String ? item.GetString()! : "";
            return !string.IsNullOrWhiteSpace(text);
        });
        if (texts == null) Bad(name, "must be a list of texts that are not empty");
        return texts;
    }

    private float? Seconds(string name, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var seconds) && seconds is >= 0 and <= AdvertSettings.MaxLoadDelaySeconds)
            return (float)seconds;
        Bad(name, "must be a number of seconds from 0 to " + AdvertSettings.MaxLoadDelaySeconds.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    private bool? Flag(string name, JsonElement value)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        Bad(name, "must be true or false");
        return null;
    }

    private HashSet<AdKind>? Kinds(string name, JsonElement value)
    {
        var kinds = List(value, (JsonElement item, out AdKind kind) => NameOf(item, out kind));
        if (kinds != null) return [.. kinds];
        Bad(name, "must be a list of advert kinds (banner, interstitial, rewarded)");
        return null;
    }

    private DependencyStatus? Status(string name, JsonElement value)
    {
        if (NameOf<DependencyStatus>(value, out var status)) return status;
        Bad(name, "must be one of available, unavailable_disabled, unavailable_invalid, unavailable_missing, unavailable_permission, unavailable_update_required, unavailable_updating, unavailable_other");
        return null;
    }

    /// <summary>Every item read, or null when the value is not a list or one item cannot be read.</summary>
    private static List<T>? List<T>(JsonElement value, TryRead<T> read)
    {
        if (value.ValueKind != JsonValueKind.Array) return null;
        var items = new List<T>();
        foreach (var item in value.EnumerateArray())
        {
            if (!read(item, out var one)) return null;
            items.Add(one);
        }
        return items;
    }

    /// <summary>An enum member by its name in any case, with or without underscores; numbers are not names.</summary>
    private static bool NameOf<T>(JsonElement value, out T member) where T : struct, Enum
    {
        member = default;
        if (value.ValueKind != JsonValueKind.String) return false;
        var text = value.GetString()!.Replace("_", "", StringComparison.Ordinal);
        return text.Length > 0 && text.All(char.IsLetter) && Enum.TryParse(text, ignoreCase: true, out member);
    }

    private delegate bool TryRead<T>(JsonElement item, out T value);

    private void Bad(string name, string problem) =>
        log.Error($"The setting '{name}' in {path} {problem}; the default is used.");

    private T Unknown<T>(string name, T unchanged)
    {
        Unknown(name);
        return unchanged;
    }

    private void Unknown(string name) => log.Error($"The setting '{name}' in {path} is not known and is ignored.");
}
