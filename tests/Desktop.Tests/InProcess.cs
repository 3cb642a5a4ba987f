using Tarnwick.Desktop;

namespace Desktop.Tests;

/// <summary>Runs the desktop host in this process and keeps what it printed.</summary>
internal sealed record InProcess(int ExitCode, string Output, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public string[] OutputLines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Checks that the game refused to start: exit code 2, nothing on standard output and one error line holding <paramref name="expected"/>.</summary>
    public string AssertRefused(string expected)
    {
        Assert.Equal(2, ExitCode);
        var line = Assert.Single(ErrorLines);
        Assert.StartsWith("tarnwick: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.Empty(Output);
        return line;
    }

    public static InProcess Run(string? display, params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(args, output, error, display);
        return new InProcess(code, output.ToString().Replace("\r", "", StringComparison.Ordinal), error.ToString().Replace("\r", "", StringComparison.Ordinal));
    }
}
