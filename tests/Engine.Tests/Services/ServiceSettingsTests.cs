/*
 * Loads settings files of many shapes through ServiceSettings.Load and checks both results: the
 * settings returned and the error lines logged. Files pairs a file's text with the expected
 * settings, flattened to one string, and the expected lines; Describe flattens the loaded settings
 * the same way, so one theory serves all the rows. The two facts after it cover a path that is a
 * folder and a file that is too large, where Load must hand back the shared Defaults instance
 * itself.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// The parts follow the order Describe joins them in. The two empty parts after 1.5 are the
    /// failToLoad and failToShow lists, which name no advert kind by default.
    /// </summary>
    private const string Defaults = "local-banner|local-interstitial|local-rewarded|local-test-device-1,local-test-device-2|1.5|||False|False|Available|False";

    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // {0} is the file's path in the expected lines
    public static TheoryData<string?, string, string[]> Files => new()
    {
        { null, Defaults, [] },
        {
            """
            // the stand-in for a slow, flaky network
            {
              "adverts": {
                "bannerUnitId": "b-1", "interstitialUnitId": "i-1", "rewardedUnitId": "r-1",
                "testDeviceIds": ["dev-1"],
                "loadDelaySeconds": 0.25,
                "failToLoad": ["Banner", "interstitial"],
                "failToShow": ["rewarded"],
                "closeWithoutReward": true,
                "rewardAfterClose": true,
              },
              "analytics": { "dependencyStatus": "unavailable_missing" },
              "gameServices": { "refuseSignIn": true }
            }
            """,
            "b-1|i-1|r-1|dev-1|0.25|Banner,Interstitial|Rewarded|True|True|UnavailableMissing|True", []
        },
        { "{ \"adverts\": { \"loadDelaySeconds\": 2", Defaults, ["The settings file {0} is damaged (it is not valid JSON at line 1, column 37); the game uses the default settings and leaves the file as it is."] },
        { "[1, 2]", Defaults, ["The settings file {0} is damaged (it does not hold an object of settings); the game uses the default settings and leaves the file as it is."] },
        {
            """{ "adverts": { "loadDelaySeconds": -1, "rewardedUnitId": "r-9" } }""",
            "local-banner|local-interstitial|r-9|local-test-device-1,local-test-device-2|1.5|||False|False|Available|False",
            ["The setting 'adverts.loadDelaySeconds' in {0} must be a number of seconds from 0 to 60; the default is used."]
        },
        {
            """{ "adverts": { "failToLoad": ["banner", "poster"], "failToShow": "rewarded", "closeWithoutReward": "yes", "rewardAfterClose": 1, "bannerUnitId": " " } }""",
            Defaults,
            [
                "The setting 'adverts.failToLoad' in {0} must be a list of advert kinds (banner, interstitial, rewarded); the default is used.",
                "The setting 'adverts.failToShow' in {0} must be a list of advert kinds (banner, interstitial, rewarded); the default is used.",
                "The setting 'adverts.closeWithoutReward' in {0} must be true or false; the default is used.",
                "The setting 'adverts.rewardAfterClose' in {0} must be true or false; the default is used.",
                "The setting 'adverts.bannerUnitId' in {0} must be a text that is not empty; the default is used.",
            ]
        },
        {
            """{ "adverts": { "testDeviceIds": ["a", 2], "loadDelay": 1 }, "analytics": { "dependencyStatus": "3" }, "advert": {} }""",
            Defaults,
            [
                "The setting 'adverts.testDeviceIds' in {0} must be a list of texts that are not empty; the default is used.",
                "The setting 'adverts.loadDelay' in {0} is not known and is ignored.",
                "The setting 'analytics.dependencyStatus' in {0} must be one of available, unavailable_disabled, unavailable_invalid, unavailable_missing, unavailable_permission, unavailable_update_required, unavailable_updating, unavailable_other; the default is used.",
                "The setting 'advert' in {0} is not known and is ignored.",
            ]
        },
        {
            """{ "gameServices": { "refuseSignIn": "yes", "signIn": false } }""",
            Defaults,
            [
                "The setting 'gameServices.refuseSignIn' in {0} must be true or false; the default is used.",
                "The setting 'gameServices.signIn' in {0} is not known and is ignored.",
            ]
        },
        { """{ "adverts": 5, "analytics": {} }""", Defaults, ["The setting 'adverts' in {0} must be an object of settings; the default is used."] },
        // JSON may escape half of a surrogate pair, which no string can hold
        {
            """{ "adverts": { "bannerUnitId": "\ud800", "rewardedUnitId": "r-9", "\udc00": 1 }, "\ud800x": {} }""",
            "local-banner|local-interstitial|r-9|local-test-device-1,local-test-device-2|1.5|||False|False|Available|False",
            [
                "The setting 'adverts.bannerUnitId' in {0} holds half of a surrogate pair, which is no text; the default is used.",
                "The setting 'adverts.(a name that is not valid text)' in {0} is not known and is ignored.",
                "The setting '(a name that is not valid text)' in {0} is not known and is ignored.",
            ]
        },
        {
            """{ "a\u001b[2Jb\nerror: fake line\u0000": 1 }""",
            Defaults,
            ["The setting 'a\\x1B[2Jb\\nerror: fake line\\0' in {0} is not known and is ignored."]
        },
        {
            "{" + string.Join(", ", Enumerable.Range(0, 900).Select(i => $"\"k{i}\": {i}")) + ", \"adverts\": { \"closeWithoutReward\": true }}",
            "local-banner|local-interstitial|local-rewarded|local-test-device-1,local-test-device-2|1.5|||True|False|Available|False",
            [
                .. Enumerable.Range(0, 5).Select(i => $"The setting 'k{i}' in {{0}} is not known and is ignored."),
                "895 more settings in {0} are not known and are ignored.",
            ]
        },
        {
            """{ "adverts": { "loadDelaySeconds": "a", "loadDelaySeconds": "b", "loadDelaySeconds": "c", "loadDelaySeconds": "d", "loadDelaySeconds": "e", "loadDelaySeconds": "f", "loadDelaySeconds": "g" } }""",
            Defaults,
            [
                .. Enumerable.Repeat("The setting 'adverts.loadDelaySeconds' in {0} must be a number of seconds from 0 to 60; the default is used.", 5),
                "2 more settings in {0} have values that cannot be used; their defaults are used.",
            ]
        },
    };

    /// <summary>
    /// Bad values fall back one by one: a delay of -1 becomes 1.5 while 'r-9' beside it is kept. A
    /// list falls as a whole, so "poster" also costs the valid "banner". Text that is no JSON
    /// object gives up the entire file: the unfinished one is 36 characters long and is reported at
    /// column 37, just past its end. Comments, trailing commas and either letter case for advert
    /// kinds are accepted, but the status "3" is not, though Enum.Parse would take digits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_settings_file_gives_its_good_values_and_a_line_for_each_bad_one(string? text, string expected, string[] lines)
    {
        var path = Path.Combine(folder, ServiceSettings.FileName);
        // A null text means no file is written; a missing file gives the defaults and logs
        // nothing.
        if (text != null) File.WriteAllText(path, text);
        var log = new Logger { WriteToConsole = false, Capture = true };

        var settings = ServiceSettings.Load(folder, log);

        Assert.Equal(expected, Describe(settings));
        // The order of the lines counts too. Similar complaints are capped at five, then summed
        // up: 900 unknown names give k0 to k4 and "895 more", and seven unusable delays give five
        // lines and "2 more". Format puts the path in for {0}, so an expected line can hold no
        // other braces.
        Assert.Equal(lines.Select(l => (LogLevel.Error, string.Format(CultureInfo.InvariantCulture, l, path))), log.Captured);
        // Loading must not write to the file, even when it is damaged.
        if (text != null) Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void A_folder_in_the_file_s_place_gives_the_defaults_and_one_line()
    {
        // A directory with the settings file's name exists but cannot be read as a file, which is
        // a different case from a missing file and does earn a line.
        var path = Path.Combine(folder, ServiceSettings.FileName);
        Directory.CreateDirectory(path);
        var log = new Logger { WriteToConsole = false, Capture = true };

        // Same compares references: an equal copy of the defaults would fail here.
        Assert.Same(ServiceSettings.Defaults, ServiceSettings.Load(folder, log));
        Assert.Equal([(LogLevel.Error, $"The settings file {path} cannot be read (it is a folder); the game uses the default settings.")], log.Captured);
    }

    [Fact]
    public void A_settings_file_over_a_megabyte_is_not_read()
    {
        var path = Path.Combine(folder, ServiceSettings.FileName);
        // The padding alone is 1 << 20 = 1,048,576 characters, so the JSON around it takes the
        // file just over the limit. The text is still valid and sets closeWithoutReward to true,
        // so if it were read the result would differ from the defaults; only its size can be the
        // reason for refusing it.
        File.WriteAllText(path, "{\"adverts\": {\"closeWithoutReward\": true}" + new string(' ', 1 << 20) + "}");
        var log = new Logger { WriteToConsole = false, Capture = true };

        Assert.Same(ServiceSettings.Defaults, ServiceSettings.Load(folder, log));
        Assert.Equal([(LogLevel.Error, $"The settings file {path} is larger than 1 MB, which no settings file needs; the game uses the default settings and leaves the file as it is.")], log.Captured);
    }

    /// <summary>
    /// Turns the settings into one comparable string. The delay is written with the invariant
    /// culture so that 0.25 does not become "0,25" on some machines, and the advert kinds are
    /// sorted so that the order in which they are held does not matter.
    /// </summary>
    private static string Describe(ServiceSettings s)
    {
        var a = s.Adverts;
        return string.Join('|',
            a.BannerUnitId, a.InterstitialUnitId, a.RewardedUnitId, string.Join(',', a.TestDeviceIds),
            a.LoadDelaySeconds.ToString(CultureInfo.InvariantCulture), string.Join(',', a.FailToLoad.Order()), string.Join(',', a.FailToShow.Order()),
            a.CloseWithoutReward, a.RewardAfterClose, s.Analytics.DependencyStatus, s.GameServices.RefuseSignIn);
    }
}
