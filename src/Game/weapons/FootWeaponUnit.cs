using Engine.Physics;

namespace tarnwick;

/// <summary>
/// A foot that hits by itself while the runner kicks (or slides): every frame it is armed, whatever its sphere
/// overlaps is hit, again and again, until the walk meets a shape that is not a receiver.
/// </summary>
public sealed class FootWeaponUnit : Component
{
    public Runner? runner;

    /// <summary>Radius of the hit sphere, also the force radius of its hits.</summary>
    public float radius = 0.3f;

    public int hitValue = 1;
    public WeaponType weaponType = WeaponType.Hit;
    public HitPartType hitPartType = HitPartType.Legs;

    /// <summary>Which of the runner's states arms this foot.</summary>
    public KickType kickType = KickType.jump;

    /// <summary>Layer numbers the foot can hit.</summary>
    public List<int> layerUnits = [];

    /// <summary>Effect made when a zombie is struck, at <see cref="templateOnZombieSpawn"/> and riding on it.</summary>
    public ObjectTemplate? templateOnZombie;

    public Transform? templateOnZombieSpawn;

    private int layerMask;
    private ForceConst? forceConst;
    private readonly List<Collider> touched = [];

    protected override void Awake()
    {
        layerMask = 0;
        for (var i = 0; i < layerUnits.Count; i++) layerMask |= 1 << (layerUnits[i] % 32);
        forceConst = GetComponent<ForceConst>();
    }

    protected override void Update()
    {
        if (runner == null) return;
        var armed = kickType == KickType.slide ? runner.IsSlide : kickType == KickType.jump && runner.IsKick;
        if (!armed) return;
        var foot = Transform.Position;
        PhysicsQueries.OverlapSphere(foot, radius, touched, layerMask);
        for (var i = 0; i < touched.Count; i++)
        {
            var receiver = touched[i].SceneObject.GetComponent<IUnitHit>();
            if (receiver == null) break;
            if (HitEffects.IsZombie(receiver)) HitEffects.SpawnOnZombie(templateOnZombie, templateOnZombieSpawn);
            receiver.OnHit(foot, HitEffects.Force(forceConst), radius, hitValue, weaponType, hitPartType, false);
        }
        touched.Clear();
    }

    public enum KickType
    {
        /// <summary>Armed while the runner is in the kick state.</summary>
        jump = 0,

        /// <summary>Armed while he is in the slide state.</summary>
        slide = 1,
    }
}
