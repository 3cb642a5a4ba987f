/*
 * Builds the game's real content in a GameHost and inspects the track chunks that come out. The
 * constructor installs the content, makes the host current and collects the zones; the two
 * theories then run once per zone name, instantiating its templates and probing their ground,
 * hazards and placement slots. The last test builds a chunk from a small layout of its own and
 * compares the names, plans and positions of its points with the rows they were written in.
 */
using Engine.Physics;
using Game.Tests.Audio;
using tarnwick;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;
using static Tarnwick.Game.Tests.Content.LayoutFixture;

namespace Tarnwick.Game.Tests.Content;

/// <summary>Checks every chunk template of the game as it is built, not only its layout.</summary>
public sealed class ChunkTemplateTests : IDisposable, IClassFixture<SoundLibraryFixture>
{
    private readonly SoundLibraryFixture sounds;
    private readonly GameHost host;
    /// <summary>
    /// Instantiating and raycasting below name no host, so they depend on this one staying current
    /// for the whole test.
    /// </summary>
    private readonly GameHost.HostScope scope;
    private readonly List<ZoneData> zones;

    public ChunkTemplateTests(SoundLibraryFixture sounds)
    {
        this.sounds = sounds;
        host = new GameHost(new GameHostOptions { Seed = 5 });
        host.Log.WriteToConsole = false;
        Tarnwick.Content.GameContent.Install(host);
        scope = host.MakeCurrent();
        // Read after Install, which is what puts the zones among the host's assets.
        zones = [.. host.Assets.All.OfType<ZoneData>()];
    }

    /// <summary>
    /// Test cases are listed before any instance or host exists, so they carry names from the
    /// catalogue. Each test looks its zone up by name, and Single fails if the name is missing or
    /// doubled.
    /// </summary>
    public static TheoryData<string> Zones => [.. TrackCatalogue.Load().All.Select(z => z.Name)];

