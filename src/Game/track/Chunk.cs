namespace tarnwick;

/// <summary>
/// A stretch of track between its start and end markers. It slides toward -z at the world speed every frame,
/// publishing each displacement on the move-zone stream, and its difficulty layers are chosen once, at spawn.
/// </summary>
public sealed class Chunk : Component
{
    /// <summary>The chunk ends at a fork onto an alternative track.</summary>
    public bool alternativeTrack;

    /// <summary>The track (0 left, 1 centre, 2 right) that leads onto the alternative track.</summary>
    public int alternativeTrackIndex;

    /// <summary>Its world z is the fork's decision line; fork chunks only.</summary>
    public Transform? alternativeTriggerTransform;

    /// <summary>The zone that follows when the runner takes the fork.</summary>
    public ZoneData? alternativeZoneData;

    public Transform startPoint = null!;

    /// <summary>The next chunk starts at its world z; its local z is the chunk's length.</summary>
    public Transform endPoint = null!;

    /// <summary>Turned by 0 or 180 degrees at creation.</summary>
    public SceneObject? rotate180;

    public SceneObject? midLevelChunk;
    public SceneObject?[] midLevelChunksList = [];
    public SceneObject? removeOnMidLevel;
    public SceneObject?[] removeOnMidLevelList = [];
    public SceneObject? hardLevelChunk;
    public SceneObject?[] hardLevelChunksList = [];
    public SceneObject? removeOnHardLevel;
    public SceneObject?[] removeOnHardLevelList = [];

    // The chunk never reads its position back: whatever else moves it is overwritten on the next frame.
    private WorldScroll.Piece piece = null!;

    /// <summary>Set once the runner has entered the chunk.</summary>
    public bool Used { get; set; }

    /// <summary>The zone the chunk was spawned for.</summary>
    public ZoneData? ZoneData { get; set; }

    public float AlternativeTriggerZ =>
        alternativeTriggerTransform?.Position.Z
        ?? throw new InvalidOperationException(Name + ": a fork chunk needs its alternativeTriggerTransform.");

    /// <summary>Switches the layers for the distance run so far; strictly past a distance switches its layers.</summary>
    public void SetupDifficultyLevel(int midLevelDistance, int hardLevelDistance)
    {
        var distance = PlayerData.DistanceInRound;
        if (distance > midLevelDistance)
        {
            Switch(midLevelChunk, midLevelChunksList, true);
            Switch(removeOnMidLevel, removeOnMidLevelList, false);
        }
        if (distance > hardLevelDistance)
        {
            Switch(hardLevelChunk, hardLevelChunksList, true);
            Switch(removeOnHardLevel, removeOnHardLevelList, false);
        }
    }

    public float GetStartPoint() => startPoint.Position.Z;

    public Vector3 GetEndPoint() => endPoint.Position;

    public float GetLength() => endPoint.LocalPosition.Z;

    public float GetPositionZ() => Transform.Position.Z;

    protected override void Awake() => piece = new WorldScroll.Piece(this);

    // a reused copy joins the stream and turns afresh, as a new one does right after its Awake
    protected override void OnEnable()
    {
        piece.Join();
        if (rotate180 != null) rotate180.Transform.Rotation = Rotate180.RandomHalfTurn();
    }

    protected override void OnDisable() => piece.Leave();

    // Without a manager the world has no speed and no stream: the chunk stays put.
    protected override void Start() => piece.Start();

    protected override void Update() => WorldScroll.Advance(piece);

    protected override void OnDestroy() => piece.Leave();

    // A layer's list belongs to its single object: without that object the list is left alone.
    private static void Switch(SceneObject? layer, SceneObject?[] list, bool active)
    {
        if (layer == null) return;
        layer.SetActive(active);
        for (var i = 0; i < list.Length; i++) list[i]?.SetActive(active);
    }
}
