/*
 * Tests ObjectDistribution: how many copies it places, on which points, from which templates and
 * at what angle. Each test configures the component in the Spawn callback and runs one frame, in
 * which it places its copies or logs why not. Choices are random, so the checks compare sorted
 * names, sets of angles or totals instead of a fixed layout. Where errors are checked, the whole
 * list is compared, so an extra message fails as well.
 */
using tarnwick;
using static Tarnwick.Game.Tests.Placement.PlacementFixture;

namespace Tarnwick.Game.Tests.Placement;

public sealed class ObjectDistributionTests : IDisposable
{
    private const string Prefix = "Chunk_Test Obstacles (ObjectDistribution): ";

    private readonly TestGame game = new();
    /// <summary>
    /// A range of an array is a new array, so props[..n] hands the component its own copy and
    /// leaves this one whole.
    /// </summary>
    private readonly ObjectTemplate[] props = [Prop("A"), Prop("B"), Prop("C")];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows also fix the order of checks. One copy on zero points is reported as a missing
    /// point, although 1 is also more than 0, so the empty case is tested first. Three copies from
    /// two templates are fine, since templates may repeat without noRepeat.
    /// </summary>
    public static TheoryData<int, int, int, int, string?> Counts => new()
    {
        // count, points, templates, copies placed, error
        { 0, 3, 1, 0, null },
        { -2, 3, 1, 0, null },
        // nothing asked for: not even the missing points and templates are reported
        { 0, 0, 0, 0, null },
        { 2, 3, 2, 2, null },
        { 3, 3, 2, 3, null },
        { 4, 3, 2, 0, Prefix + "Liczba przeszkód musi być mniejsza bądź równa ilości punktów!" },
        { 1, 0, 2, 0, Prefix + "Dodaj conajmniej 1 punkt!" },
        { 1, 3, 0, 0, Prefix + "Dodaj conajmniej 1 prefab do listy!" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Count_AgainstPointsAndTemplates_PlacesOnePerPointOrLogsAndPlacesNothing(int count, int points, int templates, int placed, string? error)
    {
        List<SceneObject> all = [];
        Spawn<ObjectDistribution>((o, d) =>
        {
            all = Points(o, points);
            d.obstacleCount = count;
            d.templates = props[..templates];
        });

        game.RunFrames(1);

        var copies = all.Select(p => CopiesUnder(p, "A", "B", "C")).ToList();
        Assert.Equal(placed, copies.Sum(c => c.Count));
        // At most one copy for each point, together with the total above, means that no point is
        // used twice.
        Assert.All(copies, c => Assert.InRange(c.Count, 0, 1));
        for (var i = 0; i < all.Count; i++)
            foreach (var copy in copies[i]) AssertNear(all[i].Transform.Position, copy.Transform.Position);
        Assert.Equal(error == null ? [] : [error], Errors(game));
    }

    /// <summary>
    /// The message depends on templates against points, not on the count: two templates are enough
    /// for a count of 2, yet three points still bring it. It does not stop the placing.
    /// </summary>
    public static TheoryData<int, int, int, bool> NoRepeats => new()
    {
        // templates, points, count, noRepeat message
        { 2, 2, 2, false },
        // fewer templates than points: the message, then placing goes on
        { 2, 3, 2, true },
        // the templates run out before the count is reached: placing stops there
        { 2, 3, 3, true },
    };

    [Theory]
    [MemberData(nameof(NoRepeats))]
    public void NoRepeat_UsesEachTemplateOnce(int templates, int points, int count, bool logged)
    {
        List<SceneObject> all = [];
        Spawn<ObjectDistribution>((o, d) =>
        {
            all = Points(o, points);
            d.obstacleCount = count;
            d.noRepeat = true;
            d.templates = props[..templates];
        });

        game.RunFrames(1);

        // Names are sorted because the draw order is random. Every row asks for at least as many
        // copies as there are templates, so each name must appear exactly once.
        var names = all.SelectMany(p => CopiesUnder(p, "A", "B", "C")).Select(c => c.Name).Order();
        Assert.Equal(props[..templates].Select(t => t.Name), names);
        Assert.Equal(logged ? [Prefix + "Losowanie prefabów bez powtórzeń (noRepeat) musi mieć conajmniej tyle prefabów co punktów!"] : [], Errors(game));
    }

    [Fact]
    public void NoRepeat_UsesUpOnlyTheCopysOwnList_NotAnArraySharedByTheTemplate()
    {
        // A copy of props, so that the last assertion has an untouched array to compare it with.
        var shared = props.ToArray();
        var points = new List<List<SceneObject>>();
        // Each of the four holders needs all three templates. If one of them used up entries in
        // the shared array, a later one would come up short.
        for (var k = 0; k < 4; k++)
        {
            Spawn<ObjectDistribution>((o, d) =>
            {
                points.Add(Points(o, 3));
                d.obstacleCount = 3;
                d.noRepeat = true;
                d.templates = shared;
            });
        }

        game.RunFrames(1);

        Assert.All(points, all => Assert.Equal(["A", "B", "C"], all.SelectMany(p => CopiesUnder(p, "A", "B", "C")).Select(c => c.Name).Order()));
        Assert.Equal(props, shared);
    }

    [Theory]
    [MemberData(nameof(Turns), MemberType = typeof(PlacementFixture))]
    public void Copies_AreTurnedByTheDrawnAngle(float min, float max, bool quarter, bool half, int[] angles)
    {
        List<SceneObject> all = [];
        Spawn<ObjectDistribution>((o, d) =>
        {
            all = Points(o, 40);
            // Forty draws let each possible angle turn up. The sorted distinct angles must equal
            // the whole expected set, so a missing angle fails just as an unexpected one does.
            d.obstacleCount = 40;
            d.templates = [props[0]];
            d.initialRotation = new Vector2(min, max);
            d.random90Degree = quarter;
            d.random180degree = half;
        });

        game.RunFrames(1);

        Assert.Equal(angles, all.Select(p => Yaw(CopiesUnder(p, "A").Single().Transform)).Distinct().Order());
    }

    [Fact]
    public void IncludeObjectRotation_IsComposedAfterTheDrawnTurn()
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        SceneObject point = null!;
        Spawn<ObjectDistribution>((o, d) =>
        {
            point = Points(o, 1)[0];
            var tilted = new SceneObject("Tilted");
            tilted.Transform.Rotation = tilt;
            d.includeObjectRotation = tilted;
            d.templates = [props[0]];
            // Equal bounds take chance out of the draw and fix the turn at 30 degrees.
            d.initialRotation = new Vector2(30, 30);
        });

        game.RunFrames(1);

        // The tilt is about X and the turn about the up axis, so swapping the factors would give a
        // different rotation.
        AssertSameRotation(AboutUp(30) * tilt, CopiesUnder(point, "A").Single().Transform.Rotation);
    }

    [Theory]
    [InlineData(3, null)]
    // the inactive points do not count, so four is more than there are
    [InlineData(4, Prefix + "Liczba przeszkód musi być mniejsza bądź równa ilości punktów!")]
    public void Points_AreEveryActiveObjectBelow_AtAnyDepth(int count, string? error)
    {
        // Point files each object under its name and returns it, so that calls can be nested: the
        // inner call makes Outer first, and Nested is then created below it.
        var points = new Dictionary<string, SceneObject>();
        var holder = Spawn<ObjectDistribution>((o, d) =>
        {
            SceneObject Point(string name, SceneObject parent) => points[name] = new SceneObject(name, parent.Transform);
            Point("Nested", Point("Outer", o));
            var off = Point("Off", o);
            Point("UnderOff", off);
            // Only Off itself is switched off. UnderOff is inactive through its parent, and it
            // must not count either, which leaves Outer, Nested and Last: three fit, four are too
            // many.
            off.SetActive(false);
            Point("Last", o);
            d.obstacleCount = count;
            d.templates = [props[0]];
        }).SceneObject;

        game.RunFrames(1);

        var placed = error == null ? new[] { "Outer", "Nested", "Last" } : [];
        // Nested's copy also lies somewhere below Outer, yet Outer must count just 1, so this
        // relies on CopiesUnder looking at direct children only. The same holds for the empty
        // result on the holder.
        Assert.All(points, p => Assert.Equal(placed.Contains(p.Key) ? 1 : 0, CopiesUnder(p.Value, "A").Count));
        Assert.Empty(CopiesUnder(holder, "A"));
        Assert.Equal(error == null ? [] : [error], Errors(game));
    }
}