    [Theory]
    [MemberData(nameof(Zones))]
    public void EveryChunkHasItsMarkersGroundUnderEveryLaneAndHazardsThickerThanAFramesTravel(string zoneName)
    {
        var zone = zones.Single(z => z.name == zoneName);
        Assert.NotNull(zone.safetyChunk);
        var templates = zone.startingChunks.Concat(zone.chunks).Concat(zone.endingChunks).Append(zone.safetyChunk!).ToList();
        var x = 0f;
        foreach (var template in templates)
        {
            // The copies stay in the scene until the test ends, so each gets its own strip 50 m
            // further along x; otherwise a ray could hit a neighbour's ground and hide a hole.
            x += 50;
            var copy = SceneObject.Instantiate(template, new Vector3(x, 0, 0), Quaternion.Identity);
            var chunk = copy.GetComponent<Chunk>();
            Assert.NotNull(chunk);
            // The ground loop walks from z = 0 to the length, which covers the chunk only if it
            // starts at 0.
            Assert.Equal(0, chunk.startPoint.LocalPosition.Z);
            var length = chunk.GetLength();
            Assert.InRange(length, 20, 50);

            for (var lane = 0; lane < 3; lane++)
            for (var z = 0.25f; z < length; z += 0.5f)
            {
                var origin = new Vector3(x + TrackMetrics.LaneX[lane], 6, z);
                // From 6 m up, a 7 m ray reaches 1 m below zero. Ground above the road level
                // counts too, but triggers and other layers do not.
                Assert.True(PhysicsQueries.Raycast(origin, -Vector3.UnitY, out _, 7, 1 << Layers.Ground, QueryTriggers.Ignore),
                    $"{template.Name}: no ground under lane {lane} at {z} m");
            }

            var colliders = new List<BoxCollider>();
            copy.GetComponentsInChildren(colliders);
            // The distance covered in one frame at 30 frames a second. A thinner hazard could lie
            // wholly between two positions of the runner and be passed without a touch; a speed of
            // 15 would ask for 0.5 m.
            var travel = GameScene.WorldSpeed / 30;
            foreach (var box in colliders.Where(b => b.Layer is TrackLayers.Lethal or TrackLayers.Obstacle))
                Assert.True(box.Size.Z >= travel, $"{template.Name}: {box.SceneObject.Name} is {box.Size.Z} m thick, less than {travel} m");
        }
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void EveryPlacementSlot_HasOnlyItsPointsBelowIt(string zoneName)
    {
        var zone = zones.Single(z => z.name == zoneName);
        foreach (var template in zone.startingChunks.Concat(zone.chunks).Concat(zone.endingChunks).Append(zone.safetyChunk!))
        {
            var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            var slots = new List<PlacementSlot>();
            copy.GetComponentsInChildren(slots);
            foreach (var slot in slots)
            {
                var points = slot.Transform;
                // a distribution takes every object below it for a point
                for (var i = 0; i < points.ChildCount; i++)
                    Assert.True(points.GetChild(i).ChildCount == 0, $"{template.Name}: {points.GetChild(i).SceneObject.Name} of {slot.SceneObject.Name} has children");
                // More spots than points could not be placed, and a count of 0 would make the slot
                // pointless.
                if (slot.plan is SpotPlan spots) Assert.InRange(spots.Count, 1, points.ChildCount);
            }
            // Removed at once, so every template can stand at the origin.
            SceneObject.Destroy(copy);
        }
    }

    [Fact]
    public void PointsStandNamedAndPlaced_UnderTheObjectsTheirComponentsGoOn()
    {
        var bins = new Decoration(Decorations.Named("bin")!, 1, 2);
        var layout = Street("test_points", 30, (0, 10, "1111"), (2, 12, "+"), (1, 20, "B")) with
        {
            Mid = Grid(30, (2, 22, "2")),
            Spots = [Spots('1', "car skip", fill: 1), Spots('2', "bar")],
            Cash = [new CashRun(CashShape.Arc, 1, 18, 5)],
            Boxes = [new BoxPoint(BoxKind.Gold, 0, 25)],
            Verges = [VergeArea.Along(1, 2, 20, [bins])],
        };
        var context = new TrackContext { CameraModeEvent = new CameraModeEvent(), FinishRoofEvent = new BoolEvent(), Items = new(new GameAssets(host, sounds.Library)) };

        // Placed at zero and unrotated, from a template built for this layout alone.
        var chunk = SceneObject.Instantiate(ChunkBuilder.Template(layout, TrackCatalogue.Load().Start.Style, context), Vector3.Zero, Quaternion.Identity).Transform;

        var lethal = Slot<SpotPlan>(chunk, "Lethal Spots 1");
        Assert.Equal((DangerClass.Lethal, "car skip", 1), (lethal.Class, string.Join(' ', lethal.LookAlikes.Select(h => h.Name)), lethal.Count));
        // A run of marks makes one point at its middle: rows 10 to 13 cover 10 m to 14 m, hence
        // 12. The single mark in row 22 gives 22.5, and lanes 0 and 2 lie at x -1.5 and 1.5.
        Assert.Equal(new Vector3(-1.5f, 0, 12), chunk.Find("Lethal Spots 1/Spot 1")!.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 0, 22.5f), chunk.Find("Mid Level/Slide Spots 2/Spot 1")!.LocalPosition);
        Assert.Equal(1, Slot<SpotPlan>(chunk, "Mid Level/Slide Spots 2").Count);
        // The result is not needed: Slot itself fails if the crate slot is missing or has another
        // plan.
        Slot<CratePlan>(chunk, "Crate Points/Crate Point 1");
        Assert.Equal(new Vector3(1.5f, 0, 12.5f), chunk.Find("Crate Points/Crate Point 1")!.LocalPosition);

        Assert.Equal(CashShape.Arc, Slot<CashPlan>(chunk, "Pickups/Cash Arc 1").Shape);
        var arc = Enumerable.Range(1, 5).Select(i => chunk.Find($"Pickups/Cash Arc 1/Cash {i}")!.LocalPosition).ToList();
        // Five pieces from row 18, one to a metre, put the third at 20.5, right over the barrier
        // in row 20.
        Assert.Equal([18.5f, 19.5f, 20.5f, 21.5f, 22.5f], arc.Select(p => p.Z));
        Assert.True(arc[0].Y < arc[1].Y && arc[1].Y < arc[2].Y && arc[2].Y > arc[3].Y && arc[3].Y > arc[4].Y, "the arc rises to its middle and falls");
        Assert.Equal(BoxKind.Gold, Slot<BoxPlan>(chunk, "Pickups/Gold Boxes").Kind);
        Assert.Equal(new Vector3(-1.5f, PickupBoxes.CashHeight, 25.5f), chunk.Find("Pickups/Gold Boxes/Gold Box 1")!.LocalPosition);

        var verge = Slot<DecorationPlan>(chunk, "Verge Areas/Verge Area 1");
        Assert.Equal(layout.Verges[0].Size, verge.Size);
        Assert.Equal([bins], verge.Decorations);
        // The area starts at 2 m and is 20 m long, so its middle is at 12.
        Assert.Equal(new Vector3(3.75f, 0, 12), chunk.Find("Verge Areas/Verge Area 1")!.LocalPosition);
    }

    /// <summary>
    /// Any missing link, be it the object, its slot or the plan, yields null, which IsType rejects.
    /// It also wants exactly T, not a type derived from it.
    /// </summary>
    private static T Slot<T>(Transform chunk, string path) where T : PlacementPlan =>
        Assert.IsType<T>(chunk.Find(path)?.SceneObject.GetComponent<PlacementSlot>()?.plan);

    public void Dispose()
    {
        // The scope goes first, so the host is no longer current when it is disposed.
        scope.Dispose();
        host.Dispose();
    }
}
