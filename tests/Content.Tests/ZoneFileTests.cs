using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

public sealed class ZoneFileTests
{
    /// <summary>The lines of a small start zone that reads, with one chunk of each role.</summary>
    private static readonly string[] Fair =
    [
        "# a test zone",
        "zone Start",
        "deal 1 to 1 with repeats",
        "safety floor street",
        "verge f: bin 1-2, bench 1",
        "",
        "opening start_open",
        ".|...|.  ...  ...  ...",
        "middle start_mid",
        ".|...|.  ...  ...  ...",
        "ending start_end",
        "fork lane 2 at 1   # a comment after a line",
        "gate at 0 lanes 1-2 roofs",
        "spots 1 lethal: car skip fill 1",
        ".|.R/|.  ...  ...  ...",
        "f|1R/|f  ...  ...  ^*.",
        "f|1B.|.  W..  ..X  ^?$",
        ".|1..|.  .2.  +..  v.$",
        "spots 2 slide",
        "zombies 2 at 0-3 lanes 0-1",
        "zombies 3 at 2-4 lanes 2-2 hard",
        "safety start_safety",
        "ends on roofs",
        ".|.RR|.  ...  ...  ...",
    ];

    [Fact]
    public void Read_GivesTheZoneAndItsChunks_FarEndOnTop()
    {
        // The file name has to agree with the line 'zone Start'; the same text read as park.zone
        // is refused in the table below.
        var zone = ZoneFile.Read("start.zone", Text(Fair));

        // 'with repeats' gives NoRepeat false, and 'safety floor street' gives a floor at 0 m.
        Assert.Equal(("Start", 1, 1, false, 0f), (zone.Name, zone.MinLength, zone.MaxLength, zone.NoRepeat, zone.SafetyY));
        Assert.Equal(ZoneStyles.Named("Start"), zone.Style);
        Assert.Equal(["start_open", "start_mid", "start_end", "start_safety"], zone.Chunks.Select(c => c.Name));
        var end = zone.Ending.Single();
        // Rows keep the order of the file, so the first string is the far end and metre 0 is the
        // last one. Metres below are counted from the bottom row up.
        Assert.Equal([".R/", "1R/", "1B.", "1.."], end.Rows);
        Assert.Equal(["...", "...", "W..", ".2."], end.Mid!);
        Assert.Equal(["...", "...", "..X", "+.."], end.Hard!);
        Assert.Equal((2, 1), end.Fork);
        Assert.Equal([new RouteGate(0, 1, 2, true)], end.Gates);
        // The mid column of start_open holds only dots, and such an overlay is read as null, not
        // as rows of dots.
        Assert.Null(zone.Opening.Single().Mid);
        Assert.True(zone.Safety.EndsOnRoof);

        // Group 1 lists its hazards and a fill, so it keeps just those. Group 2 is only 'spots 2
        // slide', so it gets the three hazards expected for its class and a null fill.
        Assert.Equal([('1', DangerClass.Lethal, "car skip", 1), ('2', DangerClass.Slide, "bar pipe plank", (int?)null)],
            end.Spots.Select(g => (g.Digit, g.Class, string.Join(' ', g.LookAlikes.Select(h => h.Name)), g.Fill)));
        // Like marks above each other in one lane join into one run of shape, lane, first metre
        // and length. From the bottom up, lane 0 of the pickups reads 'v', '^', '^', '.', which
        // gives a Low run at metre 0 of length 1 and an Arc at metre 1 of length 2. Lane 2 has '$'
        // at metres 0 and 1, a Line of length 2.
        Assert.Equal([new CashRun(CashShape.Low, 0, 0, 1), new CashRun(CashShape.Arc, 0, 1, 2), new CashRun(CashShape.Line, 2, 0, 2)], end.Cash);
        // The '?' stands in lane 1 at metre 1 and the '*' one row higher, so they come out as
        // Weapon and Gold in that order.
        Assert.Equal([new BoxPoint(BoxKind.Weapon, 1, 1), new BoxPoint(BoxKind.Gold, 1, 2)], end.Boxes);
        // A stretch without a closing word belongs to the Base difficulty; 'hard' at the end of
        // the line makes it Hard.
        Assert.Equal([new ZombieStretch(2, 0, 3, 0, 1, LayoutDifficulty.Base), new ZombieStretch(3, 2, 4, 2, 2, LayoutDifficulty.Hard)], end.Zombies);
        Assert.Empty(zone.Safety.Zombies);
        // a stretch is drawn in by half the bench: 0.3 m across, 0.9 m along, which leaves the right's one metre no room
        var (left, right) = (end.Verges[0], end.Verges[1]);
        // The left 'f' stands in the rows of metres 1 and 2, so the stretch runs from 1 to 3 with
        // its centre at 2. Drawing in both ends takes 2 - 2 × 0.9 = 0.2 m of length.
        Assert.Equal(new Vector2(-3.75f, 2), left.Centre);
        Assert.Equal(1.9f, left.Size.X, 0.001f);
        Assert.Equal(0.2f, left.Size.Y, 0.001f);
        Assert.Equal(["bin 1-2", "bench 1-1"], left.Decorations.Select(d => $"{d.Kind.Name} {d.Min}-{d.Max}"));
        // The right 'f' stands only at metre 2, so the stretch runs from 2 to 3. Drawn in, 1 - 2 ×
        // 0.9 would be below zero; the length stops at 0 and the centre stays in the middle of the
        // metre.
        Assert.Equal(new Vector2(3.75f, 2.5f), right.Centre);
        Assert.Equal(0, right.Size.Y);
    }

