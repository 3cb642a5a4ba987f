/*
 * Builds real chunks in a running host and checks the objects that come out. The theory copies
 * every template of a zone into the scene and probes its ground, sign labels and hazard boxes; the
 * other test builds one small hand-written layout, runs a frame so that its points fill, and
 * compares positions with the layout's lanes and metres. The constructor gives each test its own
 * host and keeps it current until `Dispose`, while the sound library is shared through the class
 * fixture.
 */
using Engine.Physics;
using tarnwick;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Tests.Audio;
using Tarnwick.Content.Track;
using static Tarnwick.Content.Tests.LayoutFixture;

namespace Tarnwick.Content.Tests;

/// <summary>Checks every chunk template of the game as it is built, not only its layout.</summary>
public sealed class ChunkTemplateTests : IDisposable, IClassFixture<SoundLibraryFixture>
{
    private readonly SoundLibraryFixture sounds;
    private readonly GameHost host;
    /// <summary>
    /// Keeps the host current for the whole test, since instantiating, raycasting and finding
    /// objects go through the current host.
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
        // Read after the install, which is what puts the zones among the host's assets.
        zones = [.. host.Assets.All.OfType<ZoneData>()];
    }

    /// <summary>
    /// The names come from the catalogue, as no host exists when theory rows are gathered. The test
    /// then finds the built zone by name, and `Single` fails if it is missing or there twice.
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
            // The copies stay in the scene, so each stands 50 m to the side of the last and a ray
            // cannot find a neighbour's ground.
            x += 50;
            var copy = SceneObject.Instantiate(template, new Vector3(x, 0, 0), Quaternion.Identity);
            var chunk = copy.GetComponent<Chunk>();
            Assert.NotNull(chunk);
            // With its start marker at zero, the chunk runs from z = 0 to its length, which the
            // loop below relies on.
            Assert.Equal(0, chunk.startPoint.LocalPosition.Z);
            var length = chunk.GetLength();
            Assert.InRange(length, 20, 50);

            for (var lane = 0; lane < 3; lane++)
            for (var z = 0.25f; z < length; z += 0.5f)
            {
                // The ray starts 6 m up and is 7 m long, so it finds ground down to 1 m below
                // zero. Samples fall at 0.25, 0.75, 1.25 m and so on, and a hole narrower than
                // half a metre can slip between them.
                var origin = new Vector3(x + TrackMetrics.LaneX[lane], 6, z);
                Assert.True(PhysicsQueries.Raycast(origin, -Vector3.UnitY, out _, 7, 1 << Layers.Ground, QueryTriggers.Ignore),
                    $"{template.Name}: no ground under lane {lane} at {z} m");
            }

            // the name on the chunk's sign is for developers: the player's street sign stays blank
            var names = new List<ChunkName>();
            copy.GetComponentsInChildren(names);
            Assert.All(names, n => Assert.True(n.GetComponent<Engine.Rendering.TextLabel3D>()!.Debug, $"{template.Name}: its name label shows in the game"));

            var colliders = new List<BoxCollider>();
            copy.GetComponentsInChildren(colliders);
            // The distance the world moves in one frame at 30 a second. A box thinner than this
            // could pass the runner between two frames without ever touching.
            var travel = GameScene.WorldSpeed / 30;
            foreach (var box in colliders.Where(b => b.Layer is TrackLayers.Lethal or TrackLayers.Obstacle))
                Assert.True(box.Size.Z >= travel, $"{template.Name}: {box.SceneObject.Name} is {box.Size.Z} m thick, less than {travel} m");
        }
    }

    [Fact]
    public void PointsStandNamedAndPlaced_AndTheirComponentsFillThemInOneFrame()
    {
        var bins = new Decoration(Decorations.Named("bin")!, 1, 2);
        // Each row tuple gives a lane, a starting metre and a run of marks, one metre to a mark.
        // The positions expected below follow from these numbers, so the two must change together.
        var layout = Street("test_points", 30, (0, 10, "1111"), (2, 12, "+"), (1, 20, "B")) with
        {
            Mid = Grid(30, (2, 22, "2")),
            Spots = [Spots('1', "car skip", fill: 1), Spots('2', "bar")],
            Cash = [new CashRun(CashShape.Arc, 1, 18, 5)],
            Boxes = [new BoxPoint(BoxKind.Gold, 0, 25), new BoxPoint(BoxKind.Weapon, 2, 27)],
            Verges = [VergeArea.Along(1, 2, 20, [bins])],
            Zombies = [ZombieStretch(2, 14, 18, 0, 1), ZombieStretch(1, 5, 8, 2, 2, LayoutDifficulty.Hard)],
        };
        // Reuses the fixture's sounds, so that the library is not built again for this test.
        var assets = new GameAssets(host, sounds.Library);
        var context = new TrackContext
        {
            CameraModeEvent = assets.CameraMode,
            FinishRoofEvent = assets.FinishRoof,
            Items = new(assets),
            Hazards = new(host.Assets),
            Furniture = new(),
            Zombies = assets.Zombies,
        };

        // Placed at the origin without rotation, so world and chunk coordinates agree.
        var chunk = SceneObject.Instantiate(ChunkBuilder.Template(layout, TrackCatalogue.Load().Start.Style, context), Vector3.Zero, Quaternion.Identity).Transform;
        // The points are bare until their components have run, so this frame must come before any
        // check of what stands on them.
        host.RunFrame(1f / 60);

        // Four marks from 10 m cover 10 to 14, with their middle at 12; lane 0 lies at x = -1.5.
        Assert.Equal(new Vector3(-1.5f, 0, 12), chunk.Find("Lethal Spots 1/Spot 1")!.LocalPosition);
        Assert.Contains(Single(chunk, "Lethal Spots 1/Spot 1").Name, new[] { "car", "skip" });
        // the mid layer is off at the start of a run: its spot stays bare
        Assert.Equal(new Vector3(1.5f, 0, 22.5f), chunk.Find("Mid Level/Slide Spots 2/Spot 1")!.LocalPosition);
        Assert.Equal(0, chunk.Find("Mid Level/Slide Spots 2/Spot 1")!.ChildCount);
        // a fresh crate counter puts a crate on the first point it meets
        Assert.Equal(new Vector3(1.5f, 0, 12.5f), chunk.Find("Crate Points/Crate Point 1")!.LocalPosition);
        Assert.Equal("crate", Single(chunk, "Crate Points/Crate Point 1").Name);

        var arc = Enumerable.Range(1, 5).Select(i => Body(chunk, $"Pickups/Cash Arc 1/Cash {i}", "cash_box")).ToList();
        // Cash starts at metre 18 with one box to a metre, each in the middle of its metre: 18.5,
        // 19.5 and on to 22.5.
        Assert.Equal([18.5f, 19.5f, 20.5f, 21.5f, 22.5f], arc.Select(p => p.Z));
        Assert.True(arc[0].Y < arc[1].Y && arc[1].Y < arc[2].Y && arc[2].Y > arc[3].Y && arc[3].Y > arc[4].Y, "the arc rises to its middle and falls");
        var gold = Body(chunk, "Pickups/Gold Boxes/Gold Box 1", "gold_box");
        Assert.Equal((-1.5f, 25.5f), (gold.X, gold.Z));
        Assert.Equal(PickupBoxes.CashHeight, gold.Y, 1);
        var weapon = Body(chunk, "Pickups/Weapon Boxes/Weapon Box 1", "weapon_box");
        Assert.Equal((1.5f, 27.5f), (weapon.X, weapon.Z));
        Assert.Equal(PickupBoxes.WeaponHeight, weapon.Y, 1);

        // the base area fills at once, within its lanes and metres; the hard one waits for its layer
        var zombies = chunk.Find("Zombies")!;
        Assert.Equal((new Vector3(-1.5f, 0, 14), new Vector3(0, 0, 18)), (zombies.Find("Corner A")!.LocalPosition, zombies.Find("Corner B")!.LocalPosition));
        // The two corner markers are children of the same object, so zombies are picked out by the
        // start of their names.
        var placed = Enumerable.Range(0, zombies.ChildCount).Select(zombies.GetChild).Where(z => z.SceneObject.Name.StartsWith("zombie_", StringComparison.Ordinal)).ToList();
        Assert.InRange(placed.Count, 1, 2);
        // Lanes 0 to 1 span x from -1.5 to 0, and 0.2 m is allowed on either side.
        Assert.All(placed, z => Assert.True(z.LocalPosition.X is > -1.7f and < 0.2f && z.LocalPosition.Z is >= 14 and <= 18, $"a zombie stands at {z.LocalPosition}"));
        var hard = chunk.Find("Hard Level/Zombies")!;
        // Lane 2 is both the first and the last lane here, so both corners share x = 1.5. Two
        // children means the corners alone, with no zombie placed yet.
        Assert.Equal((new Vector3(1.5f, 0, 5), new Vector3(1.5f, 0, 8), 2), (hard.Find("Corner A")!.LocalPosition, hard.Find("Corner B")!.LocalPosition, hard.ChildCount));

        var verge = chunk.Find("Verge Areas/Verge Area 1")!;
        // The area begins at 2 m and is 20 m long, which puts its middle at 2 + 20 / 2 = 12.
        Assert.Equal(new Vector3(3.75f, 0, 12), verge.LocalPosition);
        Assert.InRange(verge.ChildCount, 1, 2);
        for (var i = 0; i < verge.ChildCount; i++) Assert.Equal("bin", verge.GetChild(i).SceneObject.Name);
    }

    /// <summary>The one copy placed on a point.</summary>
    private static SceneObject Single(Transform chunk, string point)
    {
        var at = chunk.Find(point)!;
        // Exactly one child shows both that the point was filled and that it was not filled twice.
        Assert.Equal(1, at.ChildCount);
        return at.GetChild(0).SceneObject;
    }

    /// <summary>Where the body of the box placed on a point floats, in the chunk's space.</summary>
    private static Vector3 Body(Transform chunk, string point, string template)
    {
        var box = Single(chunk, point);
        Assert.Equal(template, box.Name);
        // Subtracting the position is enough to reach the chunk's space only while the chunk is
        // neither rotated nor scaled.
        return box.Transform.Find("Body")!.Position - chunk.Position;
    }

    public void Dispose()
    {
        // The scope goes first, while the host it refers to still exists.
        scope.Dispose();
        host.Dispose();
    }
}
