using Engine.Logging;

namespace tarnwick;

/// <summary>An obstacle that will come alive near the runner; for now it only reports that he is close.</summary>
public sealed class DynamicObstacle : Component
{
    public float distanceToPlayer = 5;

    private Transform transformCache = null!;
    private Transform? player;

    protected override void Start()
    {
        transformCache = Transform;
        player = SceneObject.FindWithTag(Tags.Player)?.Transform;
        if (player == null) Log.Error(Name + " (DynamicObstacle): No runner tagged " + Tags.Player + "!");
    }

    protected override void Update()
    {
        if (player != null && Vector3.Distance(transformCache.Position, player.Position) < distanceToPlayer)
            Log.Info("Start dynamic obstacle");
    }
}
