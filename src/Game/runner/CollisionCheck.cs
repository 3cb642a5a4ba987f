using Engine.Physics;

namespace tarnwick;

/// <summary>
/// The runner meets obstacles and items through a fan of short rays from four points of his skeleton, cast once
/// for every displacement the moving world publishes; the forward rays grow with the displacement. The first hit
/// is classified by its layer: lethal, non-lethal, item, or nothing. Scenery without shapes publishes its moves too;
/// when neither the world's shapes nor the fan moved since the last query, the answer is the one it gave.
/// </summary>
public sealed class CollisionCheck
{
    public const float RayBorder = 0.08f;

    public static readonly float radians15 = 0.2617994f;
    public static readonly float radians30 = 0.5235988f;
    public static readonly Vector3 angle15Up = Vector3.Normalize(Vector3.UnitZ * MathF.Cos(radians15) + Vector3.UnitY * MathF.Sin(radians15));
    public static readonly Vector3 angle15Down = Vector3.Normalize(Vector3.UnitZ * MathF.Cos(radians15) - Vector3.UnitY * MathF.Sin(radians15));
    public static readonly Vector3 angle30Down = Vector3.Normalize(Vector3.UnitZ * MathF.Cos(radians30) - Vector3.UnitY * MathF.Sin(radians30));

    public Transform leftFootTransform = null!;
    public Transform rightFootTransform = null!;
    public Transform pelvisTransform = null!;
    public Transform headTransform = null!;
    public Transform chestTransform = null!;
    public float frontRayDistance = 0.1f;
    public float sideRayDistance = 0.2f;
    public Vector3 footOffset;
    public int lethalObstacleMask;
    public int obstacleMask;
    public int itemMask;
    public int triggerMask;

    private Vector3 footRayPosition;
    private int collisionMask;
    private CollisionData collisionData;
    private readonly Vector3 angle45Up = Vector3.Normalize(Vector3.UnitZ + Vector3.UnitY);
    private Runner runner = null!;
    private IDisposable? subscription;
    private Fan lastFan;
    private uint lastGeometry;
    private bool answered;

    public CollisionData CurrentCollisionData { get; private set; }

    public void Initialize(Runner runner)
    {
        this.runner = runner;
        collisionMask = lethalObstacleMask | obstacleMask | itemMask;
        subscription?.Dispose();
        subscription = GameManager.ObservableMoveZone.Subscribe(new MoveObserver(this));
        collisionData.collisionType = CollisionData.CollisionType.NoCollision;
        CurrentCollisionData = collisionData;
        answered = false;
    }

    /// <summary>Ends the subscription (the runner's scene is going away while the stream may persist).</summary>
    public void Release()
    {
        subscription?.Dispose();
        subscription = null;
    }

    /// <summary>One query for one published displacement.</summary>
    public void OnMove(Vector3 displacement)
    {
        var m = displacement.Length();
        var extension = m >= RayBorder ? m - 0.2f : 0;
        CurrentCollisionData = CheckForCollision(extension);
    }

    public CollisionData CheckForCollision(float dist)
    {
        var pelvis = pelvisTransform.Position;
        var head = headTransform.Position;
        var chest = chestTransform.Position;
        footRayPosition = new Vector3(pelvis.X, (leftFootTransform.Position.Y + rightFootTransform.Position.Y) / 2, pelvis.Z);
        var foot = footRayPosition + footOffset;
        var fan = new Fan(foot, pelvis, head, chest, dist, runner.IsSlide);
        var geometry = PhysicsQueries.GeometryVersion;
        if (answered && geometry == lastGeometry && fan == lastFan) return collisionData;
        (answered, lastGeometry, lastFan) = (true, geometry, fan);
        collisionData.collisionType = CollisionData.CollisionType.NoCollision;
        var front = frontRayDistance;
        var side = sideRayDistance;
        var left = -Vector3.UnitX;
        var right = Vector3.UnitX;
        var forward = Vector3.UnitZ;

        // nothing of the masks near the fan means no ray can hit: most queries end here, without casting
        var reach = new Vector3(side, front, MathF.Max(front, front + dist));
        var min = Vector3.Min(Vector3.Min(foot, pelvis), Vector3.Min(head, chest)) - new Vector3(reach.X, reach.Y, 0);
        var max = Vector3.Max(Vector3.Max(foot, pelvis), Vector3.Max(head, chest)) + reach;
        if (!PhysicsQueries.AnyBoundsOverlap(min, max, collisionMask)) return collisionData;

        if (Cast(foot, forward, front + dist, out var hit)
            || Cast(foot, angle15Down, front, out hit)
            || Cast(foot, angle30Down, front, out hit)
            || Cast(foot, left, side, out hit)
            || Cast(foot, right, side, out hit)
            || (!runner.IsSlide && Cast(pelvis, forward, front + dist, out hit))
            || Cast(pelvis, left, side, out hit)
            || Cast(pelvis, right, side, out hit)
            || Cast(head, forward, front + dist, out hit)
            || Cast(head, angle45Up, front, out hit)
            || Cast(head, left, side, out hit)
            || Cast(head, right, side, out hit)
            || Cast(chest, angle15Up, front, out hit)
            || Cast(chest, angle15Down, front, out hit))
        {
            return GetCollisionData(hit.SceneObject);
        }
        return collisionData;
    }

    private bool Cast(Vector3 origin, Vector3 direction, float length, out RaycastHit hit)
    {
        hit = default;
        // a ray shortened below nothing by a slow frame casts nothing
        return length > 0 && PhysicsQueries.Raycast(origin, direction, out hit, length, collisionMask);
    }

    private CollisionData GetCollisionData(SceneObject other)
    {
        collisionData = new CollisionData(GetCollisionType(other.Layer), other);
        return collisionData;
    }

    private CollisionData.CollisionType GetCollisionType(int layer)
    {
        if (lethalObstacleMask.Contains(layer)) return CollisionData.CollisionType.Lethal;
        if (obstacleMask.Contains(layer)) return CollisionData.CollisionType.NonLethal;
        if (itemMask.Contains(layer)) return CollisionData.CollisionType.Item;
        return CollisionData.CollisionType.NoCollision;
    }

    /// <summary>Where the fan was cast from, and how far forward.</summary>
    private readonly record struct Fan(Vector3 Foot, Vector3 Pelvis, Vector3 Head, Vector3 Chest, float Reach, bool Sliding);

    /// <summary>The stream's observer, made once, so publications allocate nothing.</summary>
    private sealed class MoveObserver(CollisionCheck check) : IObserver<Vector3>
    {
        public void OnNext(Vector3 value) => check.OnMove(value);

        public void OnError(Exception error) { }

        public void OnCompleted() { }
    }
}
