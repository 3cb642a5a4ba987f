/*
 * Checks that LayoutRules.Check finds the faults of a chunk layout and leaves a fair one alone.
 * Layouts are written with the Street, Roofs, Fork and Grid helpers as runs of letters given by
 * lane, first row and text, one row to a metre. A table of bad layouts feeds one theory; the
 * remaining tests cover a fair layout, the base, mid and hard difficulties, which are judged
 * separately, and a layout with no rows. Check returns its findings as a list of messages, so the
 * tests compare text.
 */
using Tarnwick.Content.Track;
using static Tarnwick.Game.Tests.Content.LayoutFixture;

namespace Tarnwick.Game.Tests.Content;

public sealed class LayoutRulesTests
{
    /// <summary>
    /// Each entry pairs a layout with a piece of the message it must cause, so rewording a message
    /// in LayoutRules means changing it here too. Distances are counted between the facing edges of
    /// hazards: the barrier in row 10 ends at metre 11 and the crate starts at 14, which makes the
    /// 3 m reported. At the chunk's end, a barrier in row 27 of 30 leaves 2 m, under the 4 m
    /// required. The fork case with row 34 fails because its line comes after the ramp at metre 32.
    /// </summary>
    private static readonly Dictionary<string, (ChunkLayout Layout, string Problem)> BadLayouts = new()
    {
        ["hole in a street"] = (Street("test_hole", 30, (1, 10, "__")), "no ground in lane 1 at metre 10"),
        ["wall across the road"] = (Street("test_wall", 30, (0, 10, "WW"), (1, 10, "WW"), (2, 10, "WW")), "at base: all three lanes are lethal at metre 10"),
        ["barriers too deep to jump"] = (Street("test_deep", 30, (0, 10, "BBB"), (1, 10, "BBB"), (2, 10, "XXX")), "at base: no fair way through from lane 0"),
        ["bars too long to slide"] = (Street("test_long_bars", 30, (0, 10, "SSSSS"), (1, 10, "SSSSS"), (2, 10, "SSSSS")), "no fair way through"),
        ["weave faster than a lane change"] = (Street("test_weave", 30, (1, 4, "CCCC"), (0, 9, "CCCC"), (2, 9, "CCCC")), "no fair way through from lane 1"),
        ["two lane changes too close together"] = (Street("test_two_changes", 30, (0, 4, "WWWW"), (1, 5, "CCCC")), "no fair way through from lane 0"),
        ["gate holding the runner in a blocked lane"] = (Street("test_held", 30, (0, 10, "WW")) with { Gates = [new RouteGate(0, 0, 0, false)] }, "no fair way through from lane 0"),
        ["hazards too close in a lane"] = (Street("test_close", 30, (1, 10, "B"), (1, 14, "X")), "lane 1 at metres 10 and 14 are 3 m apart"),
        ["hazard at the start"] = (Street("test_early", 30, (1, 2, "B")), "lane 1 at metre 2 is within 4 m"),
        ["hazard at the end"] = (Street("test_late", 30, (0, 27, "B")), "lane 0 at metre 27 is within 4 m"),
        ["vehicle longer than its run"] = (Street("test_car", 30, (0, 10, "CCC")), "spans 3 m"),
        ["bus longer than its run"] = (Street("test_bus", 30, (0, 10, "CCCCCCC")), "spans 7 m"),
        ["fork line on the ramp"] = (Fork("test_fork_late", 44, 32, 9, 34), "line at row 34 must be 2 to 6 m before its ramp at metre 32"),
        ["fork ramp too short"] = (Fork("test_fork_short", 44, 36, 4, 32), "ramp is 4 m long"),
        ["fork without a ramp"] = (Street("test_fork_flat", 44) with { Fork = (2, 30) }, "must end in a ramp and a roof"),
        ["fork chunk too short"] = (Fork("test_fork_small", 30, 16, 9, 12), "at least 40 m long"),
        ["fork lane blocked before the ramp"] = (Fork("test_fork_blocked", 44, 32, 9, 27) with
        {
            Rows = Grid(44, (2, 0, new string('.', 32) + new string('/', 9) + "RRR"), (0, 28, "WWWW"), (1, 28, "WWWW")),
        }, "no fair way along the street past the fork"),
        ["roofs not marked"] = (Roofs("test_roofs_unmarked", 30, []) with { EndsOnRoof = false }, "not marked as ending on the roofs"),
        ["street marked as roofs"] = (Street("test_street_marked", 30) with { EndsOnRoof = true }, "do not all end on a roof"),
        ["roof gap too wide"] = (Roofs("test_wide_gap", 30, [(1, 10, 14), (2, 10, 14)]), "no fair way through from lane 1"),
        ["roof too short to land on between gaps"] = (Roofs("test_short_roof", 30, [(1, 10, 11), (1, 14, 15), (2, 6, 20)]), "no fair way through from lane 1"),
        ["roof gap runs into a lane change"] = (Roofs("test_gap_switch", 30, [(1, 10, 20), (2, 8, 9), (2, 17, 25)]), "no fair way through"),
        ["drop onto a barrier"] = (new ChunkLayout("test_drop", Grid(30, (1, 0, new string('R', 10)), (2, 0, new string('R', 10)), (1, 12, "B"), (2, 12, "B"))), "no fair way through from lane 1"),
        ["roof gate on the street"] = (Street("test_gate", 30) with { Gates = [new RouteGate(5, 1, 2, true)] }, "the roof gate at row 5 has lane 1 off the roofs"),
        ["gate outside the chunk"] = (Street("test_gate_far", 30) with { Gates = [new RouteGate(30, 0, 2, false)] }, "does not fit the chunk"),
        ["row of two lanes"] = (new ChunkLayout("test_narrow", [.. Grid(29), ".."]), "row \"..\" must have three lanes"),
        ["unknown letter"] = (new ChunkLayout("test_letter", [.. Grid(29), ".Q."]), "holds a letter that is not allowed"),
        ["overlay on a piece"] = (Street("test_overlay", 30, (0, 10, "W")) with { Mid = Grid(30, (0, 10, "B")) }, "the mid layer's 'B' in lane 0 at metre 10 lies on 'W'"),
        ["hard over mid"] = (Street("test_overlays", 30) with { Mid = Grid(30, (0, 10, "B")), Hard = Grid(30, (0, 10, "X")) }, "the hard layer's 'X' in lane 0 at metre 10 lies on 'B'"),
        ["removable roof touching a lasting one"] = (Roofs("test_touching", 30, [(1, 8, 9)], (1, 10, "rrrr")), "the lasting roof in lane 1 at metre 14 touches a removable one"),
        ["overlay of the wrong size"] = (Street("test_overlay_size", 30) with { Mid = Grid(10) }, "the mid grid has 10 rows, the chunk 30"),
        ["name not lower_snake"] = (Street("Test Name", 30), "must be lower_snake"),
        ["too short"] = (Street("test_tiny", 15), "15 m long"),
    };

