/*
 * Turns the argument list into one immutable set of options, or into a single line saying why it
 * cannot. Parse walks the arguments once from left to right, replacing the options with an altered
 * copy at each one, and stops at the first problem. What only makes sense across options waits for
 * Check, which runs after the last argument, so the order in which options are typed does not
 * matter to it. Nothing is kept between calls, and numbers are read and printed in the invariant
 * culture, so a line means the same on every machine.
 */
using System.Globalization;
using tarnwick;

namespace Tarnwick.Desktop.CommandLine;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>; a problem comes back as one line of text.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// A constant written out by hand: the ranges and defaults in it do not follow the constants
    /// and checks in the code, so a change to either must be made in both. The closing quotes set
    /// the margin, which strips eight spaces from each line and leaves the options indented by two.
    /// </summary>
    public const string Usage = """
        usage: tarnwick [options]
          --headless            run without a window at a fixed 1/60 s frame (60 s unless --seconds)
          --seconds N           stop after N seconds of game time
          --seed N              seed of the random generator (a whole number)
          --autoplay            let the pilot play
          --daily               make the first run today's daily run (the day's streets, as on the start screen)
          --data-dir DIR        keep preferences and the log in DIR
          --screenshot FILE     write a PNG of the frame at --at seconds (needs a window)
          --at SECONDS          seconds after launch of the screenshot
          --window WxH          open the window at this size in pixels (default 540x960)
          --storm SEED          drive the game with a seeded storm of random input (the pilot stays off unless --autoplay)
          --audio-out FILE      mix the game's sound into a 16-bit WAV file, headless too
          --stats               print frame-time and allocation figures as JSON at exit
          --debug-labels        show the developers' labels in the world, such as each chunk's name (needs a window)
          --record FILE         write the run (seed, stored progress, frame times, input) to FILE as a replay
          --replay FILE         play a recorded run back exactly (headless or windowed) and check it ends the same
          --check-content       check every content file and chunk, print one line per problem and exit (1 on any)
          --show NAME           open straight on one screen, on a scratch store of plausible progress:
                                start, shop, shop_hats, missions, leaderboard, achievements, options, stats,
                                game_over, end, pause
          --chunk NAME          start a run on one chunk: NAME comes straight after the start, then play goes on
          --text-size PERCENT   draw every screen at this size, 80 to 150 in steps of 10, and keep it (as the options do)
          --help                show this text
        """;

    /// <summary>The options, or the reason they could not be read (one line, no prefix).</summary>
    public readonly record struct Result(DesktopOptions? Options, string? Error);

    /// <summary>
    /// Bad input comes back in Error, and only a null list throws. An empty list is valid and gives
    /// the default options. Exactly one half of the result is set, so a caller can test Error
    /// against null and then use Options.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Names must match exactly, case included, and a value must be its own argument:
            // "--seed=5" is an unknown option, while a stray "5" or an empty string is an
            // unexpected argument.
            if (!IsKnown(name)) return Fail(name.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{name}'");
            // Flags count too, so a second --stats is refused just as a second --seed is; no
            // option silently overrides an earlier one.
            if (!seen.Add(name)) return Fail($"{name} is given twice");
            // The options that take no value. A new flag has to be named here, in the switch below
            // and in IsKnown; left out here, it would swallow the argument after it as its value.
            if (name is "--headless" or "--autoplay" or "--stats" or "--debug-labels" or "--help" or "--check-content" or "--daily")
            {
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--autoplay" => options with { Autoplay = true },
                    "--stats" => options with { Stats = true },
                    "--debug-labels" => options with { DebugLabels = true },
                    "--check-content" => options with { CheckContent = true },
                    "--daily" => options with { Daily = true },
                    _ => options with { Help = true },
                };
                // Skips the reading of a value, so the next argument is taken as an option name.
                continue;
            }

            if (i + 1 >= args.Count) return Fail($"{name} needs a value");
            // Steps onto the value, and the loop's own increment then steps past it: in "--seed 7
            // --stats" the name is at 0, the value at 1 and the next name at 2. The value is taken
            // whatever it looks like, which lets "--seed -5" through.
            var value = args[++i];
            switch (name)
            {
                case "--seconds":
                    if (!TryReadSeconds(value, out var seconds) || seconds <= 0)
                        return Fail($"--seconds needs a number of seconds above 0, not '{value}'");
                    options = options with { Seconds = seconds };
                    break;
                case "--at":
                    if (!TryReadSeconds(value, out var at) || at < 0)
                        return Fail($"--at needs a number of seconds from 0 up, not '{value}'");
                    options = options with { ScreenshotAt = at };
                    break;
                case "--seed":
                    // Only digits and a leading sign are accepted: -5 passes, while "1,000", "5.0"
                    // and a number beyond the int range such as 2147483648 make TryParse return
                    // false and end in the message.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"--seed needs a whole number, not '{value}'");
                    options = options with { Seed = seed };
                    break;
                case "--storm":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var storm))
                        return Fail($"--storm needs a whole number as its seed, not '{value}'");
                    options = options with { Storm = storm };
                    break;
                case "--window":
                    if (!TryReadSize(value, out var width, out var height))
                        return Fail($"--window needs a size such as 1280x720 (each side from {MinWindowSide} to {MaxWindowSide}), not '{value}'");
                    options = options with { WindowWidth = width, WindowHeight = height };
                    break;
                case "--audio-out":
                    if (string.IsNullOrWhiteSpace(value)) return Fail("--audio-out needs a file name");
                    options = options with { AudioOut = value };
                    break;
                case "--record" or "--replay":
                    if (string.IsNullOrWhiteSpace(value)) return Fail($"{name} needs a file name");
                    options = name == "--record" ? options with { RecordPath = value } : options with { ReplayPath = value };
                    break;
                case "--show" or "--chunk":
                    if (string.IsNullOrWhiteSpace(value)) return Fail($"{name} needs a name");
                    options = name == "--show" ? options with { Show = value } : options with { Chunk = value };
                    break;
                case "--text-size":
                    // Plain digits only, so "+90" and "90%" fail before the step is tested.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var percent) || !TextSize.IsStep(percent))
                        return Fail($"--text-size needs a percentage from {TextSize.Smallest} to {TextSize.Largest} in steps of {TextSize.Step}, not '{value}'");
                    options = options with { TextSize = percent };
                    break;
                case "--data-dir":
                    if (string.IsNullOrWhiteSpace(value)) return Fail("--data-dir needs a folder");
                    options = options with { DataDir = value };
                    break;
                // Reached by --screenshot alone, since IsKnown has turned away unknown names and
                // the other options with a value have cases above. A new option with a value needs
                // its own case, or it would be stored as the screenshot path.
                default:
                    if (string.IsNullOrWhiteSpace(value)) return Fail("--screenshot needs a file name");
                    options = options with { ScreenshotPath = value };
                    break;
            }
        }
        return Check(options);
    }

    /// <summary>
    /// The order of the tests decides which message wins when several apply, and later tests lean
    /// on earlier ones.
    /// </summary>
    private static Result Check(DesktopOptions options)
    {
        // Help skips the tests between options, so "--help --at 5" still succeeds. A malformed
        // argument has already failed in Parse, with or without --help.
        if (options.Help) return new Result(options, null);
        if (options.ScreenshotPath != null && options.ScreenshotAt == null) return Fail("--screenshot needs --at SECONDS");
        if (options.ScreenshotAt != null && options.ScreenshotPath == null) return Fail("--at needs --screenshot FILE");
        // The width stands for the whole size, as --window sets width and height together.
        if (options.WindowWidth != null && options.Headless) return Fail("--window needs a window; it cannot be used with --headless");
        if (options.ScreenshotPath != null && options.Headless) return Fail("--screenshot needs a window; it cannot be used with --headless");
        if (options.DebugLabels && options.Headless) return Fail("--debug-labels needs a window; it cannot be used with --headless");
        // The conflict methods return the first clashing option in their own order, or null for
        // none. This one need not look for --at, because the pairing above guarantees that
        // --screenshot is there with it.
        if (options.CheckContent && CheckConflict(options) is { } played)
            return Fail($"--check-content reads the content and plays nothing: it cannot be used with {played}");
        if (options.Show != null && ShowConflict(options) is { } shown)
            return Fail($"--show opens one screen on a scratch store of its own: it cannot be used with {shown}");
        if (options.Chunk != null && (options.RecordPath ?? options.ReplayPath) != null)
            return Fail($"--chunk changes the deal a recording cannot repeat: it cannot be used with {(options.RecordPath != null ? "--record" : "--replay")}");
        if (options.ReplayPath != null && ReplayConflict(options) is { } other)
            return Fail($"--replay plays the recorded run as it was: it cannot be used with {other}");
        // Without --at the comparison with null is false and the test passes. A time equal to the
        // run's length is allowed: for a run of 5 seconds, 5 passes and 5.5 fails.
        if (options.ScreenshotAt > options.RunSeconds)
            return Fail($"--at {Format(options.ScreenshotAt.Value)} is after the end of the run (--seconds {Format(options.RunSeconds)})");
        return new Result(options, null);
    }

    /// <summary>
    /// The gate in front of both the flag switch and the value switch: a name missing here is
    /// refused before either can see it.
    /// </summary>
    private static bool IsKnown(string name) => name is "--headless" or "--seconds" or "--seed" or "--autoplay"
        or "--data-dir" or "--screenshot" or "--at" or "--stats" or "--help" or "--window" or "--record" or "--replay" or "--storm" or "--audio-out"
        or "--check-content" or "--show" or "--chunk" or "--daily" or "--debug-labels" or "--text-size";

    /// <summary>An option that asks for a game to be played, which a content check does not.</summary>
    private static string? CheckConflict(DesktopOptions options) =>
        options.Show != null ? "--show"
        : options.Chunk != null ? "--chunk"
        : options.Autoplay ? "--autoplay"
        : options.Seed != null ? "--seed"
        : options.Seconds != null ? "--seconds"
        : options.WindowWidth != null ? "--window"
        : options.ScreenshotPath != null ? "--screenshot"
        : options.Storm != null ? "--storm"
        : options.AudioOut != null ? "--audio-out"
        : options.Stats ? "--stats"
        : options.RecordPath != null ? "--record"
        : options.ReplayPath != null ? "--replay"
        : options.TextSize != null ? "--text-size"
        : null;

    /// <summary>An option that would play on from the screen, or keep its made-up progress, or give it the player's store.</summary>
    private static string? ShowConflict(DesktopOptions options) =>
        options.Chunk != null ? "--chunk"
        : options.DataDir != null ? "--data-dir"
        : options.Autoplay ? "--autoplay"
        : options.Storm != null ? "--storm"
        : options.RecordPath != null ? "--record"
        : options.ReplayPath != null ? "--replay"
        : null;

    /// <summary>An option that would change what the recording fixed: its seed, length, pilot, store or window.</summary>
    private static string? ReplayConflict(DesktopOptions options) =>
        options.RecordPath != null ? "--record"
        : options.Seed != null ? "--seed"
        : options.Seconds != null ? "--seconds"
        : options.Autoplay ? "--autoplay"
        : options.DataDir != null ? "--data-dir"
        : options.WindowWidth != null ? "--window"
        : options.Storm != null ? "--storm"
        : options.Daily ? "--daily"
        : options.TextSize != null ? "--text-size"
        : null;

    /// <summary>
    /// Both limits are inclusive, apply to each side alone and are quoted in the --window message.
    /// </summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    private static bool TryReadSize(string text, out int width, out int height)
    {
        // The out values need a value before the chain below, which stops at its first false.
        // After a failure they may hold a partial reading, as "199x960" leaves 199 and 960, so
        // they count only when the result is true.
        width = height = 0;
        var parts = text.Split('x', 'X');
        // "1280x720" splits in two and passes; "1280" gives one part, "1280x720x2" three, and
        // "1280x" an empty second part that does not parse. Signs and spaces are refused as well.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>
    /// The finite test matters to the callers' range checks: NaN is neither below nor equal to 0,
    /// so it would slip past them. It also stops "Infinity" and values too large for a float, such
    /// as "1e50". Exponents are otherwise fine: "1e2" reads as 100.
    /// </summary>
    private static bool TryReadSeconds(string text, out float seconds) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && float.IsFinite(seconds);

    /// <summary>
    /// Writes a time the way the parser reads it, with a point: 2.5 and not 2,5 under any system
    /// language.
    /// </summary>
    private static string Format(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    private static Result Fail(string error) => new(null, error);
}
