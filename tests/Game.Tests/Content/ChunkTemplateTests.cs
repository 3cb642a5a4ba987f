using Engine.Physics;
using tarnwick;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;

namespace Tarnwick.Game.Tests.Content;

/// <summary>Checks every chunk template of the game as it is built, not only its layout.</summary>
public sealed class ChunkTemplateTests : IDisposable
{
    private readonly GameHost host;
    private readonly GameHost.HostScope scope;
    private readonly List<ZoneData> zones;

    public ChunkTemplateTests()
    {
        host = new GameHost(new GameHostOptions { Seed = 5 });
        host.Log.WriteToConsole = false;
        Tarnwick.Content.GameContent.Install(host);
        scope = host.MakeCurrent();
        zones = [.. host.Assets.All.OfType<ZoneData>()];
    }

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
            x += 50;
            var copy = SceneObject.Instantiate(template, new Vector3(x, 0, 0), Quaternion.Identity);
            var chunk = copy.GetComponent<Chunk>();
            Assert.NotNull(chunk);
            Assert.Equal(0, chunk.startPoint.LocalPosition.Z);
            var length = chunk.GetLength();
            Assert.InRange(length, 20, 50);

            for (var lane = 0; lane < 3; lane++)
            for (var z = 0.25f; z < length; z += 0.5f)
            {
                var origin = new Vector3(x + TrackMetrics.LaneX[lane], 6, z);
                Assert.True(PhysicsQueries.Raycast(origin, -Vector3.UnitY, out _, 7, 1 << Layers.Ground, QueryTriggers.Ignore),
                    $"{template.Name}: no ground under lane {lane} at {z} m");
            }

            var colliders = new List<BoxCollider>();
            copy.GetComponentsInChildren(colliders);
            var travel = GameScene.WorldSpeed / 30;
            foreach (var box in colliders.Where(b => b.Layer is TrackLayers.Lethal or TrackLayers.Obstacle))
                Assert.True(box.Size.Z >= travel, $"{template.Name}: {box.SceneObject.Name} is {box.Size.Z} m thick, less than {travel} m");
        }
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }
}
