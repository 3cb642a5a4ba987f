namespace tarnwick;

/// <summary>
/// A piece of a zone's scenery beside the track. Like a chunk it slides toward -z at the world speed, publishing
/// each displacement on the move-zone stream; it is not listed with the chunks and removes itself past the delete line.
/// </summary>
public sealed class ZoneBackground : Component
{
    /// <summary>Its local z is the piece's length.</summary>
    public Transform endPoint = null!;

    /// <summary>Turned by 0 or 180 degrees at creation.</summary>
    public SceneObject? rotate180;

    // The piece never reads its position back, as a chunk does not.
    private WorldScroll.Piece piece = null!;

    public Vector3 GetEndPoint() => endPoint.Position;

    protected override void Awake() => piece = new WorldScroll.Piece(this);

    // a reused copy joins the stream and turns afresh, as a new one does right after its Awake
    protected override void OnEnable()
    {
        piece.Join();
        if (rotate180 != null) rotate180.Transform.Rotation = Rotate180.RandomHalfTurn();
    }

    protected override void OnDisable() => piece.Leave();

    protected override void Start() => piece.Start();

    protected override void Update()
    {
        // Without a manager the world has no speed and no stream: the piece stays put.
        if (!WorldScroll.Advance(piece)) return;
        // A continue may already have cleared it this frame.
        if (piece.Position.Z < GameManager.DeleteChunkAtZ - endPoint.LocalPosition.Z && !SceneObject.IsDestroyPending)
            SceneObject.Destroy(SceneObject);
    }

    protected override void OnDestroy() => piece.Leave();
}
