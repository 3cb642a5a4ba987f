using System.Reactive.Subjects;
using Engine.Logging;

namespace tarnwick;

/// <summary>
/// Owns the world speed, the delete line behind the runner and the move-zone stream on which every moving piece of
/// world publishes its displacement of the frame. The newest manager wins: it replaces an older one at creation
/// and is kept across scene loads.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>World units per second while the world moves.</summary>
    public float moveSpeed = 3;

    /// <summary>Pieces of world are destroyed once their origin z is below this line minus their length.</summary>
    public float deleteChunkAtZ = -15;

    public PlayerData? playerData;

    private float currentMoveSpeed;

    private readonly Subject<Vector3> observableMoveZone = new();

    /// <summary>The live manager of the current game, or null.</summary>
    public static GameManager? Instance
    {
        get => HostState.Of<LiveManager>().manager;
        set => HostState.Of<LiveManager>().manager = value;
    }

    /// <summary>The speed in force: 0 while stopped.</summary>
    public static float MoveSpeed => Live.currentMoveSpeed;

    public static float DeleteChunkAtZ => Live.deleteChunkAtZ;

    /// <summary>Every moving piece of world publishes its displacement of the frame here.</summary>
    public static Subject<Vector3> ObservableMoveZone => Live.observableMoveZone;

    private static GameManager Live =>
        Instance ?? throw new InvalidOperationException("No GameManager is live: the scene must hold one.");

    public void StartMove() => currentMoveSpeed = moveSpeed;

    public void StopMove() => currentMoveSpeed = 0;

    protected override void Awake()
    {
        var older = Instance;
        if (older != null) SceneObject.Destroy(older.SceneObject);
        Instance = this;
        SceneObject.DontDestroyOnLoad();
        currentMoveSpeed = 0;
        ResetRoundData();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        observableMoveZone.Dispose();
    }

    private void ResetRoundData()
    {
        if (playerData == null)
        {
            Log.Error(Name + ": playerData is not set.");
            return;
        }
        playerData.ResetRoundData();
    }

    private sealed class LiveManager
    {
        public GameManager? manager;
    }
}
