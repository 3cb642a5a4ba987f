/*
 * Checks where ZombieArea places zombies inside the rectangle between its children A and B. Put
 * builds an area under the fixture's chunk, sets its fields, runs the frame in which the placing
 * happens and returns the zombies that are left. Rectangles are given in chunk coordinates and
 * results read in world ones, so z is shifted by 20 and x by the chunk's own x. Placement is
 * random, so the tests use many zombies, several seeds, or rectangles where the outcome is forced.
 */
using tarnwick;

namespace Tarnwick.Game.Tests.Zombies;

/// <summary>Zombie areas: which tracks they use, the spacing on a track, the jitter, the obstacle check and the message to the new zombies.</summary>
public sealed class ZombieAreaTests : IDisposable
{
    private readonly ZombieFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>An area in the fixture's chunk (at z = 20, x = <paramref name="chunkX"/>) spanning the chunk-local corners.</summary>
    private List<Zombie> Put(Vector2 a, Vector2 b, int count, float minDistance = 1, int mask = 1 << ZombieFixture.ObstacleLayer, float chunkX = 0,
        ObjectTemplate? template = null)
    {
        world.Chunk.Transform.Position = new Vector3(chunkX, 0, 20);
        var area = new SceneObject("Area", world.Chunk.Transform);
        // Lifts the area by 0.2, the height at which the zombies are later expected.
        area.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        // The Y of the 2D corner becomes the local z.
        new SceneObject("A", area.Transform).Transform.LocalPosition = new Vector3(a.X, 0, a.Y);
        new SceneObject("B", area.Transform).Transform.LocalPosition = new Vector3(b.X, 0, b.Y);
        var zombies = area.AddComponent<ZombieArea>();
        zombies.zombieCount = count;
        zombies.zombieTemplates = template != null ? [template] : [world.Template(), world.Template()];
        zombies.minDistance = minDistance;
        zombies.collidingMask = mask;
        world.Game.RunFrames(1);
        var placed = new List<Zombie>();
        area.GetComponentsInChildren(placed);
        // A zombie awaiting destruction can still hang under its parent, so those are left out.
        return placed.Where(z => !z.SceneObject.IsDestroyPending && !z.SceneObject.IsDestroyed).ToList();
    }

