/*
 * Turns the text of the settings file into a ServiceSettings. Read parses the text and, when the
 * root is an object, makes one reader for that call, which passes through the sections and then
 * through the values in each. Small typed readers check a value and return null after logging it
 * as bad, and the folding code answers null by keeping what it had. The two counters on the reader
 * collect problems on the way, so ReportUncounted has to run last. Text that is not JSON, or whose
 * root is no object, ends early with the shared defaults.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Engine.Services.GameServices;

namespace Engine.Services;

/// <summary>
/// Reads the settings file's JSON one value at a time, so that one bad value costs only that value. Messages name
/// the setting but never repeat its text: unit and device ids are the player's own business. Only the first few
/// settings that are unknown or bad are named, and the rest counted, so a file of many cannot flood the log.
/// </summary>
internal sealed class SettingsReader
{
    /// <summary>
    /// People edit this file by hand, so a comma after the last value and comments are accepted and
    /// do not make the whole file count as damaged.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Unknown settings, and bad values, named one by one before the rest are only counted.</summary>
    public const int MaxNamed = 5;

    /// <summary>Shown for a name that escapes half of a surrogate pair: it is no text, and reading it throws.</summary>
    private const string InvalidName = "(a name that is not valid text)";

    private readonly string path;
    private readonly Logger log;
    /// <summary>
    /// Counted apart from the bad values, so a file full of unknown names does not use up the lines
    /// for bad values. Both counts start at zero for each Read, which makes its own reader.
    /// </summary>
    private int unknown;
    private int bad;

    private SettingsReader(string path, Logger log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>
    /// Throws no JsonException for malformed text: it logs one line and returns the defaults. The
    /// settings hold strings, lists and numbers taken out of the document, not its elements, so
    /// they stay usable once the document is disposed.
    /// </summary>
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
            var reader = new SettingsReader(path, log);
            var settings = reader.Settings(document.RootElement);
            reader.ReportUncounted();
            return settings;
        }
    }

    /// <summary>
    /// Section names match by exact case, so "Adverts" is unknown. When a section appears twice,
    /// the later object replaces the earlier one whole, because each starts again from fresh
    /// settings.
    /// </summary>
    private ServiceSettings Settings(JsonElement root)
    {
        // The shared defaults are only a starting point: each "with" below makes a copy, so the
        // instance other callers get is not changed.
        var settings = ServiceSettings.Defaults;
        foreach (var section in root.EnumerateObject())
        {
            switch (NameOf(section))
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
                // Reached when Section has refused the value and already logged it; without this
                // case the name would fall through and be reported a second time, as unknown.
                case "adverts" or "analytics" or "gameServices":
                    break;
                case var name:
                    Unknown(name);
                    break;
            }
        }
        return settings;
    }

    /// <summary>
    /// Each arm returns the settings so far when its reader gives null, so a bad value costs only
    /// itself. The match is on null and not on the value, so a flag of false or a delay of 0 is
    /// still taken.
    /// </summary>
    private AdvertSettings Adverts(JsonElement section) => Values(section, "adverts", new AdvertSettings(), (adverts, value, name) => NameOf(value) switch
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

    private AnalyticsSettings Analytics(JsonElement section) => Values(section, "analytics", new AnalyticsSettings(), (analytics, value, name) => NameOf(value) switch
    {
        "dependencyStatus" => Status(name, value.Value) is { } status ? analytics with { DependencyStatus = status } : analytics,
        _ => Unknown(name, analytics),
    });

    private GameServicesSettings GameServices(JsonElement section) => Values(section, "gameServices", new GameServicesSettings(), (services, value, name) => NameOf(value) switch
    {
        "refuseSignIn" => Flag(name, value.Value) is { } flag ? services with { RefuseSignIn = flag } : services,
        _ => Unknown(name, services),
    });

    /// <summary>Folds a section's values into its settings; <paramref name="read"/> gets each value with its full name.</summary>
    private static T Values<T>(JsonElement section, string prefix, T settings, Func<T, JsonProperty, string, T> read)
    {
        // The full name, such as "adverts.loadDelaySeconds", is for messages; the arms match on
        // the short one. Values are folded in file order, so of two good values with the same name
        // the later wins.
        foreach (var value in section.EnumerateObject()) settings = read(settings, value, prefix + "." + NameOf(value));
        return settings;
    }

    private bool Section(JsonProperty section)
    {
        if (section.Value.ValueKind == JsonValueKind.Object) return true;
        Bad(NameOf(section), "must be an object of settings");
        return false;
    }

    private string? Text(string name, JsonElement value)
    {
        var text = TextOf(value);
        if (!string.IsNullOrWhiteSpace(text)) return text;
        // TextOf gives null both for a value that is no string and for a string that cannot be
        // decoded; the kind tells them apart, so the message fits the cause.
        Bad(name, text == null && value.ValueKind == JsonValueKind.String ? "holds half of a surrogate pair, which is no text" : "must be a text that is not empty");
        return null;
    }

    /// <summary>
    /// An empty list is a good value and gives an empty list; one blank or non-text item refuses
    /// the whole list.
    /// </summary>
    private List<string>? Texts(string name, JsonElement value)
    {
        var texts = List(value, (JsonElement item, out string text) =>
        {
            text = TextOf(item) ?? "";
            return !string.IsNullOrWhiteSpace(text);
        });
        if (texts == null) Bad(name, "must be a list of texts that are not empty");
        return texts;
    }

    private float? Seconds(string name, JsonElement value)
    {
        // The kind is checked first because TryGetDouble throws on anything but a number. Both
        // ends of the range are allowed, and a number too large for a double fails the upper
        // bound.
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

    /// <summary>
    /// The set drops repeats, so ["banner", "Banner"] gives one kind. An empty list is accepted and
    /// gives an empty set.
    /// </summary>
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
        // Null is kept for failure, so callers can tell it from a list with no items.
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
        if (TextOf(value) is not { } read) return false;
        var text = read.Replace("_", "", StringComparison.Ordinal);
        // Enum.TryParse would also take numbers ("1") and comma-separated names, so only letters
        // get through. For example, "unavailable_update_required" is looked up as
        // "unavailableupdaterequired" with case ignored, and "___" is left empty and refused.
        return text.Length > 0 && text.All(char.IsLetter) && Enum.TryParse(text, ignoreCase: true, out member);
    }

    /// <summary>A string's text; null for any other value, and for one that escapes half of a surrogate pair.</summary>
    private static string? TextOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Every property name is read through here, since a single undecodable name would otherwise
    /// throw out of Read and lose the whole file.
    /// </summary>
    private static string NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return InvalidName;
        }
    }

    /// <summary>
    /// Needed because Func cannot express an out parameter.
    /// </summary>
    private delegate bool TryRead<T>(JsonElement item, out T value);

    private void Bad(string name, string problem)
    {
        // The count goes up even when nothing is logged, as ReportUncounted needs the total: with
        // 7 bad values, five are named and the last line says 2 more.
        if (++bad <= MaxNamed) log.Error($"The setting '{name}' in {path} {problem}; the default is used.");
    }

    /// <summary>
    /// Gives the settings back untouched, so that reporting an unknown name can stand as an arm of
    /// a switch expression.
    /// </summary>
    private T Unknown<T>(string name, T unchanged)
    {
        Unknown(name);
        return unchanged;
    }

    private void Unknown(string name)
    {
        if (++unknown <= MaxNamed) log.Error($"The setting '{name}' in {path} is not known and is ignored.");
    }

    /// <summary>One line each for the unknown settings and the bad values past those named.</summary>
    private void ReportUncounted()
    {
        if (unknown > MaxNamed) log.Error($"{unknown - MaxNamed} more settings in {path} are not known and are ignored.");
        if (bad > MaxNamed) log.Error($"{bad - MaxNamed} more settings in {path} have values that cannot be used; their defaults are used.");
    }
}