    [Fact]
    public void Load_ReadsEveryShippedZoneFile()
    {
        var track = TrackCatalogue.Load();

        // The comparison covers the order too, so a zone added, renamed or moved in the catalogue
        // has to be changed here as well.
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
        ["row of two lanes"] = ("start.zone", Replace(Fair, 7, ".|..|.  ...  ...  ..."), "start.zone line 8: a row is 'verge|lanes|verge mid hard pickups'"),
        ["row without its overlays"] = ("start.zone", Replace(Fair, 7, ".|...|."), "start.zone line 8: a row is"),
        ["unknown letter"] = ("start.zone", Replace(Fair, 7, ".|.Q.|.  ...  ...  ..."), "start.zone line 8: 'Q' is not a letter the lanes may hold."),
        ["roof in an overlay"] = ("start.zone", Replace(Fair, 7, ".|...|.  .R.  ...  ..."), "start.zone line 8: 'R' is not a letter the mid overlay may hold."),
        ["word for a number"] = ("start.zone", Replace(Fair, 11, "fork lane two at 1"), "start.zone line 12: 'two' is not a whole number."),
        ["lanes not a range"] = ("start.zone", Replace(Fair, 12, "gate at 0 lanes 1 roofs"), "start.zone line 13: '1' is not a range like 1-2."),
        ["chunk without rows"] = ("start.zone", Replace(Fair, 9, ""), "start.zone line 9: the chunk start_mid has no rows."),
        ["spot of no group"] = ("start.zone", Replace(Fair, 7, ".|.3.|.  ...  ...  ..."), "start.zone line 8: spot '3' needs a line 'spots 3 <class>' in the chunk start_open."),
        ["group of no spot"] = ("start.zone", Insert(Fair, 7, "spots 4 jump"), "start.zone line 8: no spot '4' stands in the grid of the chunk start_open."),
        ["same group twice"] = ("start.zone", Insert(Fair, 19, "spots 2 jump"), "start.zone line 20: the chunk has a line 'spots 2' already."),
        ["unknown class of spot"] = ("start.zone", Replace(Fair, 13, "spots 1 hop"), "start.zone line 14: 'hop' is not a class of spot: jump, slide or lethal."),
        ["unknown hazard"] = ("start.zone", Replace(Fair, 13, "spots 1 lethal: car tank"), "start.zone line 14: 'tank' is not a hazard a spot can draw"),
        ["hazards without a colon"] = ("start.zone", Replace(Fair, 13, "spots 1 lethal car"), "start.zone line 14: the hazards of spots 1 follow a colon"),
        ["fill not last"] = ("start.zone", Replace(Fair, 13, "spots 1 lethal: fill 1 car"), "start.zone line 14: 'fill' comes last"),
        ["verge of no decoration"] = ("start.zone", Replace(Fair, 7, "g|...|.  ...  ...  ..."), "start.zone line 8: verge 'g' needs a line 'verge g: <decoration> ...'"),
        ["unknown decoration"] = ("start.zone", Replace(Fair, 4, "verge f: tree 1"), "start.zone line 5: 'tree' is not a decoration"),
        ["decoration without a number"] = ("start.zone", Replace(Fair, 4, "verge f: bin"), "start.zone line 5: 'bin' is not a decoration and its number"),
        ["decoration counted backwards"] = ("start.zone", Replace(Fair, 4, "verge f: bin 3-1"), "start.zone line 5: '3-1' runs backwards"),
        ["upper-case verge"] = ("start.zone", Replace(Fair, 4, "verge F: bin 1"), "start.zone line 5: 'F' cannot stand for decoration"),
        ["unknown pickup"] = ("start.zone", Replace(Fair, 7, ".|...|.  ...  ...  .%."), "start.zone line 8: '%' is not a letter the pickups may hold."),
        ["zombies counted in words"] = ("start.zone", Insert(Fair, 7, "zombies two at 0-1 lanes 0-2"), "start.zone line 8: 'two' is not a whole number."),
        ["zombies at one metre, not a stretch"] = ("start.zone", Insert(Fair, 7, "zombies 1 at 0 lanes 0-2"), "start.zone line 8: '0' is not a range like 1-2."),
        ["zombies from an unknown difficulty"] = ("start.zone", Insert(Fair, 7, "zombies 1 at 0-1 lanes 0-2 easy"), "start.zone line 8: 'zombies 1 at 0-1 lanes 0-2 easy' is not a line of a chunk"),
        ["two safety chunks"] = ("start.zone", [.. Fair, "safety start_more", ".|...|.  ...  ...  ..."], "start.zone line 2: the zone has 2 safety chunks; it needs one."),
    };

