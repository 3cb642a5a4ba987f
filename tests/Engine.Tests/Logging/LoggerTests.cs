/*
 * Checks that Logger writes a message as one line, with control characters escaped, to both its
 * console writer and its file, and that a file it cannot write to is dropped while the console
 * goes on. Files go to a temporary folder made for each test instance and deleted by Dispose.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LoggerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-logger-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("The setting 'a\nerror: fake line' is not known.", "The setting 'a\\nerror: fake line' is not known.")]
    [InlineData("\x1B[31mred\x1B[0m and \u009B2J", "\\x1B[31mred\\x1B[0m and \\x9B2J")]
    [InlineData("nul\0, tab\t, return\r, bell\a, delete\x7F", "nul\\0, tab\\t, return\\r, bell\\x07, delete\\x7F")]
    [InlineData("Straße, 東京, ✓, C:\\path", "Straße, 東京, ✓, C:\\path")]
    public void Control_characters_in_a_message_are_escaped_on_the_console_and_in_the_file(string message, string shown)
    {
        var path = Path.Combine(folder, "game.log");
        using var console = new StringWriter();
        // The inner block disposes the logger before the file is read, so everything written has
        // reached it.
        using (var log = new Logger { ConsoleWriter = console })
        {
            log.OpenFile(path);
            log.Error(message);
        }

        Assert.Equal($"error: {shown}\n", console.ToString().ReplaceLineEndings("\n"));
        var line = Assert.Single(File.ReadAllLines(path));
        Assert.EndsWith($" error: {shown}", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_on_a_full_device_is_given_up_with_one_line()
    {
        using var console = new StringWriter();
        using (var log = new Logger { ConsoleWriter = console })
        {
            // This device opens normally but fails every write for lack of space, so the failure
            // shows up only at the first message.
            log.OpenFile("/dev/full");
            log.Info("first");
            log.Info("second");
            Assert.Null(log.FilePath);
        }

        // The order matters: the first message still reaches the console, the failure is reported
        // once after it, and the second message brings no further report.
        Assert.Equal(
            ["info: first", "error: The log file /dev/full can no longer be written (No space left on device); the log goes on on standard error only.", "info: second"],
            console.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n'));
    }
}
