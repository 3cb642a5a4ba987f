/*
 * Checks SimplePlacer, which goes through its templates in shuffled rounds until its points are
 * filled, and SimplePlacer_Once, which uses a template once at most. Spawn authors the points and
 * the pref list before the component wakes, one frame runs the placing, and isArrangeDone tells
 * that it has finished. Copies are recognised by the names of the shared props, either below a
 * known point through CopyAt or anywhere in the scene through Copies.
 */
using Vessiq.Game.Chunk;
using static Tarnwick.Game.Tests.Placement.PlacementFixture;

namespace Tarnwick.Game.Tests.Placement;

public sealed class SimplePlacerTests : IDisposable
{
    private readonly TestGame game = new();
    /// <summary>
    /// The names identify the copies in the asserts, so they must stay distinct and must not match
    /// a point, holder or chunk name.
    /// </summary>
    private readonly ObjectTemplate[] props = [Prop("A"), Prop("B"), Prop("C")];

    public void Dispose() => game.Dispose();

    [Fact]
    public void SixPoints_GetTheThreeTemplatesTwice_EachRoundInRandomOrder_EachAChildOfItsPoint()
    {
        var rounds = new HashSet<string>();
        for (var k = 0; k < 10; k++)
        {
            List<SceneObject> points = [];
            var placer = Spawn<SimplePlacer>((o, p) =>
            {
                points = Points(o, 6);
                p.pref = props;
            }, new Vector3(0, 0, 50 * k));

            game.RunFrames(1);

            var names = points.Select(p => CopyAt(p).Name).ToList();
            // Sorting removes the random order: points 0 to 2 must hold one of each template, and
            // points 3 to 5 again.
            Assert.Equal(["A", "B", "C"], names[..3].Order());
            Assert.Equal(["A", "B", "C"], names[3..].Order());
            Assert.True(placer.isArrangeDone);
            rounds.Add(string.Join("", names[..3]));
        }
        // Six orders are possible, so with even shuffles ten equal first rounds would come up
        // about once in ten million runs.
        Assert.True(rounds.Count > 1);
    }

    [Fact]
    public void EmptyPref_PlacesNothing_AndIsDone()
    {
        var placer = Spawn<SimplePlacer>((o, _) => Points(o, 3));

        game.RunFrames(1);

        Assert.True(placer.isArrangeDone);
        // The chunk is the one root; a copy left loose in the scene would be a second.
        Assert.Single(game.Host.Scenes.Active.Roots);
    }

    [Theory]
    [InlineData(2, 5, new[] { "A", "B" })]
    // more templates than points: the first ones in the list, one a point
    [InlineData(3, 2, new[] { "A", "B" })]
    public void Once_PutsEachTemplateOnADifferentPoint_AndLeavesTheRestEmpty(int templates, int points, string[] placed)
    {
        List<SceneObject> all = [];
        var placer = Spawn<SimplePlacer_Once>((o, p) =>
        {
            all = Points(o, points);
            p.pref = props[..templates];
        });

        game.RunFrames(1);

        var copies = Copies();
        Assert.Equal(placed, copies.Select(c => c.Name).Order());
        // Counts the points that have a copy on them. Two copies sharing a point would make this 1
        // instead of 2.
        Assert.Equal(placed.Length, all.Count(p => copies.Any(c => c.Transform.Position == p.Transform.Position)));
        Assert.True(placer.isArrangeDone);
    }

    /// <summary>
    /// Has the same name as the fixture's Turns, which is imported statically. The class's own
    /// member wins, and MemberData without a MemberType looks in this class.
    /// </summary>
    public static TheoryData<bool, bool, int[]?> Turns => new()
    {
        // randomRotation, randomNinetyDegree, angles from a first rotation of 45 (null: any angle)
        { false, false, [45] },
        { false, true, [45] },
        { true, true, [45, 135, 225, 315] },
        { true, false, null },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Copies_AreTurnedByTheFirstRotation_ItsQuarterSteps_OrAnyAngle(bool random, bool ninety, int[]? angles)
    {
        Spawn<SimplePlacer>((o, p) =>
        {
            // One template on thirty points gives thirty independent turns from a single placer.
            Points(o, 30);
            p.pref = [props[0]];
            p.firstRotation = 45;
            p.randomRotation = random;
            p.randomNinetyDegree = ninety;
        });

        game.RunFrames(1);

        var drawn = Copies().Select(c => Yaw(c.Transform)).Distinct().Order().ToList();
        // Whole degrees may repeat among thirty draws, so more than 20 distinct ones are enough;
        // one that is no multiple of 45 rules out quarter and eighth steps.
        if (angles != null) Assert.Equal(angles, drawn);
        else Assert.True(drawn.Count > 20 && drawn.Any(a => a % 45 != 0), string.Join(",", drawn));
    }

    private List<SceneObject> Copies()
    {
        var all = new List<SceneObject>();
        foreach (var root in game.Host.Scenes.Active.Roots) root.GetDescendants(all);
        return all.Where(o => props.Any(p => p.Name == o.Name)).ToList();
    }

    // on the point and under it, so it moves with the chunk
    private static SceneObject CopyAt(SceneObject point)
    {
        // Exactly one child also proves that the point was not filled twice.
        Assert.Equal(1, point.Transform.ChildCount);
        return point.Transform.GetChild(0).SceneObject;
    }
}
