using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace tarnwick;

/// <summary>
/// Keeps a stream of chunks laid end to end ahead of the runner, zone after zone, and destroys the ones left
/// behind. A zone's last chunk may end in a fork: crossing its line on the fork's track leads into the fork's zone.
/// After a continue it rebuilds the runner's zone from its start behind the zone's safety chunk.
/// </summary>
public sealed class LevelDistribution : Component
{
    /// <summary>Logged after the scene object's name when there is no zone to deal.</summary>
    public const string ZoneMissingError = " (LevelDistribution): Current zone is null!";

    public LevelData? levelData;

    /// <summary>Chunks laid out at start.</summary>
    public int initialChunksCount = 5;

    /// <summary>Most chunks one update step spawns.</summary>
    public int chunksAtOnce = 5;

    /// <summary>Spawn once the end of the last chunk is closer than this to the runner; also the scenery's look-ahead.</summary>
    public float playerDistanceToSpawn = 5;

    /// <summary>Where the first chunk and the safety chunk go.</summary>
    public Vector3 startPosition;

    /// <summary>The pause between two update steps.</summary>
    public WaitForSeconds waitForNextZone = new(0.5f);

    private readonly List<ObjectTemplate> chunks = [];
    private readonly List<Chunk> spawnedChunks = [];
    private readonly List<ZoneBackground> backgroundBuffer = [];
    private int currentChunkIndex;
    private Vector3 nextPosition;
    private ZoneData? currentZone;
    private ZoneData? playerZone;
    private Chunk? lastChunk;
    private bool forceSafetyZone;
    private ZoneData? safetyZoneToForce;
    private string currentChunkName = "";
    private Transform guyTransform = null!;
    private Runner? runner;
    private RoutineHandle updateRoutine;

    /// <summary>
    /// The most recently spawned chunk. Objects made during the run are parented to it so that they travel with
    /// the world and go with that chunk.
    /// </summary>
    public static Transform? chunkTransformForSpawnedObjects
    {
        get => HostState.Of<SpawnParent>().transform;
        private set => HostState.Of<SpawnParent>().transform = value;
    }

    /// <summary>Every live spawned chunk, oldest first.</summary>
    public IReadOnlyList<Chunk> SpawnedChunks => spawnedChunks;

    /// <summary>The zone whose chunks are being spawned.</summary>
    public ZoneData? CurrentZone => currentZone;

    /// <summary>The continue: clears the track and deals the runner's zone again behind its safety chunk.</summary>
    public void SafetyRestart()
    {
        // Never laid out: Start has said why.
        if (runner == null) return;

        StopRoutine(updateRoutine);
        ClearAllChunks();
        ClearBackground();
        currentChunkIndex = 0;
        currentZone = playerZone;
        if (forceSafetyZone)
        {
            forceSafetyZone = false;
            currentZone = playerZone = safetyZoneToForce;
        }
        SetupZone();
        if (currentZone?.backgroundData != null) currentZone.UpdateBackground(new Vector3(0, 0, -15), playerDistanceToSpawn);
        if (playerZone?.safetyChunk != null) SpawnChunk(playerZone.safetyChunk, startPosition, playerZone);
        currentChunkName = FirstChunkName();
        StartUpdate();
        runner.Respawn(playerZone?.safetyYPosition ?? 0);
    }

    /// <summary>Sends the chunk the runner died in to the analytics; the argument is the channel's and unused.</summary>
    public void GameOver(SceneObject? ignore) => DirizeVudevaroz.LogChunkDeathEvent(currentChunkName);

    /// <summary>Deals the given zone as the next one.</summary>
    public void SetNextZone(ZoneData? zoneData)
    {
        currentZone = zoneData;
        SetupZone();
        currentChunkIndex = 0;
    }

    protected override void Start()
    {
        var guy = SceneObject.FindWithTag(Tags.Player);
        var found = guy?.GetComponent<Runner>();
        if (guy == null || found == null)
        {
            Log.Error(Name + " (LevelDistribution): No runner tagged " + Tags.Player + "!");
            return;
        }
        if (levelData == null)
        {
            Log.Error(Name + " (LevelDistribution): Level data is not set!");
            return;
        }
        guyTransform = guy.Transform;
        runner = found;

        nextPosition = startPosition;
        SetNextZone(true);
        playerZone = currentZone;
        currentChunkName = FirstChunkName();
        SpawnChunks(initialChunksCount);
        StartUpdate();
    }

    private void StartUpdate() => updateRoutine = StartRoutine(UpdateLevel(), nameof(UpdateLevel));

    private IEnumerator UpdateLevel()
    {
        while (true)
        {
            if (lastChunk == null || Vector3.Distance(lastChunk.GetEndPoint(), guyTransform.Position) < playerDistanceToSpawn)
                SpawnChunks();
            if (currentZone?.backgroundData != null && lastChunk != null)
                currentZone.UpdateBackground(lastChunk.GetEndPoint(), playerDistanceToSpawn);
            RemoveOldChunks();
            yield return waitForNextZone;
        }
    }

