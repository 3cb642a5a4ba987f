using Engine.Animation;
using Engine.Logging;

namespace tarnwick;

/// <summary>
/// The runner's weapon slot: it holds one unit at a time, by default the melee weapon equipped in the shop. Every
/// change goes through <see cref="weaponChangeEvent"/>, which the scene binds to <see cref="ChangeWeapon"/>: his own
/// return to the melee weapon and the weapon boxes raise it. It forwards the held unit's hits to their receivers, and
/// attacks on a punch (melee) or when the shooting clip says so (guns).
/// </summary>
public sealed class RunnerWeapon : Component
{
    /// <summary>The melee catalogue; its equipped entry is the default weapon.</summary>
    public WeaponsData? meleeWeapons;

    /// <summary>Every unit the runner can hold: fists, melee weapons, guns.</summary>
    public List<WeaponUnit> weaponUnits = [];

    /// <summary>The runner's controller; it plays the held unit's animation set.</summary>
    public Animator? animator;

    /// <summary>Carries the name of the weapon to hold.</summary>
    public StringEvent? weaponChangeEvent;

    /// <summary>Raised with 1 for each shot of the weapon named "Pistol".</summary>
    public IntegerEvent? eventShootPistolRound;

    /// <summary>A development aid: the weapon <see cref="EnableDebugWeapon"/> takes up.</summary>
    public string debugWeaponName = "";

    private WeaponUnit? currentWeapon;
    private Runner? runner;
    private Action? equipMelee;
    private IDisposable[] hitSubscriptions = [];

    /// <summary>The held unit's object name; the death ragdoll shows the model of that name.</summary>
    public string WeaponName => currentWeapon?.Name ?? "";

    /// <summary>The held unit, none before the first change.</summary>
    public WeaponUnit? CurrentWeapon => currentWeapon;

    /// <summary>Bound to <see cref="weaponChangeEvent"/>.</summary>
    public void ChangeWeapon(string weaponName)
    {
        var unit = Find(weaponName);
        if (unit == null)
        {
            Log.Error("Can not change weapon to: " + weaponName);
            return;
        }
        EnableWeapon(unit);
    }

    /// <summary>Bound to the runner's punch: melee weapons swing; a gun does not fire on a punch.</summary>
    public void OnPunch()
    {
        if (currentWeapon is { weaponType: WeaponType.Hit or WeaponType.Cut }) currentWeapon.Attack();
    }

    /// <summary>The moment of firing in a gun's attack clip.</summary>
    public void Shoot()
    {
        if (currentWeapon == null) return;
        currentWeapon.Attack();
        if (currentWeapon.Name == "Pistol") eventShootPistolRound?.Raise(1);
    }

    /// <summary>The end of a gun's attack clip: an empty gun is dropped and he takes up his melee weapon.</summary>
    public void ShootEnd() => currentWeapon?.AttackEnd(equipMelee!);

    /// <summary>Shows or hides the held model while the runner blinks.</summary>
    public void ShowWeaponMeshRenderer(bool enable) => currentWeapon?.EnableMesh(enable);

    /// <summary>A development aid: takes up <see cref="debugWeaponName"/>, when set.</summary>
    public void EnableDebugWeapon()
    {
        if (string.IsNullOrEmpty(debugWeaponName)) return;
        Log.Info("Enable weapon for debug: " + debugWeaponName);
        var unit = Find(debugWeaponName);
        if (unit == null) Log.Error("Couldn't find weapon " + debugWeaponName);
        else EnableWeapon(unit);
    }

    protected override void Start()
    {
        runner = GetComponent<Runner>();
        equipMelee = EquipMelee;
        hitSubscriptions = new IDisposable[weaponUnits.Count];
        for (var i = 0; i < weaponUnits.Count; i++) hitSubscriptions[i] = weaponUnits[i].OnHit.Subscribe(HitUnit);
        EquipMelee();
    }

    protected override void OnDestroy()
    {
        foreach (var subscription in hitSubscriptions) subscription.Dispose();
    }

    private void EquipMelee()
    {
        if (meleeWeapons == null || weaponChangeEvent == null)
        {
            Log.Error(Name + " (RunnerWeapon): meleeWeapons and weaponChangeEvent must be set!");
            return;
        }
        weaponChangeEvent.Raise(meleeWeapons.GetEquippedWeaponName());
    }

    private void EnableWeapon(WeaponUnit weapon)
    {
        currentWeapon?.Disable();
        currentWeapon = weapon;
        if (runner != null) runner.CheckForCollisions = false;
        weapon.Enable(animator);
    }

    private WeaponUnit? Find(string weaponName)
    {
        foreach (var unit in weaponUnits)
            if (unit.weaponData?.name == weaponName) return unit;
        return null;
    }

    private static void HitUnit(WeaponUnit.Hit hit) =>
        hit.unitHit.OnHit(hit.hitPosition, hit.forceDirection, hit.forceRadius, hit.value, hit.weaponType, hit.hitPartType, false);
}
