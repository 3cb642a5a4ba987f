using Engine.Logging;
using Engine.Randomness;

namespace tarnwick;

/// <summary>
/// A box that hands the runner a random unlocked gun, taken when he comes within <see cref="pickupRange"/> or when his
/// collision check meets it as an item. A box is taken once.
/// </summary>
public sealed class WeaponBox : Item
{
    /// <summary>The guns to draw from.</summary>
    public WeaponsData? rangeWeapons;

    /// <summary>The closed box, hidden when taken.</summary>
    public SceneObject? disableObject;

    /// <summary>Shown when taken.</summary>
    public SceneObject? enableObject;

    /// <summary>The runner's own weapon-change event.</summary>
    public StringEvent? weaponChangeEvent;

    /// <summary>Raised with 1 on each pick-up.</summary>
    public IntegerEvent? pickupWeaponBoxEvent;

    public float pickupRange = 0.5f;

    /// <summary>The runner's position, written by him every physics step.</summary>
    public Vector3Variable? runnerPosition;

    private readonly List<WeaponData> unlocked = [];

    public override void Use(SceneObject player)
    {
        if (!TakeFirstUse(MissingReference())) return;
        disableObject!.SetActive(false);
        enableObject!.SetActive(true);
        var weapon = GetRandomWeapon();
        if (weapon == null)
        {
            Log.Error("Failed to get next weapon");
            return;
        }
        pickupWeaponBoxEvent!.Raise(1);
        weaponChangeEvent!.Raise(weapon.name);
    }

    protected override void Update()
    {
        if (used || runnerPosition == null) return;
        if (Vector3.Distance(Transform.Position, runnerPosition.RuntimeValue) < pickupRange) Use(SceneObject);
    }

    private WeaponData? GetRandomWeapon()
    {
        unlocked.Clear();
        foreach (var weapon in rangeWeapons!.weapons)
            if (weapon.Unlocked) unlocked.Add(weapon);
        var pick = unlocked.Count == 0 ? null : unlocked[Rng.Effects.Range(0, unlocked.Count)];
        unlocked.Clear();
        return pick;
    }

    private string? MissingReference() =>
        rangeWeapons == null ? nameof(rangeWeapons)
        : disableObject == null ? nameof(disableObject)
        : enableObject == null ? nameof(enableObject)
        : weaponChangeEvent == null ? nameof(weaponChangeEvent)
        : pickupWeaponBoxEvent == null ? nameof(pickupWeaponBoxEvent)
        : null;
}
