using Engine.Physics;
using Engine.Randomness;

namespace tarnwick;

/// <summary>
/// A gun that casts rays: one or several a shot, scattered sideways, stopping at the first thing struck or, piercing,
/// passing through every receiver up to the first thing that is not one.
/// </summary>
public sealed class RangeWeaponUnit : WeaponUnit
{
    /// <summary>Rays a shot: one for each whole number k ≥ 0 below this.</summary>
    public float bulletsAtOnce = 1;

    /// <summary>Sideways scatter of each ray at its far end; it shrinks in angle as the range grows.</summary>
    public float spread = 0.1f;

    public bool piercing;

    /// <summary>Muzzle effect, made at <see cref="fxSpawn"/>.</summary>
    public ObjectTemplate? fx;

    public Transform? fxSpawn;

    /// <summary>Impact effect; without it no impact effect of any kind is shown.</summary>
    public ObjectTemplate? hitFx;

    /// <summary>Impact effect on an enemy.</summary>
    public ObjectTemplate? zombieHitFx;

    /// <summary>Raised with the rounds left.</summary>
    public IntegerEvent? ammoChangedEvent;

    /// <summary>A piercing ray walks what it struck in the order of their objects' depth down the street.</summary>
    private static readonly Comparison<RaycastHit> ByDepth =
        (a, b) => a.SceneObject.Transform.Position.Z.CompareTo(b.SceneObject.Transform.Position.Z);

    private Transform transformCache = null!;
    private int ammoLeft;
    private ForceConst? forceConst;
    private readonly List<RaycastHit> strikes = [];

    /// <summary>Rounds left.</summary>
    public int AmmoLeft => ammoLeft;

    public override void Attack()
    {
        if (!GunAmmo.Spend(ref ammoLeft, ammoChangedEvent, fx, fxSpawn)) return;
        if (piercing) ShootPiercingRay();
        else ShootRay();
    }

    public override void AttackEnd(Action setDefaultWeapon) => DropWhenEmpty(ammoLeft, setDefaultWeapon);

    protected override void Awake()
    {
        transformCache = Transform;
        forceConst = GetComponent<ForceConst>();
    }

    protected override void OnEnable() => ammoLeft = GunAmmo.Refill(this, ammoChangedEvent);

    private void ShootRay()
    {
        var range = GunAmmo.Range(this);
        for (var k = 0; k < bulletsAtOnce; k++)
        {
            if (!PhysicsQueries.Raycast(transformCache.Position, RayDirection(range), out var strike, range, attackMask)) continue;
            var receiver = strike.SceneObject.GetComponent<IUnitHit>();
            if (receiver != null) Publish(receiver, forceConst);
            ShowImpact(strike);
        }
    }

    private void ShootPiercingRay()
    {
        var range = GunAmmo.Range(this);
        for (var k = 0; k < bulletsAtOnce; k++)
        {
            PhysicsQueries.RaycastAll(transformCache.Position, RayDirection(range), range, strikes, attackMask);
            strikes.Sort(ByDepth);
            for (var i = 0; i < strikes.Count; i++)
            {
                var strike = strikes[i];
                var receiver = strike.SceneObject.GetComponent<IUnitHit>();
                if (receiver != null)
                {
                    Publish(receiver, forceConst);
                    continue;
                }
                // the first thing that is not a receiver stops the whole shot, pellets not yet cast included
                ShowImpact(strike);
                strikes.Clear();
                return;
            }
        }
        strikes.Clear();
    }

    /// <summary>Along the world's forward axis, scattered by a random point of the unit disc times <see cref="spread"/>.</summary>
    private Vector3 RayDirection(float range)
    {
        var radius = MathF.Sqrt(Rng.Effects.Value);
        var angle = Rng.Effects.Value * (2 * MathF.PI);
        return new Vector3(MathF.Cos(angle) * radius * spread, MathF.Sin(angle) * radius * spread, range);
    }

    private void ShowImpact(in RaycastHit strike)
    {
        if (hitFx == null) return;
        var pick = strike.SceneObject.Layer == Layers.Enemy ? zombieHitFx : hitFx;
        if (pick != null) HitEffects.SpawnInWorld(pick, strike.Point, Transform.LookRotation(strike.Normal, Vector3.UnitY));
    }
}
