namespace tarnwick;

/// <summary>A gun that fires a <see cref="Bullet"/> a shot, from where the unit is, with the unit's hit values.</summary>
public sealed class BulletWeaponUnit : WeaponUnit
{
    /// <summary>The bullet template; its root carries a <see cref="Bullet"/>.</summary>
    public ObjectTemplate? bullet;

    /// <summary>Muzzle effect, made at <see cref="fxSpawn"/>.</summary>
    public ObjectTemplate? fx;

    public Transform? fxSpawn;

    /// <summary>Raised with the rounds left.</summary>
    public IntegerEvent? ammoChangedEvent;

    private int ammoLeft;
    private ForceConst? forceConst;

    /// <summary>Rounds left.</summary>
    public int AmmoLeft => ammoLeft;

    public override void Attack()
    {
        if (GunAmmo.Spend(ref ammoLeft, ammoChangedEvent, fx, fxSpawn)) Shoot();
    }

    public override void AttackEnd(Action setDefaultWeapon) => DropWhenEmpty(ammoLeft, setDefaultWeapon);

    protected override void Awake() => forceConst = GetComponent<ForceConst>();

    protected override void OnEnable() => ammoLeft = GunAmmo.Refill(this, ammoChangedEvent);

    private void Shoot()
    {
        if (bullet == null) return;
        var shot = SceneObject.Instantiate(bullet, Transform.Position, Quaternion.Identity);
        shot.GetComponent<Bullet>()?.Initialize(HitEffects.Force(forceConst), forceRadius, hitValue, weaponType, hitType, attackMask);
    }
}
