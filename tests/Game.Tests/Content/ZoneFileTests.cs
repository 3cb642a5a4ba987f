/*
 * Checks the zone file reader against one small valid zone and against faulty variants of it, and
 * the track catalogue against the shipped files. Fair is the shared base: one test reads it as it
 * stands, and the entries of BadFiles change its lines, or the file name it is read under, and
 * pair that with the error expected. The theory receives only an entry's name and looks the rest
 * up. Text joins the lines just before they are read, so the element at index i is line i + 1 of
 * the file.
 */
using Tarnwick.Content.Track;

namespace Tarnwick.Game.Tests.Content;

public sealed class ZoneFileTests
{
    /// <summary>The lines of a small start zone that reads, with one chunk of each role.</summary>
    private static readonly string[] Fair =
    [
        "# a test zone",
        "zone Start",
        "deal 1 to 1 with repeats",
        "safety floor street",
        "",
        "opening start_open",
        ".|...|.  ...  ...  ...",
        "middle start_mid",
        ".|...|.  ...  ...  ...",
        "ending start_end",
        "fork lane 2 at 1   # a comment after a line",
        "gate at 0 lanes 1-2 roofs",
        ".|.R/|.  ...  ...  ...",
        ".|.B.|.  W..  ..X  ...",
        "safety start_safety",
        "ends on roofs",
        ".|.RR|.  ...  ...  ...",
    ];

    [Fact]
    public void Read_GivesTheZoneAndItsChunks_FarEndOnTop()
    {
        var zone = ZoneFile.Read("start.zone", Text(Fair));

        // 'deal 1 to 1 with repeats' gives both lengths and a false NoRepeat, and 'safety floor
        // street' gives the height 0.
        Assert.Equal(("Start", 1, 1, false, 0f), (zone.Name, zone.MinLength, zone.MaxLength, zone.NoRepeat, zone.SafetyY));
        Assert.Equal(ZoneStyles.Named("Start"), zone.Style);
        Assert.Equal(["start_open", "start_mid", "start_end", "start_safety"], zone.Chunks.Select(c => c.Name));
        var end = zone.Ending.Single();
        // Rows keep the file's order, so the first one written is the far end. The verges are cut
        // off, and the columns after them become Mid and Hard: 'W..' stands in the second row's
        // mid column, so Mid is '...' and then 'W..'.
        Assert.Equal([".R/", ".B."], end.Rows);
        Assert.Equal(["...", "W.."], end.Mid!);
        Assert.Equal(["...", "..X"], end.Hard!);
        Assert.Equal((2, 1), end.Fork);
        Assert.Equal([new RouteGate(0, 1, 2, true)], end.Gates);
        // An overlay with nothing but dots in the whole chunk is read as null, not as blank rows;
        // one marked row is enough to keep them all, as in the ending above.
        Assert.Null(zone.Opening.Single().Mid);
        Assert.True(zone.Safety.EndsOnRoof);
    }

    [Fact]
    public void Load_ReadsEveryShippedZoneFile()
    {
        var track = TrackCatalogue.Load();

        Assert.Equal(["Start", "Old Town", "Downtown", "Park", "Works", "Roofs"], track.All.Select(z => z.Name));
    }

    private static readonly Dictionary<string, (string File, string[] Lines, string Message)> BadFiles = new()
    {
        ["no zone line"] = ("start.zone", Fair[2..], "start.zone line 1: a zone file begins with 'zone <name>'."),
        ["zone in another zone's file"] = ("park.zone", Fair, "park.zone line 2: the zone 'Start' belongs in a file called start.zone."),
        ["zone without a look"] = ("test.zone", Replace(Fair, 1, "zone Test"), "test.zone line 2: no look is made for a zone called 'Test'."),
        ["no deal"] = ("start.zone", Replace(Fair, 2, ""), "start.zone line 2: the zone says nowhere how many middle chunks it deals"),
        ["zone line after a chunk"] = ("start.zone", Insert(Fair, 7, "safety floor roofs"), "start.zone line 8: the zone's own lines come before its first chunk."),
        ["unknown zone line"] = ("start.zone", Insert(Fair, 4, "speed 9"), "start.zone line 5: 'speed 9' is not a line of a zone"),
        ["unknown chunk line"] = ("start.zone", Insert(Fair, 7, "jump here"), "start.zone line 8: 'jump here' is not a line of a chunk"),
        ["row of two lanes"] = ("start.zone", Replace(Fair, 6, ".|..|.  ...  ...  ..."), "start.zone line 7: a row is 'verge|lanes|verge mid hard pickups'"),
        ["row without its overlays"] = ("start.zone", Replace(Fair, 6, ".|...|."), "start.zone line 7: a row is"),
        ["unknown letter"] = ("start.zone", Replace(Fair, 6, ".|.Q.|.  ...  ...  ..."), "start.zone line 7: 'Q' is not a letter the lanes may hold."),
        ["roof in an overlay"] = ("start.zone", Replace(Fair, 6, ".|...|.  .R.  ...  ..."), "start.zone line 7: 'R' is not a letter the mid overlay may hold."),
        ["word for a number"] = ("start.zone", Replace(Fair, 10, "fork lane two at 1"), "start.zone line 11: 'two' is not a whole number."),
        ["lanes not a range"] = ("start.zone", Replace(Fair, 11, "gate at 0 lanes 1 roofs"), "start.zone line 12: '1' is not a range like 1-2."),
        ["chunk without rows"] = ("start.zone", Replace(Fair, 8, ""), "start.zone line 8: the chunk start_mid has no rows."),
        ["two safety chunks"] = ("start.zone", [.. Fair, "safety start_more", ".|...|.  ...  ...  ..."], "start.zone line 2: the zone has 2 safety chunks; it needs one."),
    };

    /// <summary>
    /// Only the names become test data, so a failing case is listed by its name.
    /// </summary>
    public static TheoryData<string> BadFileCases() => [.. BadFiles.Keys];

    [Theory]
    [MemberData(nameof(BadFileCases))]
    public void Read_NamesTheFileAndLineOfWhatCannotBeRead(string name)
    {
        var (file, lines, message) = BadFiles[name];

        var error = Assert.Throws<LayoutFileException>(() => ZoneFile.Read(file, Text(lines)));

        // Only the beginning is compared, so an entry may leave out the rest of a long message, as
        // 'a row is' does.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_NamesAMissingZoneFile()
    {
        // A null from the lookup means the file is missing; the other zones still come from the
        // shipped content. With no text to point into, the message carries no line number.
        var error = Assert.Throws<LayoutFileException>(() => TrackCatalogue.Load(file => file == "park.zone" ? null : TrackCatalogue.ShippedFile(file)));

        Assert.Equal("park.zone: the zone file is missing from the game's content.", error.Message);
    }

    private static string Text(string[] lines) => string.Join('\n', lines);

    /// <summary>
    /// Keeps the number of lines, so the lines after the changed one keep their numbers. The result
    /// is a new array, which leaves Fair whole for the other cases.
    /// </summary>
    private static string[] Replace(string[] lines, int index, string line) => [.. lines[..index], line, .. lines[(index + 1)..]];

    /// <summary>
    /// The new line takes the given index and pushes the old one and those after it down by one.
    /// </summary>
    private static string[] Insert(string[] lines, int index, string line) => [.. lines[..index], line, .. lines[index..]];
}