    private void SetNextZone(bool startingZone) => SetNextZone(levelData!.GetZone(startingZone));

    private void SetupZone()
    {
        if (currentZone == null)
        {
            Log.Error(Name + ZoneMissingError);
            return;
        }
        currentZone.Initialize();
        chunks.Clear();
        currentZone.DealChunks(chunks);
        if (chunks.Count == 0) Log.Error(currentZone.name + " (LevelDistribution): The zone dealt no chunks!");
    }

    private void SpawnChunk(ObjectTemplate template, Vector3 position, ZoneData? zoneData)
    {
        var copy = SceneObject.Instantiate(template, position, Quaternion.Identity);
        var chunk = copy.GetComponent<Chunk>();
        if (chunk == null)
        {
            Log.Error(template.Name + " (LevelDistribution): The chunk template has no Chunk!");
            SceneObject.Destroy(copy);
            return;
        }
        chunk.ZoneData = zoneData;
        chunk.SetupDifficultyLevel(levelData!.midLevelDistance, levelData.hardLevelDistance);
        spawnedChunks.Add(chunk);
        chunkTransformForSpawnedObjects = chunk.Transform;
        forceSafetyZone = false;
        lastChunk = chunk;
    }

    // At start only: crosses zones as it goes and does not look at forks.
    private void SpawnChunks(int count)
    {
        for (var k = 0; k < count; k++)
        {
            // A zone that dealt nothing is passed over (its error is logged).
            if (currentChunkIndex < chunks.Count)
            {
                SpawnNext(chunks[currentChunkIndex]);
                currentChunkIndex++;
            }
            if (currentChunkIndex >= chunks.Count) SetNextZone(false);
        }
    }

    // One update step: never crosses into the next zone, and waits at a fork until the runner has passed its line.
    private void SpawnChunks()
    {
        var n = Math.Min(currentChunkIndex + chunksAtOnce, chunks.Count);
        for (var index = currentChunkIndex; index < n; index++) SpawnNext(chunks[index]);
        currentChunkIndex = n;
        if (n < chunks.Count) return;

        if (lastChunk != null && lastChunk.alternativeTrack && AtFork(lastChunk)) return;
        SetNextZone(false);
    }

    private void SpawnNext(ObjectTemplate template)
    {
        if (lastChunk != null) nextPosition.Z = lastChunk.GetEndPoint().Z;
        SpawnChunk(template, nextPosition, currentZone);
    }

    // True when the step ends at the fork: the runner has not passed its line yet, or he took it.
    private bool AtFork(Chunk fork)
    {
        if (fork.alternativeTriggerTransform == null)
        {
            Log.Error(fork.Name + " (LevelDistribution): The fork has no alternativeTriggerTransform!");
            return false;
        }
        if (guyTransform.Position.Z <= fork.AlternativeTriggerZ) return true;
        if (runner!.CurrentTrackIndex != fork.alternativeTrackIndex) return false;
        if (fork.alternativeZoneData == null)
        {
            Log.Error(fork.Name + " (LevelDistribution): The fork has no alternativeZoneData!");
            return false;
        }

        currentZone = fork.alternativeZoneData;
        SetupZone();
        forceSafetyZone = true;
        safetyZoneToForce = currentZone;
        currentChunkIndex = 0;
        return true;
    }

    private void RemoveOldChunks()
    {
        // Without a manager nothing moves, so nothing is left behind.
        var deleteLine = GameManager.Instance == null ? float.NegativeInfinity : GameManager.DeleteChunkAtZ;
        for (var i = spawnedChunks.Count - 1; i >= 0; i--)
        {
            var chunk = spawnedChunks[i];
            var z = chunk.GetPositionZ();
            if (z <= 0 && !chunk.Used)
            {
                chunk.Used = true;
                playerZone = chunk.ZoneData;
                currentChunkName = chunk.Name;
            }
            if (z < deleteLine - chunk.GetLength())
            {
                SceneObject.Destroy(chunk.SceneObject);
                spawnedChunks.RemoveAt(i);
            }
        }
    }

    private void ClearAllChunks()
    {
        for (var i = spawnedChunks.Count - 1; i >= 0; i--)
        {
            SceneObject.Destroy(spawnedChunks[i].SceneObject);
            spawnedChunks.RemoveAt(i);
        }
        // The zone is laid out afresh from the start position, with or without a safety chunk.
        lastChunk = null;
        nextPosition = startPosition;
    }

    private void ClearBackground()
    {
        var roots = SceneObject.Scene.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(backgroundBuffer);
        for (var i = 0; i < backgroundBuffer.Count; i++) SceneObject.Destroy(backgroundBuffer[i].SceneObject);
        backgroundBuffer.Clear();
    }

    private string FirstChunkName() => chunks.Count > 0 ? chunks[0].Name : "";

    private sealed class SpawnParent
    {
        public Transform? transform;
    }
}
