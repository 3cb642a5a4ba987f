/*
 * Starts a headless game session on a temporary data folder that holds a settings file, then
 * checks the values its services got, the errors printed and that the file is untouched. xunit
 * builds a new instance for each case, so each has its own folder, which Dispose deletes.
 */
using Engine.Services;
using Engine.Services.Ads;
using Engine.Services.Analytics;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;

namespace Desktop.Tests;

public sealed class ServiceSettingsFileTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tarnwick-settings-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// The second text is JSON cut off in the middle: the session must still start, with 1.5 and
    /// false, and print exactly one error line.
    /// </summary>
    [Theory]
    [InlineData("""{ "adverts": { "loadDelaySeconds": 0.5, "closeWithoutReward": true } }""", 0.5f, true, null)]
    [InlineData("""{ "adverts": """, 1.5f, false, "The settings file ")]
    public void The_game_starts_its_services_from_the_data_folder_s_settings(string text, float delay, bool closeWithoutReward, string? error)
    {
        var path = Path.Combine(data.FullName, ServiceSettings.FileName);
        File.WriteAllText(path, text);
        using var console = new StringWriter();

        // The session ends with this block, so the console is read only after shutdown has written
        // to it.
        using (var session = GameSession.Start(new DesktopOptions { Headless = true, DataDir = data.FullName }, null, new HostServices(), console, out _)!)
        {
            var settings = session.Host.Services.Get<ServiceSettings>()!;
            Assert.Equal((delay, closeWithoutReward), (settings.Adverts.LoadDelaySeconds, settings.Adverts.CloseWithoutReward));
            Assert.NotNull(session.Host.Services.Get<IAdvertising>());
            Assert.NotNull(session.Host.Services.Get<IAnalytics>());
        }

        var errors = console.ToString().Split('\n').Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();
        if (error == null) Assert.Empty(errors);
        else Assert.Contains(error, Assert.Single(errors), StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(path));
    }
}
