/*
 * Tests the laying of track through LevelFixture, which names a zone's chunks after the zone, as
 * in S_start, S_mid0 and S_end. A test first sets up zones and limits, then Begin lays the initial
 * chunks, and Step lets the level spawn, remove and choose zones. Names, Zs and SpawnedChunks then
 * show the track in order. The manager's speed and delete line, and the runner's track and
 * position, are inputs that a test sets by hand.
 */
using Engine.Logging;
using tarnwick;

namespace Tarnwick.Game.Tests.Track;

public sealed class LevelDistributionTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly LevelFixture level;

    public LevelDistributionTests() => level = new LevelFixture(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Start_LaysOutTheInitialChunksEndToEnd_FromTheStartPosition_IntoTheNextZone()
    {
        var start = level.Zone("S");
        var next = level.Zone("A");
        level.Data.startingZones.Add(start);
        level.Data.zones.Add(next);
        level.Level.startPosition = new Vector3(1, 0.5f, 2);

        level.Begin();

        Assert.Equal(["S_start", "S_mid0", "S_end", "A_start", "A_mid0"], level.Names());
        // Five chunks of length 20 follow one another from z = 2; S deals three, so the last two
        // come from A.
        Assert.Equal([2f, 22, 42, 62, 82], level.Zs());
        Assert.All(level.Level.SpawnedChunks, c => Assert.Equal((1f, 0.5f), (c.Transform.Position.X, c.Transform.Position.Y)));
        Assert.Equal([start, start, start, next, next], level.Level.SpawnedChunks.Select(c => c.ZoneData));
        Assert.Same(level.Level.SpawnedChunks[^1].Transform, LevelDistribution.chunkTransformForSpawnedObjects);
    }

    [Fact]
    public void AChunkWhoseOriginIsExactlyAtZero_IsEntered_AndNamesTheDeathForTheAnalytics()
    {
        level.Data.startingZones.Add(level.Zone("S"));
        level.Data.zones.Add(level.Zone("A"));

        var analytics = new RecordingAnalyticsApp();
        // app is static, so it is set before the events it should record.
        DirizeVudevaroz.app = analytics;

        level.Begin();
        level.Level.GameOver(null);

        // The first chunk's origin is at 0 and already counts as entered; the next, at 20,
        // doesn't.
        Assert.Equal([true, false, false, false, false], level.Level.SpawnedChunks.Select(c => c.Used));
        Assert.Equal([("death", "chunk_name", (object)"S_start")], analytics.Events);
    }

    // The first chunk stands at z = 0 and is 20 long: it goes once 0 < deleteChunkAtZ - 20.
    [Theory]
    [InlineData(20f, false)]
    [InlineData(20.5f, true)]
    public void RemoveOldChunks_DestroysAChunkOnceItsOriginIsPastTheDeleteLineMinusItsLength(float deleteChunkAtZ, bool removed)
    {
        level.Data.startingZones.Add(level.Zone("S"));
        level.Data.zones.Add(level.Zone("A"));
        level.Manager.deleteChunkAtZ = deleteChunkAtZ;

        level.Begin();

        // At 20 the comparison is 0 < 0 and the chunk stays; at 20.5 it is 0 < 0.5 and the chunk
        // goes, within Begin and without the world moving.
        Assert.Equal(removed ? "S_mid0" : "S_start", level.Names()[0]);
        Assert.Equal(!removed, game.Host.Scenes.Active.Roots.Any(r => r.Name == "S_start"));
    }

    [Fact]
    public void AnUpdateStep_SpawnsAtMostChunksAtOnce_AndNeverCrossesIntoTheNextZone()
    {
        level.Data.startingZones.Add(level.Zone("S", middles: 3, length: 3));
        level.Data.zones.Add(level.Zone("A"));
        level.Level.initialChunksCount = 1;
        level.Level.chunksAtOnce = 3;
        // So far ahead that the track stays too short throughout, which leaves chunksAtOnce and
        // the zone's end as the limits.
        level.Level.playerDistanceToSpawn = 1000;

        level.Begin();
        // One initial chunk and three from the first spawning.
        Assert.Equal(4, level.Names().Length);

        level.Step();
        // S has one chunk left, and the step stops there although two more would be allowed.
        Assert.Equal("S_end", level.Names()[^1]);

        level.Step();
        Assert.Equal(["S_end", "A_start", "A_mid0", "A_end"], level.Names()[4..]);
    }

    [Fact]
    public void WhileTheWorldMoves_TheTrackStaysAheadOfTheRunner_AndChunksPastTheLineGo()
    {
        level.Data.startingZones.Add(level.Zone("S"));
        level.Data.zones.AddRange([level.Zone("A", middles: 3, length: 2), level.Zone("B")]);
        level.Level.playerDistanceToSpawn = 30;
        level.Manager.moveSpeed = 20;
        level.Begin();
        level.Manager.StartMove();

        for (var step = 0; step < 40; step++)
        {
            level.Step();
            var chunks = level.Level.SpawnedChunks;
            // -35 is the delete line, -15, less the chunk length, 20.
            Assert.True(chunks[0].GetPositionZ() >= -35, "a chunk past the delete line is still listed");
            Assert.True(chunks[^1].GetEndPoint().Z >= 30, "the track ends within the look-ahead");
            // Each chunk begins where the one before it ends, within rounding.
            for (var i = 1; i < chunks.Count; i++) Assert.Equal(chunks[i - 1].GetEndPoint().Z, chunks[i].GetPositionZ(), 3);
        }
        // The scene has as many chunk roots as the list, so removed chunks are destroyed and not
        // just unlisted.
        Assert.Equal(level.Level.SpawnedChunks.Count, game.Host.Scenes.Active.Roots.Count(r => r.GetComponent<Chunk>() != null));
    }

    // The fork chunk starts at z = 20, so its line is at 30; the runner stands on it or just past it.
    [Theory]
    [InlineData(30f, 0, "S")]
    [InlineData(30.5f, 0, "R")]
    [InlineData(30.5f, 1, "A")]
    public void AFork_LeadsIntoItsZoneWhenPassedOnItsTrack_AndNothingIsSpawnedUntilItIsPassed(float runnerZ, int track, string nextZone)
    {
        SetUpFork();
        level.Begin();
        level.Step(2);
        // The track ends at z = 40, far short of the 100 asked for, so it is the undecided fork
        // that holds spawning back.
        Assert.Equal(["S_start", "S_fork"], level.Names());

        level.Runner.CurrentTrackIndex = track;
        level.Runner.Transform.Position = new Vector3(0, 0, runnerZ);
        // This step decides the zone and the next one spawns it. On the line, at 30, the fork
        // isn't passed and S stays; at 30.5, track 0 leads into R and track 1 into the random zone
        // A.
        level.Step();
        Assert.Equal(nextZone, level.Level.CurrentZone!.name);

        level.Step();
        string[] spawned = nextZone == "S" ? [] : [nextZone + "_start", nextZone + "_mid0", nextZone + "_end"];
        Assert.Equal(["S_start", "S_fork", .. spawned], level.Names());
    }

    // Without a safety chunk the zone itself starts at the start position.
    [Theory]
    [InlineData(true, new[] { "A_safety", "A_start", "A_mid0", "A_end" })]
    [InlineData(false, new[] { "A_start", "A_mid0", "A_end" })]
    public void SafetyRestart_LeavesTheSafetyChunkAndTheRunnersZoneDealtAgain_AndRespawnsHimAtItsHeight(bool safetyChunk, string[] track)
    {
        var a = level.Zone("A");
        a.safetyYPosition = 3;
        if (!safetyChunk) a.safetyChunk = null;
        a.backgroundData = game.Load(new BackgroundData { name = "Houses", xOffset = 7, backgrounds = [ChunkFixture.Background("House")] });
        level.Data.startingZones.Add(level.Zone("S"));
        level.Data.zones.AddRange([a, level.Zone("B")]);
        level.Level.playerDistanceToSpawn = 30;
        level.Manager.moveSpeed = 20;
        level.Begin();
        level.Manager.StartMove();
        // Runs until a chunk of A has been entered. The cap of 40 steps keeps a failure from
        // looping for ever; the check for such a chunk below reports it.
        for (var i = 0; i < 40 && !level.Level.SpawnedChunks.Any(c => c.Used && c.ZoneData == a); i++) level.Step();
        // he dies in A on the right track; the world stops
        level.Manager.StopMove();
        level.Runner.CurrentTrackIndex = 2;
        // Copied, because the restart replaces the contents of SpawnedChunks.
        var oldChunks = level.Level.SpawnedChunks.ToList();
        var oldPieces = ChunkFixture.LiveBackgrounds();
        Assert.Contains(oldChunks, c => c.Used && c.ZoneData == a);
        Assert.NotEmpty(oldPieces);

        level.Level.SafetyRestart();
        // where the continue put him, before his track following carries him on
        var respawnedAt = level.Runner.Transform.Position;
        game.RunFrames(1, LevelFixture.Frame);

        Assert.Equal(track, level.Names());
        Assert.Equal(track.Select((_, i) => i * ChunkFixture.Length), level.Zs());
        Assert.All(level.Level.SpawnedChunks, c => Assert.Same(a, c.ZoneData));
        Assert.All(oldChunks, c => Assert.True(c.SceneObject.IsDestroyed));
        Assert.All(oldPieces, p => Assert.True(p.SceneObject.IsDestroyed));
        Assert.Contains(ChunkFixture.LiveBackgrounds(), p => p.Transform.Position == new Vector3(7, 0, -15));
        // x = 1 is the right track, and y is the safety height 3 plus 0.1.
        Assert.Equal(new Vector3(1, 3.1f, 0), respawnedAt);
    }

    [Fact]
    public void SafetyRestart_RightAfterTakingAFork_RestartsInTheForksZone()
    {
        var roof = SetUpFork();
        roof.safetyYPosition = 5;
        level.Begin();
        level.Step();
        level.Runner.CurrentTrackIndex = 0;
        level.Runner.Transform.Position = new Vector3(0, 0, 31);
        level.Step();
        // The fork is taken but no chunk of R stands yet, so the restart can't find the zone from
        // the chunk under the runner; it uses the zone already chosen.
        Assert.Equal(["S_start", "S_fork"], level.Names());

        level.Level.SafetyRestart();

        Assert.Equal(["R_safety", "R_start", "R_mid0", "R_end"], level.Names());
        Assert.Equal(new Vector3(-1, 5.1f, 0), level.Runner.Transform.Position);
    }

    /// <summary>
    /// Five initial chunks are tried. In the last two rows one try fails, is logged and isn't made
    /// up for, so four chunks are laid.
    /// </summary>
    public static TheoryData<string, string[], string> BadAuthoring => new()
    {
        { "no zones", [], "Level" + LevelDistribution.ZoneMissingError },
        { "a zone without chunks", ["A_start", "A_mid0", "A_end", "A_start"], "E (LevelDistribution): The zone dealt no chunks!" },
        { "a template without Chunk", ["S_mid0", "S_end", "A_start", "A_mid0"], "Bare (LevelDistribution): The chunk template has no Chunk!" },
    };

    [Theory]
    [MemberData(nameof(BadAuthoring))]
    public void BadAuthoring_IsLoggedAndPassedOver_WithoutEverCrashing(string authoring, string[] laidOut, string error)
    {
        // "no zones" has no case, since a level left without zones is what it tests.
        switch (authoring)
        {
            case "a zone without chunks":
                level.Data.startingZones.Add(game.Load(new ZoneData { name = "E" }));
                level.Data.zones.Add(level.Zone("A"));
                break;
            case "a template without Chunk":
                var start = level.Zone("S");
                start.startingChunks[0] = ObjectTemplate.Of("Bare", _ => { });
                level.Data.startingZones.Add(start);
                level.Data.zones.Add(level.Zone("A"));
                break;
        }

        level.Begin();
        Assert.Equal(laidOut, level.Names());
        Assert.Contains((LogLevel.Error, error), game.Host.Log.Captured);

        // No result is checked from here on; the test holds if none of these calls throws.
        level.Step(2);
        level.Level.SafetyRestart();
        level.Step(2);
    }

    // S deals its opening chunk and a fork that leads from the left track into R; A is the random zone.
    private ZoneData SetUpFork()
    {
        var roof = level.Zone("R");
        level.Data.startingZones.Add(level.Zone("S", middles: 0, length: 0, ending: ChunkFixture.Fork("S_fork", 0, roof)));
        level.Data.zones.Add(level.Zone("A"));
        // One initial chunk, S_start; the wide look-ahead then brings in the fork.
        level.Level.initialChunksCount = 1;
        level.Level.playerDistanceToSpawn = 100;
        return roof;
    }
}
