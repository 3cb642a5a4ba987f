namespace tarnwick;

/// <summary>A death object a zombie leaves when a hit of this weapon type kills it; entries may share a type, and all of them appear.</summary>
[Serializable]
public sealed class DieType
{
    public WeaponType weaponType = WeaponType.Hit;
    public ObjectTemplate? dieTemplate;
}
