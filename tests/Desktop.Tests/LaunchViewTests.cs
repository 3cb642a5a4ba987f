using System.Text.Json;
using Tarnwick.Content.Scenes;
using Tarnwick.Desktop.CommandLine;

namespace Desktop.Tests;

/// <summary>The ways in straight to one screen or chunk, and the content check, as a designer runs them.</summary>
[Trait("Kind", "Process")]
[Collection(RaylibInProcess.Name)]
public class LaunchViewTests
{
    public static TheoryData<string> Screens => [.. LaunchView.Screens];

    [Theory]
    [MemberData(nameof(Screens))]
    public void ShowOpensItsScreenByItself_OnAStoreThatIsGoneAfterwards(string screen)
    {
        var before = ShowFolders();

        var run = InProcess.Run(display: null, "--headless", "--show", screen, "--seconds", "12", "--stats");

        Assert.Equal(0, run.ExitCode);
        using var stats = JsonDocument.Parse(run.OutputLines[^1]);
        var screens = stats.RootElement.GetProperty("screens");
        // the screen watcher calls each screen by the name --show takes
        Assert.True(screens.GetProperty(screen).GetInt64() >= 1, $"{screen} never came up: {screens}");
        // nobody plays it: the pilot stays off, and a run dies only where the screen needs a death
        Assert.Equal(screen is "game_over" or "end" ? 1 : 0, stats.RootElement.GetProperty("deaths").GetInt64());
        Assert.Equal(before, ShowFolders());
    }

    [Fact]
    public void ChunkStartsTheRunThereAndThePilotPlaysOn()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-chunk-");
        try
        {
            var run = InProcess.Run(display: null, "--headless", "--chunk", "park_pond", "--seconds", "30", "--seed", "4", "--stats", "--data-dir", data.FullName);

            Assert.Equal(0, run.ExitCode);
            using var stats = JsonDocument.Parse(run.OutputLines[^1]);
            // straight into the run: the start screen is only passed through
            Assert.Equal(1, stats.RootElement.GetProperty("screens").GetProperty("start").GetInt64());
            Assert.True(stats.RootElement.GetProperty("distance").GetInt64() > 60);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void CheckContentSaysInOneLineThatAllIsWell()
    {
        var run = InProcess.Run(display: null, "--check-content");

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("content is fine: 6 zones, 42 chunks", Assert.Single(run.OutputLines), StringComparison.Ordinal);
        Assert.Empty(run.Error);
    }

    [Theory]
    [InlineData("shop", null, "--show", "shop", "--window", "1280x720")]
    [InlineData(null, "park_pond", "--chunk", "park_pond", "--autoplay", "--data-dir", "d")]
    public void TheNamesLandInTheOptions(string? screen, string? chunk, params string[] args)
    {
        var options = CommandLineParser.Parse(args).Options!;

        Assert.Equal(new LaunchView(screen, chunk), options.View);
    }

    private static string[] ShowFolders() =>
        [.. Directory.EnumerateDirectories(Path.GetTempPath(), $"tarnwick-show-{Environment.ProcessId}-*").Order()];
}
