/*
 * Tests the command line from the arguments to the options, the refusals and the help text. Bad
 * lines and --help go through InProcess.Run, which gives the exit code and what was printed, while
 * accepted lines are only parsed with CommandLineParser.Parse, so no game starts for them. The
 * refusals cover single values, options that need or exclude one another, and names or folders
 * that cannot be used.
 */
using Tarnwick.Desktop.CommandLine;

namespace Desktop.Tests;

[Trait("Kind", "Process")]
public class CommandLineTests
{
    /// <summary>
    /// The first string is the text expected in the refusal, often just a part of it; the rest are
    /// the arguments. An option takes the next argument as its value whatever it looks like:
    /// '--seed --headless' fails as a number, and only an option at the very end 'needs a value'.
    /// Text size 155 lies above the range, 70 below it, and 1.2 is no percentage. A screenshot at 3
    /// s is refused in a run of 2 s. '/dev/null/tarnwick' parses well but can never be made, since
    /// /dev/null is not a folder.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--seconds needs a value", "--headless", "--seconds")]
    [InlineData("--seconds needs a number", "--seconds", "soon")]
    [InlineData("--seconds needs a number", "--seconds", "0")]
    [InlineData("--seconds needs a number", "--seconds", "-3")]
    [InlineData("--seconds needs a number", "--seconds", "NaN")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--seed needs a whole number", "--seed", "--headless")]
    [InlineData("--at needs a number", "--screenshot", "x.png", "--at", "-1")]
    [InlineData("--data-dir needs a folder", "--data-dir", " ")]
    [InlineData("--audio-out needs a file name", "--audio-out", "")]
    [InlineData("--audio-out needs a value", "--headless", "--audio-out")]
    [InlineData("--headless is given twice", "--headless", "--headless")]
    [InlineData("--at needs --screenshot", "--at", "1.5")]
    [InlineData("--screenshot needs --at", "--screenshot", "x.png")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "x.png", "--at", "1")]
    [InlineData("--at 3 is after the end of the run", "--seconds", "2", "--screenshot", "x.png", "--at", "3")]
    [InlineData("--window needs a size such as 1280x720", "--window", "1280")]
    [InlineData("--window needs a size such as 1280x720", "--window", "1280x-720")]
    [InlineData("--window needs a size such as 1280x720", "--window", "90x720")]
    [InlineData("--window needs a window", "--headless", "--window", "1280x720")]
    [InlineData("--text-size needs a percentage from 80 to 150 in steps of 10", "--text-size", "155")]
    [InlineData("--text-size needs a percentage from 80 to 150 in steps of 10", "--text-size", "70")]
    [InlineData("--text-size needs a percentage from 80 to 150 in steps of 10", "--text-size", "1.2")]
    [InlineData("--replay plays the recorded run as it was: it cannot be used with --text-size", "--replay", "r.tarnreplay", "--text-size", "120")]
    [InlineData("--debug-labels needs a window", "--headless", "--debug-labels")]
    [InlineData("--debug-labels is given twice", "--debug-labels", "--autoplay", "--debug-labels")]
    [InlineData("--storm needs a whole number as its seed", "--storm", "wild")]
    [InlineData("--storm needs a value", "--headless", "--storm")]
    [InlineData("cannot use the data folder '/dev/null/tarnwick'", "--headless", "--data-dir", "/dev/null/tarnwick")]
    [InlineData("--record needs a file name", "--record", " ")]
    [InlineData("--replay plays the recorded run as it was: it cannot be used with --seed", "--replay", "r", "--seed", "4")]
    [InlineData("it cannot be used with --record", "--replay", "r", "--record", "s")]
    [InlineData("it cannot be used with --seconds", "--headless", "--replay", "r", "--seconds", "9")]
    [InlineData("it cannot be used with --autoplay", "--replay", "r", "--autoplay")]
    [InlineData("it cannot be used with --data-dir", "--replay", "r", "--data-dir", "d")]
    [InlineData("it cannot be used with --window", "--replay", "r", "--window", "600x800")]
    [InlineData("it cannot be used with --storm", "--headless", "--replay", "r", "--storm", "3")]
    [InlineData("--show needs a value", "--show")]
    [InlineData("--chunk needs a name", "--chunk", " ")]
    [InlineData("--show knows no screen 'hats': start, shop, shop_hats,", "--headless", "--show", "hats")]
    [InlineData("--chunk knows no chunk 'nowhere': start_home_street,", "--headless", "--chunk", "nowhere")]
    [InlineData("--show opens one screen on a scratch store of its own: it cannot be used with --data-dir", "--show", "shop", "--data-dir", "d")]
    [InlineData("it cannot be used with --autoplay", "--show", "shop", "--autoplay")]
    [InlineData("it cannot be used with --chunk", "--show", "shop", "--chunk", "park_pond")]
    [InlineData("--chunk changes the deal a recording cannot repeat: it cannot be used with --record", "--chunk", "park_pond", "--record", "r")]
    [InlineData("--check-content reads the content and plays nothing: it cannot be used with --autoplay", "--check-content", "--autoplay")]
    [InlineData("it cannot be used with --show", "--check-content", "--show", "shop")]
    [InlineData("it cannot be used with --daily", "--headless", "--replay", "r", "--daily")]
    [InlineData("--daily is given twice", "--daily", "--daily")]
    public void A_bad_command_line_or_data_folder_gives_one_line_and_exit_code_2(string expected, params string[] args) =>
        InProcess.Run(display: null, args).AssertRefused(expected);