    /// <summary>
    /// Only the keys become test cases, which keeps the test names readable; a new entry in the
    /// table is run without further changes.
    /// </summary>
    public static TheoryData<string> BadLayoutCases() => [.. BadLayouts.Keys];

    [Theory]
    [MemberData(nameof(BadLayoutCases))]
    public void Check_NamesTheProblemOfABadLayout(string name)
    {
        var (layout, problem) = BadLayouts[name];

        var problems = LayoutRules.Check(layout);

        // One bad layout may break several rules, so the expected problem has to be among the
        // messages but need not be the only one.
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// The pieces also keep the spacing rules: the first starts at metre 5, past the 4 m kept free,
    /// and the van's end at 10 is 8 m before the crate at 18 in the same lane. Between the walls at
    /// metre 20 the middle lane stays open.
    /// </summary>
    [Fact]
    public void Check_PassesAFairLayoutUsingEveryMove()
    {
        // Weave past a van, jump a barrier or slide under bars, jump a crate, pass between two walls.
        var layout = Street("test_fair", 44, (1, 5, "CCCCC"), (0, 8, "B"), (2, 8, "SS"), (1, 18, "X"), (0, 20, "WWWW"), (2, 20, "WWWW"));

        Assert.Empty(LayoutRules.Check(layout));
    }

    /// <summary>
    /// The lower-case barrier is gone from mid on, which is why mid may put a wall in the same
    /// cell; on an upper-case one the overlay would be reported as lying on it.
    /// </summary>
    [Fact]
    public void Check_TakesEachDifficultyOnItsOwn_WithRemovedLettersGoneFromMidOn()
    {
        // Base: walls left and right with a barrier between. Mid takes the barrier away and puts a wall there,
        // hard adds a car on the far side of a free lane: blocked at mid and hard, not at base.
        var layout = Street("test_layers", 30, (0, 10, "W"), (1, 10, "b"), (2, 10, "W")) with
        {
            Mid = Grid(30, (1, 10, "W")),
        };

        var problems = LayoutRules.Check(layout);

        // The prefix leaves out messages about the other difficulties, so this holds although mid
        // and hard both fail.
        Assert.DoesNotContain(problems, p => p.StartsWith("test_layers at base", StringComparison.Ordinal));
        Assert.Contains("test_layers at mid: all three lanes are lethal at metre 10.", problems);
        // The layout sets no hard grid, so this message shows that mid's wall carries over to
        // hard.
        Assert.Contains("test_layers at hard: all three lanes are lethal at metre 10.", problems);
    }

    /// <summary>
    /// The lane 1 gaps cover rows 8 to 9 and 14 to 15, two metres each, with the removable roof on
    /// rows 10 to 13 between them. Without that roof the gap runs from 8 to 15, and lane 2 offers
    /// no way round because it is open from row 6 to 20.
    /// </summary>
    [Fact]
    public void Check_RemovedRoofAtMid_WidensAGapPastAJump()
    {
        // A lower-case roof between two short gaps: two hops at base, one 8 m gap at mid, while the right lane is cut.
        var layout = Roofs("test_stones", 30, [(1, 8, 9), (1, 14, 15), (2, 6, 20)]) with
        {
            Rows = Roofs("test_stones", 30, [(1, 8, 9), (1, 14, 15), (2, 6, 20)], (1, 10, "rrrr")).Rows,
        };

        var problems = LayoutRules.Check(layout);

        Assert.DoesNotContain(problems, p => p.StartsWith("test_stones at base", StringComparison.Ordinal));
        // Matched by its beginning, which fixes the difficulty and the starting lane and leaves
        // the rest of the message free.
        Assert.Contains(problems, p => p.StartsWith("test_stones at mid: no fair way through from lane 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// The whole list is compared: with no rows to read, the check must stop at this one message,
    /// without adding one about the length and without throwing.
    /// </summary>
    [Fact]
    public void Check_ABadGrid_IsAProblem_NotACrash()
    {
        var layout = new ChunkLayout("test_empty", []);

        Assert.Equal(["test_empty: the chunk has no rows."], LayoutRules.Check(layout));
    }
}
