using Engine.Physics;

namespace tarnwick;

/// <summary>
/// A bullet that looks around for an enemy every <see cref="LookForEnemiesDelay"/> seconds until it finds one, then
/// turns toward a point a little above it at a fixed rate. Until it has turned it flies straight ahead.
/// </summary>
public sealed class BulletHoming : Bullet
{
    public const float LookForEnemiesDelay = 0.1f;

    /// <summary>Aimed this far above the target's origin, at its body rather than its feet.</summary>
    public const float AimHeight = 1.2f;

    /// <summary>Layers of possible targets.</summary>
    public int enemyMask;

    public float lookForEnemiesRadius = 3;

    private float lookForEnemiesTimer;
    private Transform? enemyTransform;
    private int enemyLife;

    /// <summary>Radians a second; not authored.</summary>
    private readonly float rotationSpeed = 10;

    private readonly List<Collider> found = [];

    /// <summary>The target, until its object is removed (a zombie dealt again elsewhere is not it).</summary>
    public Transform? Target => enemyTransform != null && enemyTransform.SceneObject.IsStill(enemyLife) ? enemyTransform : null;

    public void LookForEnemies()
    {
        if (PhysicsQueries.OverlapSphere(Transform.Position, lookForEnemiesRadius, found, enemyMask) > 0)
        {
            enemyTransform = found[0].Transform;
            enemyLife = enemyTransform.SceneObject.Life;
        }
        found.Clear();
    }

    protected override void Update()
    {
        if (initialized && !used && Target == null && Time.Now > lookForEnemiesTimer)
        {
            lookForEnemiesTimer = Time.Now + LookForEnemiesDelay;
            LookForEnemies();
        }
        base.Update();
    }

    /// <summary>
    /// Along its own forward, which is the world's until it first turns: a bullet that lost its target flies on the
    /// way it was heading.
    /// </summary>
    protected override void Move()
    {
        var forward = transformCache.Forward;
        var target = Target;
        if (target == null)
        {
            transformCache.Position += forward * (speed * Time.DeltaTime);
            return;
        }
        var desired = target.Position - transformCache.Position + new Vector3(0, AimHeight, 0);
        var turned = VectorMath.RotateTowards(forward, desired, rotationSpeed * Time.DeltaTime);
        // it moves the way it was heading, then turns
        transformCache.Position += forward * (speed * Time.DeltaTime);
        transformCache.Rotation = Transform.LookRotation(turned, Vector3.UnitY);
    }
}
