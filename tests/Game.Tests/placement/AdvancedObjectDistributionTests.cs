/*
 * Tests how AdvancedObjectDistribution places main objects together with their extra children.
 * Each test sets the component up inside the Spawn callback, runs one frame, in which placing and
 * logging happen, and then looks up copies by name under each point. Every entry pairs one main
 * object with one tilted cone, so cones are expected in the same number as cars, and their
 * position and rotation can be compared with the car at the same point.
 */
using tarnwick;
using static Tarnwick.Game.Tests.Placement.PlacementFixture;

namespace Tarnwick.Game.Tests.Placement;

public sealed class AdvancedObjectDistributionTests : IDisposable
{
    /// <summary>
    /// A quarter turn about X does not commute with a turn about the up axis, so a wrong order of
    /// rotations shows.
    /// </summary>
    private static readonly Quaternion ConeTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The class name in a message tells which check spoke: points are reported as
    /// ObjectDistribution, the entry list as AdvancedObjectDistribution. A count of zero or less
    /// ends before either, so even an empty setup logs nothing.
    /// </summary>
    public static TheoryData<int, int, int, bool, int, string?> Counts => new()
    {
        // count, points, entries, noRepeat, entries placed, error
        { 0, 3, 1, false, 0, null },
        { -1, 0, 0, false, 0, null },
        { 3, 3, 1, false, 3, null },
        { 1, 0, 1, false, 0, "Obstacles (ObjectDistribution): Dodaj conajmniej 1 punkt!" },
        { 4, 3, 1, false, 0, "Obstacles (ObjectDistribution): Liczba przeszkód musi być mniejsza bądź równa ilości punktów!" },
        { 1, 3, 0, false, 0, "Obstacles (AdvancedObjectDistribution): Dodaj conajmniej 1 objekt do listy!" },
        // noRepeat is held against the count, not the points
        { 2, 3, 2, true, 2, null },
        // too few entries for the count: the message, then placing stops when they run out
        { 3, 3, 2, true, 2, "Obstacles (AdvancedObjectDistribution): Losowanie prefabów bez powtórzeń (noRepeat) musi mieć conajmniej tyle prefabów co punktów!" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Count_AgainstPointsAndEntries(int count, int points, int entries, bool noRepeat, int placed, string? error)
    {
        List<SceneObject> all = [];
        // The points are made inside the callback and kept in a local, because the checks after
        // the frame need them.
        Spawn<AdvancedObjectDistribution>((o, d) =>
        {
            all = Points(o, points);
            d.obstacleCount = count;
            d.noRepeat = noRepeat;
            d.objectsToDistribute = [.. Enumerable.Range(0, entries).Select(i => Entry("Car" + i))];
        });

        game.RunFrames(1);

        // No row has more than two entries, so these two names cover all main objects.
        var cars = all.SelectMany(p => CopiesUnder(p, "Car0", "Car1")).ToList();
        Assert.Equal(placed, cars.Count);
        if (noRepeat) Assert.Equal(placed, cars.Select(c => c.Name).Distinct().Count());
        Assert.All(all, p => Assert.InRange(CopiesUnder(p, "Cone").Count, 0, 1));
        // Together with the check above, this means one cone for each car and none at an empty
        // point.
        Assert.Equal(placed, all.Sum(p => CopiesUnder(p, "Cone").Count));
        Assert.Equal(error == null ? [] : [error], Errors(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Children_StandAtTheirOffsetFromThePoint_MirroredOnlyOnHalfTurnedPlacements(bool negate)
    {
        List<SceneObject> all = [];
        Spawn<AdvancedObjectDistribution>((o, d) =>
        {
            // Forty random draws make it practically certain that both turned and unturned cars
            // occur, which the last assertion depends on.
            all = Points(o, 40);
            d.obstacleCount = 40;
            d.objectsToDistribute = [Entry("Car0")];
            d.random180degree = true;
            d.negateValuesIfRotated180 = negate;
        });

        game.RunFrames(1);

        var turned = new HashSet<bool>();
        foreach (var point in all)
        {
            var car = CopiesUnder(point, "Car0").Single();
            var cone = CopiesUnder(point, "Cone").Single();
            var halfTurned = Yaw(car.Transform) == 180;
            turned.Add(halfTurned);
            // A mirrored offset flips X and Z and keeps the height: (1, 0.5, 2) becomes (-1, 0.5,
            // -2). Without negate the offset stays the same for a half-turned car, so the cone
            // does not swing round with it.
            var offset = negate && halfTurned ? new Vector3(-1, 0.5f, -2) : new Vector3(1, 0.5f, 2);
            AssertNear(point.Transform.Position + offset, cone.Transform.Position);
        }
        // Makes sure both branches above were really met; otherwise the loop could pass on one
        // kind alone.
        Assert.Equal([false, true], turned.Order());
    }

    [Fact]
    public void Children_KeepTheirTemplatesOwnRotation_OnTopOfTheMainObjects()
    {
        List<SceneObject> all = [];
        var tipped = new SceneObject("Tipped");
        // A tilt about Z gives the main object more than a plain turn about the up axis, so the
        // cone has to follow its whole rotation.
        tipped.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Spawn<AdvancedObjectDistribution>((o, d) =>
        {
            all = Points(o, 8);
            d.obstacleCount = 8;
            d.objectsToDistribute = [Entry("Car0")];
            d.initialRotation = new Vector2(-40, 40);
            d.random90Degree = true;
            d.includeObjectRotation = tipped;
        });

        game.RunFrames(1);

        foreach (var point in all)
        {
            var car = CopiesUnder(point, "Car0").Single().Transform.Rotation;
            // The expected value uses the car's actual rotation, so the random draw need not be
            // known. The order of the factors matters.
            AssertSameRotation(ConeTilt * car, CopiesUnder(point, "Cone").Single().Transform.Rotation);
        }
    }

    // A main object with one extra: a tilted cone at (1, 0.5, 2) from the point
    private static ObjectToDistribute Entry(string name) => new()
    {
        parentTemplate = Prop(name),
        childTemplates = [new ChildObjectToDistribute { template = Prop("Cone", c => c.Transform.LocalRotation = ConeTilt), offset = new Vector3(1, 0.5f, 2) }],
    };
}
