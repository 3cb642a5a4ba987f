/*
 * Tests the rules that zones must keep once read: ZoneRules.Check for a single zone and
 * ZoneRules.CheckTrack for zones put together. Three zones built in code, Fair, Roofs and Forking,
 * pass without a problem, and the bad cases are copies of them made with 'with' expressions. A
 * case passes when one of the problems returned contains the expected words, so a change that also
 * breaks another rule does no harm.
 */
using Engine.Rendering;
using Tarnwick.Content.Track;
using static Tarnwick.Content.Tests.LayoutFixture;

namespace Tarnwick.Content.Tests;

public sealed class ZoneRulesTests
{
    /// <summary>
    /// Stands above Fair because static fields are set in textual order, and Fair would otherwise
    /// take a null look. The zones copied from Fair share it.
    /// </summary>
    private static readonly ZoneStyle Look = new("Test", Color.Hex(0x404040), Color.Hex(0x808080), Color.Hex(0xA0A0A0), true, Color.Hex(0x90C0E0), Color.Hex(0xC0D0E0));

    /// <summary>A fair street zone: two middle chunks for at most two, a calm safety chunk.</summary>
    private static readonly ZoneLayouts Fair = new("Test", Look, 1, 2, true,
        [Street("test_open", 30, (1, 25, "B"))],
        [Street("test_mid_a", 30, (0, 10, "CCCC")), Street("test_mid_b", 30, (2, 12, "X"))],
        [Street("test_end", 30, (1, 20, "SS"))],
        Street("test_safety", 30, (1, 26, "B")),
        0);

    /// <summary>
    /// Keeps Fair's look and deal of 1 to 2 without repeats. The ending begins with ten roof cells
    /// in lanes 1 and 2, so it can follow the roof chunks, and SafetyY has to equal the roof height
    /// because the safety chunk lies on the roofs.
    /// </summary>
    private static readonly ZoneLayouts Roofs = Fair with
    {
        Name = "Other",
        Opening = [LayoutFixture.Roofs("other_open", 30, []) with { Gates = [new RouteGate(1, 1, 2, true)] }],
        Middle = [LayoutFixture.Roofs("other_mid_a", 30, []), LayoutFixture.Roofs("other_mid_b", 30, [])],
        Ending = [new ChunkLayout("other_end", Grid(30, (1, 0, new string('R', 10)), (2, 0, new string('R', 10))))],
        Safety = LayoutFixture.Roofs("other_safety", 30, []),
        SafetyY = TrackMetrics.RoofHeight,
    };

    /// <summary>
    /// The fork belongs in the ending; the same kind of fork in a middle chunk is a problem in the
    /// table below.
    /// </summary>
    private static readonly ZoneLayouts Forking = Fair with
    {
        Name = "Fork",
        Opening = [Street("fork_open", 30)],
        Middle = [Street("fork_mid_a", 30), Street("fork_mid_b", 30)],
        Ending = [LayoutFixture.Fork("fork_end", 44, 32, 9, 28)],
        Safety = Street("fork_safety", 30),
    };

    /// <summary>
    /// The cases change as little as they can. With two middle chunks and no repeats, a MaxLength
    /// of 3 cannot be dealt. The chunk prefix comes from the zone's name, so park_mid is foreign to
    /// Test. An empty safety chunk of 20 m is too short where Fair's 30 m passes. In 'street after
    /// the roofs' only the second middle chunk is wrong, so the opening has to be checked against
    /// more than the first. The last case also sets SafetyY to 0, so that the floor agrees with the
    /// street.
    /// </summary>
    private static readonly Dictionary<string, (ZoneLayouts Zone, string Problem)> BadZones = new()
    {
        ["too few middle chunks"] = (Fair with { MaxLength = 3 }, "2 middle chunks cannot deal 3 without repeats"),
        ["no middle chunk dealt"] = (Fair with { MinLength = 0 }, "deals 0 to 2 middle chunks"),
        ["fewest above the most"] = (Fair with { MinLength = 2, MaxLength = 1 }, "deals 2 to 1 middle chunks"),
        ["no ending"] = (Fair with { Ending = [] }, "needs at least one opening and one ending chunk"),
        ["hazard where the runner respawns"] = (Fair with { Safety = Street("test_safety", 30, (1, 14, "B")) }, "the safety chunk test_safety must hold nothing but street"),
        ["spot where the runner respawns"] = (Fair with { Safety = Street("test_safety", 30, (0, 12, "1")) with { Spots = [Spots('1', "bar", fill: 1)] } },
            "the safety chunk test_safety must hold nothing but street"),
        ["safety chunk shorter than the calm"] = (Fair with { Safety = Street("test_safety", 20) }, "the safety chunk test_safety"),
        ["chunk of another zone"] = (Fair with { Middle = [Street("test_mid_a", 30), Street("park_mid", 30)] }, "chunk park_mid must be named test_..."),
        ["fork in the middle"] = (Fair with { Middle = [Street("test_mid_a", 30), Street("test_mid_b", 44) with { Fork = (2, 30) }] }, "test_mid_b has a fork"),
        ["safety floor off the roofs"] = (Roofs with { SafetyY = 0 }, "the safety floor at 0 m does not match the safety chunk's roofs"),
        ["street after the roofs"] = (Roofs with { Middle = [LayoutFixture.Roofs("other_mid_a", 30, []), Street("other_mid_b", 30)] }, "other_open ends on the roofs but other_mid_b begins on the street"),
        ["roofs after a street safety chunk"] = (Roofs with { Safety = Street("other_safety", 30), SafetyY = 0 }, "other_safety ends on the street but other_open begins on the roofs"),
    };

