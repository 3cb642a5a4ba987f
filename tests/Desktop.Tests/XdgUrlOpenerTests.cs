/*
 * Runs XdgUrlOpener against a small shell script that stands in for the real command. The
 * constructor writes the script into a temporary folder, and the script records its arguments in a
 * file there. Tests then read that file to see what was passed, or the captured log to see why
 * nothing was opened.
 */
using System.Runtime.Versioning;
using Engine.Logging;
using Tarnwick.Desktop.Platform;

namespace Desktop.Tests;

/// <summary>The desktop opener, run against a stand-in for xdg-open that writes down the arguments it was given.</summary>
[SupportedOSPlatform("linux")]
public sealed class XdgUrlOpenerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-url-").FullName;
    private readonly Logger log = new() { Capture = true, WriteToConsole = false };
    private readonly string command;
    private readonly string argumentsFile;

    public XdgUrlOpenerTests()
    {
        argumentsFile = Path.Combine(folder, "arguments");
        command = Path.Combine(folder, "open");
        // Writes the argument count, then each argument on its own line. The rename at the end
        // makes the file appear complete, so a waiting test cannot read it half written.
        File.WriteAllText(command, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{argumentsFile}.part' && mv '{argumentsFile}.part' '{argumentsFile}'\n");
        // Without the execute bit the script could not be started as a command.
        File.SetUnixFileMode(command, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("https://tarnwick.example/news", "https://tarnwick.example/news")]
    [InlineData("http://tarnwick.example/a b?q=1;touch${IFS}pwned&x=$(touch pwned)", "http://tarnwick.example/a%20b?q=1;touch$%7BIFS%7Dpwned&x=$(touch%20pwned)")]
    public void AWebAddressGoesToTheCommandAsOneArgumentWithNoShellBetween(string url, string passed)
    {
        new XdgUrlOpener(log, command).Open(url);

        // The leading "1" is the script's argument count: an address split at its space would give
        // a higher one.
        Assert.Equal(["1", passed], ArgumentsReceived());
        Assert.False(File.Exists(Path.Combine(folder, "pwned")));
        Assert.Empty(log.Captured);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("; rm -rf /")]
    [InlineData("")]
    public void AnythingButAWebAddressIsRefusedInOneLine(string url)
    {
        new XdgUrlOpener(log, command).Open(url);

        var (level, message) = Assert.Single(log.Captured);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Equal($"Not opening '{url}': only http and https addresses are opened.", message);
        // The opener does not wait for its command, so a wrongly started script gets time to leave
        // its file before the check.
        Thread.Sleep(200);
        Assert.False(File.Exists(argumentsFile));
    }

    [Fact]
    public void AMissingCommandIsLoggedInOneLineAndNotThrown()
    {
        var missing = Path.Combine(folder, "no-such-opener");

        new XdgUrlOpener(log, missing).Open("https://tarnwick.example/");

        var (level, message) = Assert.Single(log.Captured);
        Assert.Equal(LogLevel.Warning, level);
        Assert.StartsWith($"Could not open https://tarnwick.example/ with {missing}: ", message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>
    /// Polls for up to 100 * 50 ms, about five seconds; if the file never appears, the read throws
    /// and fails the test.
    /// </summary>
    private string[] ArgumentsReceived()
    {
        // the opener does not wait for the command, so give it a moment
        for (var i = 0; i < 100 && !File.Exists(argumentsFile); i++) Thread.Sleep(50);
        return File.ReadAllLines(argumentsFile);
    }
}