    [Fact]
    public void Every_option_lands_in_the_options()
    {
        // The options are chosen to agree with one another: --screenshot comes with --at, 1.25
        // lies before the end at 2.5 s, and --headless is left out because a window size and a
        // screenshot need a window. '-7' shows that a value may begin with a minus.
        var result = CommandLineParser.Parse(
            ["--seconds", "2.5", "--seed", "-7", "--autoplay", "--data-dir", "saves", "--stats", "--screenshot", "f.png", "--at", "1.25", "--window", "1280x720",
                "--record", "run.replay", "--storm", "42", "--audio-out", "run.wav", "--daily", "--debug-labels"]);

        // Checked first, so that a refused line shows its message and not just missing options.
        Assert.Null(result.Error);
        // The whole object is compared, so an option that was not given must keep its default and
        // a value landing in the wrong property fails too. A new option has to be added both to
        // the arguments and here.
        Assert.Equal(new DesktopOptions
        {
            Seconds = 2.5f, Seed = -7, Autoplay = true, DataDir = "saves", Stats = true, ScreenshotPath = "f.png", ScreenshotAt = 1.25f,
            WindowWidth = 1280, WindowHeight = 720, RecordPath = "run.replay", Storm = 42, AudioOut = "run.wav", Daily = true, DebugLabels = true,
        }, result.Options);
    }

    /// <summary>
    /// The seconds given win. Without them a headless run ends after 60 s, since nobody is there to
    /// close a window, and a run with a window has no end. A headless replay has none either: the
    /// minute does not cut a recording short.
    /// </summary>
    [Theory]
    [InlineData(60f, "--headless")]
    [InlineData(4f, "--headless", "--seconds", "4")]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.PositiveInfinity, "--headless", "--replay", "r")]
    public void A_run_lasts_the_asked_seconds_else_a_minute_headless_else_until_the_window_closes(float expected, params string[] args) =>
        Assert.Equal(expected, CommandLineParser.Parse(args).Options!.RunSeconds);

    /// <summary>
    /// Help is not an error: it exits with 0 and writes to the output, leaving the error stream
    /// empty, where a bad line gives exit code 2.
    /// </summary>
    [Fact]
    public void Help_prints_the_usage_and_starts_nothing()
    {
        var run = InProcess.Run(display: null, "--help");

        Assert.Equal(0, run.ExitCode);
        // Only the opening words and a few options are looked for, so the rest of the usage text
        // can change freely.
        Assert.StartsWith("usage: tarnwick", run.Output, StringComparison.Ordinal);
        Assert.Contains("--screenshot FILE", run.Output, StringComparison.Ordinal);
        Assert.Contains("--replay FILE", run.Output, StringComparison.Ordinal);
        Assert.Contains("--audio-out FILE", run.Output, StringComparison.Ordinal);
        Assert.Contains("--debug-labels", run.Output, StringComparison.Ordinal);
        Assert.Empty(run.Error);
    }
}