    public static TheoryData<string> BadZoneCases() => [.. BadZones.Keys];

    [Theory]
    [MemberData(nameof(BadZoneCases))]
    public void Check_NamesTheProblemOfABadZone(string name)
    {
        var (zone, problem) = BadZones[name];

        Assert.Contains(ZoneRules.Check(zone), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Check_PassesFairStreetRoofAndForkZones()
    {
        // The fair zones must give no problem at all; otherwise a bad case could pass on a fault
        // its base already had.
        Assert.Empty(ZoneRules.Check(Fair));
        Assert.Empty(ZoneRules.Check(Roofs));
        Assert.Empty(ZoneRules.Check(Forking));
        // The second zone is a renamed copy because chunk names must be unique over the whole
        // track, and Forking is there because the roofs need a fork that leads to them.
        Assert.Empty(ZoneRules.CheckTrack(Fair, Renamed("Tost"), [Forking], Roofs));
    }

    public static TheoryData<string> BadTrackCases() => [.. BadTracks().Keys];

    [Theory]
    [MemberData(nameof(BadTrackCases))]
    public void CheckTrack_NamesTheProblemOfABadTrack(string name)
    {
        // BadTracks runs the checks while it builds the table, so what is looked up here is
        // already the list of problems.
        var (problem, problems) = BadTracks()[name];

        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// A method, so the table is built anew on each call, once to list the names and once for each
    /// case. If CheckTrack throws for one entry, the others fail with it.
    /// </summary>
    private static Dictionary<string, (string Problem, IReadOnlyList<string> Problems)> BadTracks() => new()
    {
        ["a name used twice"] = ("test_open: the name is used twice", ZoneRules.CheckTrack(Fair, Fair, [Forking], Roofs)),
        ["no fork onto the roofs"] = ("never reached", ZoneRules.CheckTrack(Fair, Renamed("Tost"), [Renamed("Tist")], Roofs)),
        ["a hazard in the first chunk"] = ("test_open: the run's first chunk", ZoneRules.CheckTrack(Fair with { Opening = [Street("test_open", 30, (1, 20, "B"))] }, Renamed("Tost"), [Forking], Roofs)),
        ["a street zone opening on the roofs"] = ("other_open: only the roof route begins on the roofs", ZoneRules.CheckTrack(Fair, Renamed("Tost"), [Forking, Roofs], Roofs with { Name = "Another" })),
    };

    /// <summary>The fair zone under another name, its chunks renamed to match.</summary>
    private static ZoneLayouts Renamed(string name)
    {
        // Check wants the lower-case zone name before each chunk name, so 'Tost' gives 'tost_'.
        var prefix = name.ToLowerInvariant() + "_";
        // Cuts off 'test_' and puts the new prefix in front: test_open becomes tost_open. It works
        // only on names that begin with 'test_', as Fair's do.
        ChunkLayout[] Rename(ChunkLayout[] chunks) => [.. chunks.Select(c => c with { Name = prefix + c.Name["test_".Length..] })];
        return Fair with
        {
            Name = name,
            Opening = Rename(Fair.Opening),
            Middle = Rename(Fair.Middle),
            Ending = Rename(Fair.Ending),
            Safety = Rename([Fair.Safety])[0],
        };
    }
}