    /// <summary>
    /// Only the names are handed to the test, which looks the rest up, so a failing case shows
    /// under its short name.
    /// </summary>
    public static TheoryData<string> BadFileCases() => [.. BadFiles.Keys];

    [Theory]
    [MemberData(nameof(BadFileCases))]
    public void Read_NamesTheFileAndLineOfWhatCannotBeRead(string name)
    {
        var (file, lines, message) = BadFiles[name];

        var error = Assert.Throws<LayoutFileException>(() => ZoneFile.Read(file, Text(lines)));

        // The table may hold just the beginning of a message, so a long explanation after it can
        // be reworded without breaking the case.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_NamesAMissingZoneFile()
    {
        // The reader passed in answers null for park.zone and gives the shipped text for other
        // names, so Park alone is missing.
        var error = Assert.Throws<LayoutFileException>(() => TrackCatalogue.Load(file => file == "park.zone" ? null : TrackCatalogue.ShippedFile(file)));

        Assert.Equal("park.zone: the zone file is missing from the game's content.", error.Message);
    }

    private static string Text(string[] lines) => string.Join('\n', lines);

    /// <summary>
    /// The number of lines stays the same, so the lines after the index keep their numbers;
    /// replacing with an empty string takes a line out without moving the rest.
    /// </summary>
    private static string[] Replace(string[] lines, int index, string line) => [.. lines[..index], line, .. lines[(index + 1)..]];

    private static string[] Insert(string[] lines, int index, string line) => [.. lines[..index], line, .. lines[index..]];
}
