namespace tarnwick;

/// <summary>
/// Anything that can be hit. <paramref name="forcePosition"/> carries the force vector of the hit (direction and,
/// by its length, strength); <paramref name="disableCollider"/> asks the receiver to switch off the struck shape.
/// </summary>
public interface IUnitHit
{
    void OnHit(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider);
}
