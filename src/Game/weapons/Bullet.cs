using Engine.Physics;

namespace tarnwick;

/// <summary>
/// A projectile flying along the world's forward axis. It bursts on its first trigger contact or when its life time
/// is up, and the burst hits every receiver within its blast radius, each once.
/// </summary>
public class Bullet : Component
{
    /// <summary>Units per second.</summary>
    public float speed = 1;

    /// <summary>Seconds after which the bullet bursts by itself.</summary>
    public float lifetime = 2;

    /// <summary>Trail to attach; its root carries a <see cref="FollowBullet"/>.</summary>
    public ObjectTemplate? followMe;

    /// <summary>Burst effect.</summary>
    public ObjectTemplate? hitFx;

    protected Vector3 forceDir;
    protected float forceRadius;
    protected int hitValue;
    protected WeaponType weaponType;
    protected HitPartType hitPartType;
    protected int layerMask;
    protected Transform transformCache = null!;
    protected float endTime;

    /// <summary>The life time has run out and the bullet has burst.</summary>
    protected bool used;

    /// <summary>Until its gun has initialised it, the bullet neither moves nor times out.</summary>
    protected bool initialized;

    private bool burst;
    private readonly List<Collider> inBlast = [];
    private readonly List<IUnitHit> struck = [];

    /// <summary>Stores what the blast will hand on; called by the gun right after making the bullet.</summary>
    public void Initialize(Vector3 forceDir, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, int layerMask)
    {
        this.forceDir = forceDir;
        this.forceRadius = forceRadius;
        this.hitValue = hitValue;
        this.weaponType = weaponType;
        this.hitPartType = hitPartType;
        this.layerMask = layerMask;
        initialized = true;
    }

    /// <summary>The burst: every receiver in the blast radius is hit once, the burst effect shows, the bullet goes.</summary>
    public void Attack()
    {
        // two contacts in one step, or a contact as the time runs out, would burst it twice
        if (burst) return;
        burst = true;
        var position = Transform.Position;
        PhysicsQueries.OverlapSphere(position, forceRadius, inBlast, layerMask);
        for (var i = 0; i < inBlast.Count; i++)
        {
            var receiver = inBlast[i].SceneObject.GetComponent<IUnitHit>();
            if (receiver == null || struck.Contains(receiver)) continue;
            struck.Add(receiver);
            receiver.OnHit(position, forceDir, forceRadius, hitValue, weaponType, hitPartType, false);
        }
        inBlast.Clear();
        struck.Clear();
        if (hitFx != null) HitEffects.SpawnInWorld(hitFx, position, Quaternion.Identity);
        SceneObject.Destroy(SceneObject);
    }

    protected override void Start()
    {
        transformCache = Transform;
        endTime = Time.Now + lifetime;
        if (followMe == null) return;
        var trail = SceneObject.InstantiateComposed(followMe, transformCache.Position, Quaternion.Identity);
        trail.GetComponent<FollowBullet>()?.Follow(transformCache);
    }

    protected override void Update()
    {
        if (!initialized || used) return;
        Move();
        if (Time.Now <= endTime) return;
        used = true;
        Attack();
    }

    /// <summary>Along the world's forward axis, whatever the bullet's rotation.</summary>
    protected virtual void Move() => transformCache.Position += Vector3.UnitZ * (speed * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other) => Attack();
}
