/*
 * Checks LayoutRules.Check, which takes a chunk layout and returns its problems as text. A table
 * of bad layouts drives one theory, each entry breaking a rule and naming part of the message it
 * must cause. The remaining tests cover the other side: fair layouts that must pass, difficulties
 * judged separately, and a grid with no rows. Layouts are built from small pieces by
 * LayoutFixture, whose helpers are imported statically, so the tests speak in lanes 0 to 2 and
 * metres from the chunk's start.
 */
using Tarnwick.Content.Track;
using static Tarnwick.Content.Tests.LayoutFixture;

namespace Tarnwick.Content.Tests;

/// <summary>
/// When a limit in LayoutRules changes, look at both sides of it here. A 2 m roof between two gaps
/// is too short to land on in the table, for instance, while the 4 m one in the removed-roof test
/// is enough at base. The passing tests keep a rule from growing too strict, the table keeps it
/// from growing too lax.
/// </summary>
public sealed class LayoutRulesTests
{
    /// <summary>
    /// Maps a case name to a layout and a piece of the message it must cause. A piece's letters run
    /// on from its metre: (1, 10, "__") fills metres 10 and 11 of lane 1. W is a wall, B a barrier,
    /// X a crate, S a bar, C a vehicle, R a roof, / a ramp, _ missing ground, + a crate point and a
    /// digit a spot of that group. A lower-case letter is gone from mid difficulty on. Grid puts
    /// the far end on top, so a row appended after Grid(29) is metre 0 of a 30 m chunk.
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
        ["cash line through a barrier"] = (Street("test_cash_barrier", 30, (1, 10, "B")) with { Cash = [new CashRun(CashShape.Line, 1, 8, 5)] },
            "at base: the cash line in lane 1 at metre 8 is inside the barrier at metre 10."),
        ["low cash under a crate"] = (Street("test_low_crate", 30, (1, 10, "X")) with { Cash = [new CashRun(CashShape.Low, 1, 10, 1)] }, "the low cash line in lane 1 at metre 10 is inside the crate"),
        ["cash arc over a car"] = (Street("test_arc_car", 30, (0, 10, "CCCC")) with { Cash = [new CashRun(CashShape.Arc, 0, 9, 5)] }, "the cash arc in lane 0 at metre 9 is inside the vehicle at metre 10."),
        ["cash arc through a bar"] = (Street("test_arc_bar", 30, (2, 12, "S")) with { Cash = [new CashRun(CashShape.Arc, 2, 10, 5)] }, "the cash arc in lane 2 at metre 10 is inside the bar at metre 12."),
        ["cash in what the mid difficulty adds"] = (Street("test_cash_mid", 30) with { Mid = Grid(30, (0, 12, "W")), Cash = [new CashRun(CashShape.Line, 0, 6, 10)] },
            "at mid: the cash line in lane 0 at metre 6 is inside the wall at metre 12."),
        ["cash on a spot"] = (Street("test_cash_spot", 30, (1, 10, "1")) with { Spots = [Spots('1', "barrier trestle")], Cash = [new CashRun(CashShape.Line, 1, 10, 1)] }, "inside the spot 1 at metre 10"),
        ["gold box on a crate point"] = (Street("test_gold_crate", 30, (2, 12, "+")) with { Boxes = [new BoxPoint(BoxKind.Gold, 2, 12)] }, "the gold box in lane 2 at metre 12 is inside the crate point"),
        ["weapon box under a bar"] = (Street("test_weapon_bar", 30, (0, 12, "S")) with { Boxes = [new BoxPoint(BoxKind.Weapon, 0, 12)] }, "the weapon box in lane 0 at metre 12 is inside the bar"),
        ["cash over no ground"] = (Roofs("test_cash_hole", 30, [], (0, 10, "__")) with { Cash = [new CashRun(CashShape.Line, 0, 8, 4)] }, "the cash line in lane 0 at metre 8 has no ground under it."),
        ["cash past the chunk's end"] = (Street("test_cash_far", 30) with { Cash = [new CashRun(CashShape.Line, 1, 28, 4)] }, "the cash line in lane 1 at metre 28 lies outside the chunk."),
        ["spot whose draw blocks the way"] = (Street("test_spot_blocks", 30, (0, 10, "WWWW"), (1, 10, "WWWW"), (2, 10, "1111")) with { Spots = [Spots('1', "car")] },
            "at base: all three lanes are lethal at metre 10."),
        ["one of three lethal spots filled, counted as all"] = (Street("test_spots_all", 30, (0, 10, "1111"), (1, 10, "1111"), (2, 10, "1111")) with { Spots = [Spots('1', "car", fill: 1)] },
            "all three lanes are lethal at metre 10."),
        ["spot touching a barrier"] = (Street("test_spot_touch", 30, (1, 10, "B1")) with { Spots = [Spots('1', "barrier")] }, "hazards in lane 1 at metres 10 and 11 are 0 m apart"),
        ["spot too short for its hazard"] = (Street("test_spot_short", 30, (0, 10, "111")) with { Spots = [Spots('1', "skip van")] }, "spot group 1: the spot in lane 0 at metre 10 is 3 m long; 'van' needs 5."),
        ["hazard of another class"] = (Street("test_spot_class", 30, (0, 10, "1111")) with { Spots = [Spots('1', "barrier car")] }, "spot group 1 is jump, but 'car' is lethal."),
        ["spots in two grids"] = (Street("test_spot_grids", 30, (0, 10, "1")) with { Mid = Grid(30, (2, 20, "1")), Spots = [Spots('1', "bar")] }, "spot group 1 has spots in more than one of the base, mid and hard grids."),
        ["more filled than there are spots"] = (Street("test_spot_fill", 30, (0, 10, "1")) with { Spots = [Spots('1', "bar", fill: 2)] }, "spot group 1 fills 2 of its 1 spots."),
        ["spot of no group"] = (Street("test_spot_lost", 30, (0, 10, "2")), "spot 2 in lane 0 at metre 10 belongs to no spot group."),
        ["crate point two metres long"] = (Street("test_crate_long", 30, (0, 10, "++")), "the crate point in lane 0 at metre 10 spans 2 m"),
        ["decoration on a lane"] = (Street("test_bins_lane", 30) with { Verges = [Bins(1.8f, 3.5f, 5, 10)] }, "test_bins_lane: the verge area on the right at metres 4.7-10.3 reaches the road."),
        ["decoration into the scenery"] = (Street("test_bins_far", 30) with { Verges = [Bins(-5.5f, -3, 5, 10)] }, "the verge area on the left at metres 4.7-10.3 reaches past the verge"),
        ["decoration past the chunk's end"] = (Street("test_bins_end", 30) with { Verges = [Bins(3, 4, 20, 30)] }, "reaches out of the chunk."),
        ["decoration on the name sign"] = (Street("test_bins_sign", 30) with { Verges = [Bins(-4, -3, 0.3f, 5)] }, "covers the sign at the chunk's start."),
        ["verge areas overlapping"] = (Street("test_bins_both", 30) with { Verges = [Bins(3, 4, 5, 10), Bins(3, 4, 10, 15)] },
            "the verge area on the right at metres 4.7-10.3 and the verge area on the right at metres 9.7-15.3 overlap."),
        ["decoration with no room"] = (Street("test_bins_none", 30) with { Verges = [VergeArea.Along(1, 5, 1, [new Decoration(Decorations.Named("bench")!, 1, 1)])] }, "is too small for its decoration."),
        ["zombie area with no zombie"] = (Street("test_zombies_none", 30) with { Zombies = [ZombieStretch(0, 10, 20, 0, 2)] }, "the zombie area at metres 10-20 holds no zombie."),
        ["zombie area past the chunk's end"] = (Street("test_zombies_far", 30) with { Zombies = [ZombieStretch(1, 25, 32, 0, 2)] }, "the zombie area at metres 25-32 is not a stretch of the chunk's 30 m."),
        ["zombie area running backwards"] = (Street("test_zombies_back", 30) with { Zombies = [ZombieStretch(1, 20, 10, 0, 2)] }, "the zombie area at metres 20-10 is not a stretch"),
        ["zombie area off the lanes"] = (Street("test_zombies_lanes", 30) with { Zombies = [ZombieStretch(1, 10, 20, 1, 3)] }, "the zombie area at metres 10-20 names lanes 1-3; lanes run 0 to 2."),
        ["zombie area over a gap in the roofs"] = (Roofs("test_zombies_gap", 30, [(1, 12, 14)]) with { Zombies = [ZombieStretch(1, 10, 20, 1, 1)] }, "the zombie area at metres 10-20 is not all on one level of ground"),
        ["zombie area half on the roofs"] = (Roofs("test_zombies_half", 30, []) with { Zombies = [ZombieStretch(1, 10, 20, 0, 1)] }, "is not all on one level of ground"),
        ["zombie area on a ramp"] = (Fork("test_zombies_ramp", 44, 32, 9, 28) with { Zombies = [ZombieStretch(1, 34, 36, 2, 2)] }, "is not all on one level of ground"),
        ["zombie area in a wall"] = (Street("test_zombies_wall", 30, (1, 10, "WWWW")) with { Zombies = [ZombieStretch(1, 10, 14, 0, 1)] },
            "the zombie area at metres 10-14 at base: lane 1 is filled by a lethal hazard at every draw."),
        ["zombie area in a car the hard layer adds"] = (Street("test_zombies_hard", 30) with { Hard = Grid(30, (2, 10, "CCCC")), Zombies = [ZombieStretch(1, 10, 14, 2, 2, LayoutDifficulty.Mid)] },
            "the zombie area at metres 10-14 at hard: lane 2 is filled"),
        ["zombie area in a lethal spot filled at every draw"] = (Street("test_zombies_spot", 30, (0, 10, "11111")) with { Spots = [Spots('1', "van")], Zombies = [ZombieStretch(1, 10, 15, 0, 0)] },
            "at base: lane 0 is filled by a lethal hazard at every draw."),
        ["name not lower_snake"] = (Street("Test Name", 30), "must be lower_snake"),
        ["too short"] = (Street("test_tiny", 15), "15 m long"),
    };

    /// <summary>
    /// Passes the keys alone, so a failing case is reported by its readable name and the layout is
    /// looked up inside the test. A new entry in the table becomes a case without further work, as
    /// long as its key is unique within the table.
    /// </summary>
    public static TheoryData<string> BadLayoutCases() => [.. BadLayouts.Keys];

    [Theory]
    [MemberData(nameof(BadLayoutCases))]
    public void Check_NamesTheProblemOfABadLayout(string name)
    {
        // Most entries keep the rest of the layout legal so that the named rule is what trips. The
        // fork with a 4 m ramp, for example, has its line at row 32 and its ramp at metre 36, a
        // distance of 4 m that fits the 2 to 6 m allowed. The fork with its line at row 34 has a
        // good 9 m ramp at metre 32, but the line would have to lie between rows 26 and 30.
        var (layout, problem) = BadLayouts[name];

        // Check reports by returning messages, not by throwing. A message starts with the chunk's
        // name, followed by the difficulty where the rule is judged per difficulty, as in
        // "test_layers at mid: ...".
        var problems = LayoutRules.Check(layout);

        // One matching message is enough, since a bad layout may break further rules. The numbers
        // in the fragments can be worked out from the pieces. A barrier at metre 10 ends at 11, so
        // a crate at 14 is 3 m away, and a spot at 11 is 0 m away. Verge areas are reported 0.3 m
        // wider at each end: bins from 5 to 10 read as 4.7-10.3, which is why areas at 5 to 10 and
        // 10 to 15 overlap at 9.7.
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// Around metre 8 the three lanes each ask for something else: the van fills the centre from 5
    /// to 9, the left has a barrier to jump and the right has bars to slide under. The walls at 20
    /// to 23 then leave only the centre, reached by jumping the crate at 18 or by changing lanes
    /// around it.
    /// </summary>
    [Fact]
    public void Check_PassesAFairLayoutUsingEveryMove()
    {
        // Weave past a van, jump a barrier or slide under bars, jump a crate, pass between two walls.
        var layout = Street("test_fair", 44, (1, 5, "CCCCC"), (0, 8, "B"), (2, 8, "SS"), (1, 18, "X"), (0, 20, "WWWW"), (2, 20, "WWWW"));

        // An empty result covers the whole rule set, spacing and edge distances included, so
        // moving a piece here can break the test for a reason other than the way through.
        Assert.Empty(LayoutRules.Check(layout));
    }

    /// <summary>
    /// Each pickup is placed against the hazard it has to clear. The arc from metre 8, 5 long, has
    /// the barrier at 10 under its middle, and the arc from 22 does the same over the spot at 24,
    /// where it must clear whichever look-alike is drawn. The low line from 8 runs under the bars
    /// at 10 and 11. The line from 28, 16 long, climbs the nine ramp metres from 30 and ends on the
    /// roof at 43, the chunk's last metre.
    /// </summary>
    [Fact]
    public void Check_PassesPickupsOverUnderAndBesideHazards_AndDecorationOnTheVerges()
    {
        // an arc over a barrier and over a jump spot, a line under a bar, cash up a ramp and on the roof, gold on
        // the street beside a car, a weapon box by a crate point, verges filled either side
        var layout = Street("test_pickups", 44, (0, 10, "B"), (1, 10, "SS"), (2, 8, "CCCC"), (0, 24, "1"), (2, 24, "+"),
            (1, 30, "/////////RRRRR")) with
        {
            Spots = [Spots('1', "barrier crate_stack trestle")],
            Cash = [new CashRun(CashShape.Arc, 0, 8, 5), new CashRun(CashShape.Low, 1, 8, 5), new CashRun(CashShape.Line, 1, 28, 16), new CashRun(CashShape.Arc, 0, 22, 5)],
            Boxes = [new BoxPoint(BoxKind.Gold, 1, 20), new BoxPoint(BoxKind.Weapon, 2, 20)],
            Verges = [VergeArea.Along(-1, 2, 20, [new Decoration(Decorations.Named("bench")!, 1, 2)]), VergeArea.Along(1, 0, 44, [new Decoration(Decorations.Named("leaves")!, 2, 5)])],
        };

        // The table holds the counterparts: an arc over a car or through a bar, a low line under a
        // crate, and a straight line through a barrier are each refused.
        Assert.Empty(LayoutRules.Check(layout));
    }

    /// <summary>
    /// An area is refused only if a lane in it is filled at every draw, and each of these leaves
    /// room. The wall at 10 to 13 leaves metres 8 and 9 of the first area free. Group 1 fills one
    /// of its two spots, so the area at 20 to 24 is sometimes empty. Group 2 may draw the skip,
    /// which does not fill its 4 m spot. An area's end is an edge, not a metre of its own: 10 to 14
    /// is exactly covered by four letters from 10.
    /// </summary>
    [Fact]
    public void Check_PassesZombieAreasBesideLethalHazards_OnTheRoofs_AndWhereADrawLeavesRoom()
    {
        // beside a wall, on the roofs, over a car spot that fills one of two, and over the ends of a spot longer
        // than its shortest hazard
        var layout = Roofs("test_zombies_fair", 44, [], (0, 10, "WWWW"), (0, 20, "1111"), (0, 26, "1111"), (0, 32, "2222")) with
        {
            Spots = [Spots('1', "car", fill: 1), Spots('2', "skip car")],
            Zombies = [ZombieStretch(1, 8, 14, 0, 0), ZombieStretch(2, 5, 40, 1, 2), ZombieStretch(1, 20, 24, 0, 0, LayoutDifficulty.Mid), ZombieStretch(1, 32, 36, 0, 0, LayoutDifficulty.Hard)],
        };

        // Only messages about zombie areas are ruled out. This layout exists for that rule, and
        // what the others say about it is not tested here.
        Assert.DoesNotContain(LayoutRules.Check(layout), p => p.Contains("the zombie area", StringComparison.Ordinal));
    }

    /// <summary>
    /// At base the row at metre 10 reads wall, barrier, wall, and jumping the barrier is the way
    /// through. From mid on the lower-case b is gone and the mid grid's wall takes its place, so
    /// the same row is lethal in all three lanes.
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

        // Matching on the prefix rules out every kind of problem at base, not just a blocked row.
        Assert.DoesNotContain(problems, p => p.StartsWith("test_layers at base", StringComparison.Ordinal));
        // Here the whole message is compared, name and full stop included, so a change of wording
        // in LayoutRules has to be repeated in these two lines.
        Assert.Contains("test_layers at mid: all three lanes are lethal at metre 10.", problems);
        // The layout has no hard grid of its own. Hard is blocked because what mid adds and
        // removes carries on into it.
        Assert.Contains("test_layers at hard: all three lanes are lethal at metre 10.", problems);
    }

    /// <summary>
    /// At base the centre lane has gaps at 8 to 9 and 14 to 15 with four metres of roof from 10 to
    /// 13 between them. At mid that roof goes, leaving one gap from 8 to 15. The right lane is cut
    /// from 6 to 20, so there is no way round. Pieces are written after the gaps are cut, which is
    /// how the r letters replace the lasting roof. Gaps on both sides keep them from touching it,
    /// which the rules refuse.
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

        // Without this the test would also pass on a layout that was never fair, and would say
        // nothing about the removed roof.
        Assert.DoesNotContain(problems, p => p.StartsWith("test_stones at base", StringComparison.Ordinal));
        // The way is judged from each starting lane, and lane 1 is the one whose roof breaks up.
        // The rest of the message is left open.
        Assert.Contains(problems, p => p.StartsWith("test_stones at mid: no fair way through from lane 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Rules that look up a metre in the grid would have nothing to index here, so the missing rows
    /// must be reported before any of them runs.
    /// </summary>
    [Fact]
    public void Check_ABadGrid_IsAProblem_NotACrash()
    {
        var layout = new ChunkLayout("test_empty", []);

        // Comparing the full list shows that Check stops at this problem: a second message, or an
        // exception from a later rule, would fail the test.
        Assert.Equal(["test_empty: the chunk has no rows."], LayoutRules.Check(layout));
    }
}