    /// <summary>
    /// The tracks lie at -1.5, 0 and 1.5 from the chunk's middle. The rectangle from 0.2 to 1.4
    /// falls between two of them and gets no zombie; in the last row, 1.5 on a chunk at x = 2 is
    /// world 3.5.
    /// </summary>
    public static TheoryData<float, float, float, float[]> Tracks => new()
    {
        // rectangle from x to x (chunk-local), the chunk's x, the tracks the zombies stand on (world x)
        { -2, 2, 0, [-1.5f, 0, 1.5f] },
        { 0, 0, 0, [0] },
        { -1.5f, 0, 0, [-1.5f, 0] },
        { 0.2f, 1.4f, 0, [] },
        { 1.5f, 3.5f, 2, [3.5f] },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void ZombiesStandOnlyOnTheTracksTheRectangleCrosses_EndsIncluded_WithinATenthOfTheirLine(float x0, float x1, float chunkX, float[] tracks)
    {
        // The corners are passed with the larger x and z first, so their order must not matter.
        // Thirty zombies at a small distance make it likely that every crossed track gets one.
        var zombies = Put(new Vector2(x1, 12), new Vector2(x0, 2), 30, minDistance: 0.2f, chunkX: chunkX);

        // Single throws for a zombie that is not near exactly one expected track, so in the row
        // without tracks any zombie at all fails the test.
        var onTracks = zombies.Select(z => tracks.Single(t => MathF.Abs(z.Transform.Position.X - t) <= 0.1f + 1e-5f)).Distinct().Order();
        Assert.Equal(tracks, onTracks);
        Assert.All(zombies, z =>
        {
            Assert.InRange(z.Transform.Position.Z, 22, 32);
            Assert.Equal(0.2f, z.Transform.Position.Y, 1e-5f);
            // facing back toward the runner, give or take 20 degrees
            Assert.True(Vector3.Dot(z.Transform.Forward, -Vector3.UnitZ) >= MathF.Cos(20 * MathF.PI / 180) - 1e-4f);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void ZombiesOnOneTrackKeepTheirDistance_ZombiesOnDifferentTracksAreNeverCompared(float minDistance)
    {
        var closeAcrossTracks = 0;
        for (var seed = 0; seed < 10; seed++)
        {
            world.Game.Host.Random.Reseed(seed);
            var zombies = Put(new Vector2(-1.5f, 0), new Vector2(1.5f, 10), 12, minDistance);

            // Jitter of 0.1 is far below half a track's spacing, so rounding x / 1.5 yields -1, 0
            // or 1 for the track.
            foreach (var track in zombies.GroupBy(z => MathF.Round(z.Transform.Position.X / 1.5f)))
            {
                var z = track.Select(t => t.Transform.Position.Z).Order().ToArray();
                // Once sorted, neighbours are the closest pairs, so checking them covers the whole
                // track.
                Assert.All(z.Zip(z.Skip(1)), pair => Assert.True(pair.Second - pair.First >= minDistance - 1e-4f));
            }
            // Pairs on one track have just been shown to keep their distance, so anyone counted
            // here is close to a zombie on another track. One case over the ten seeds is enough.
            closeAcrossTracks += zombies.Count(a => zombies.Any(b => b != a && MathF.Abs(a.Transform.Position.Z - b.Transform.Position.Z) < minDistance));
            // Removes the zombies' parent, and the frame after it clears the chunk, so old zombies
            // cannot block the next seed's spots.
            foreach (var z in zombies) SceneObject.Destroy(z.SceneObject.Transform.Parent!.SceneObject);
            world.Game.RunFrames(1);
        }
        Assert.True(closeAcrossTracks > 0);
    }

    [Fact]
    public void AShallowRectangleOnOneTrackHoldsOneZombie_TheOthersFailTheirAttempts()
    {
        // The rectangle is 0.5 deep and the distance is 1, so no second spot can be far enough
        // from the first.
        var zombies = Put(new Vector2(0, 4), new Vector2(0, 4.5f), 3);

        Assert.Single(zombies);
    }

    [Fact]
    public void AZombieIsNeverPutIntoAnObstacle_EvenWithTheZombiesLayerInTheMask()
    {
        // Taken as full extents, the box covers x from -0.7 to 0.7 and z from 20 to 30: the whole
        // middle track of the rectangle, but neither side track.
        ZombieFixture.Obstacle(new Vector3(0, 0.5f, 25), new Vector3(1.4f, 1, 10));

        // the zombies' own layer is in the mask, as it is to keep zombies out of each other
        var zombies = Put(new Vector2(-1.5f, 0), new Vector2(1.5f, 10), 8, mask: (1 << ZombieFixture.ObstacleLayer) | (1 << Layers.Enemy));

        Assert.NotEmpty(zombies);
        Assert.DoesNotContain(zombies, z => MathF.Abs(z.Transform.Position.X) < 0.5f);
    }

    [Fact]
    public void AZombieWhoseSpotIsTakenIsNeverMade()
    {
        // Covers z from 22.5 to 25.5, while the possible spots lie between 24 and 24.5.
        ZombieFixture.Obstacle(new Vector3(0, 0.5f, 24), new Vector3(1, 1, 3));
        var made = 0;

        var zombies = Put(new Vector2(0, 4), new Vector2(0, 4.5f), 3, template: world.Template(extra: _ => made++));

        Assert.Empty(zombies);
        // The counter rises whenever the template is built, so 0 shows that the spot is checked
        // before a zombie is made, not cleaned up afterwards.
        Assert.Equal(0, made);
    }

    [Fact]
    public void ANewZombieIsToldWhoTheRunnerIs_WhenThereIsOne()
    {
        var guy = ZombieFixture.Runner(new Vector3(0, 0, -50));
        var heard = new List<SceneObject>();
        var area = new SceneObject("Area", world.Chunk.Transform);
        new SceneObject("A", area.Transform);
        new SceneObject("B", area.Transform).Transform.LocalPosition = new Vector3(0, 0, 10);
        var put = area.AddComponent<ZombieArea>();
        put.zombieCount = 2;
        // The template holds a listener and no Zombie, so the message must not depend on the
        // Zombie type.
        put.zombieTemplates = [ObjectTemplate.Of("Listener", root => root.AddComponent<GuyListener>().heard = heard)];
        world.Game.RunFrames(1);

        // One entry for each of the two placed objects, both naming the runner.
        Assert.Equal([guy, guy], heard);
    }

    [Fact]
    public void AnAreaWithoutBothCornersOrWithoutTemplatesPlacesNothing()
    {
        var area = new SceneObject("Area", world.Chunk.Transform);
        new SceneObject("A", area.Transform);
        var put = area.AddComponent<ZombieArea>();
        put.zombieCount = 3;
        put.zombieTemplates = [world.Template()];
        var empty = new SceneObject("Empty", world.Chunk.Transform);
        new SceneObject("A", empty.Transform);
        new SceneObject("B", empty.Transform);
        empty.AddComponent<ZombieArea>().zombieCount = 3;

        world.Game.RunFrames(1);

        // The counts equal the corner objects put in by hand, one and two, so nothing was added
        // under either area.
        Assert.Equal(1, area.Transform.ChildCount);
        Assert.Equal(2, empty.Transform.ChildCount);
    }

    private sealed class GuyListener : Component
    {
        public List<SceneObject> heard = [];

        public void SetGuy(SceneObject guy) => heard.Add(guy);
    }
}
