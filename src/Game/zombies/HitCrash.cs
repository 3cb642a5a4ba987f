using System.Collections;
using Engine.Physics;
using Engine.Randomness;
using Engine.Routines;

namespace tarnwick;

/// <summary>
/// An obstacle that breaks at the first hit: its look (the child "sprite") gives way to its pieces (the children of
/// "crash", authored inactive), which fly off as the weapon type says, and after a while the whole obstacle is gone.
/// A <see cref="saveMode"/> obstacle does the runner no harm when he runs into it.
/// </summary>
public sealed class HitCrash : Component, IUnitHit
{
    public float showDestructionTime = 5;
    public bool saveMode;
    public float meleForceScaleOXZ = 0.8f;
    public float meleForceScaleOXZRandomFactor = 0.1f;
    public float bulletForceScaleOXZ = 1;
    public float bulletForceScaleOXZRandomFactor = 0.1f;
    public float forceScaleOY = 2;
    public float forceScaleOYRandomFactor = 0.1f;
    public float forceRandomFactor = 1;

    private Collider? collisionCollider;
    private SceneObject? sprite;
    private Transform? crashElements;

    public bool IsSaveMode => saveMode;

    /// <summary>Any hit breaks it, whatever its damage, and its shape goes off whatever the hit asks.</summary>
    public void OnHit(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider)
    {
        if (collisionCollider is not { Enabled: true }) return;
        collisionCollider.Enabled = false;
        sprite?.SetActive(false);
        StartRoutine(ShowCrash(hitPosition, forcePosition, forceRadius, weaponType));
    }

    protected override void Start()
    {
        sprite = Transform.Find("sprite")?.SceneObject;
        crashElements = Transform.Find("crash");
        collisionCollider = GetComponent<Collider>();
    }

    /// <summary>The pieces fly: away from a blast as hard as it was, otherwise along the hit's force with some scatter.</summary>
    private IEnumerator ShowCrash(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, WeaponType weaponType)
    {
        if (crashElements != null)
        {
            crashElements.SceneObject.SetActive(true);
            var f = forcePosition;
            var k = forceRandomFactor;
            for (var i = 0; i < crashElements.ChildCount; i++)
            {
                var child = crashElements.GetChild(i);
                if (child.SceneObject.GetComponent<Rigidbody>() is not { } piece) continue;
                float x, y, z;
                if (weaponType == WeaponType.Explode)
                {
                    var v = VectorMath.Normalized(child.Position - hitPosition) * f.Length() * Rng.Effects.Range(0.3f, 0.9f);
                    x = v.X;
                    z = v.Z;
                    y = v.Y * Rng.Effects.Range(1f, 1.5f);
                }
                else
                {
                    x = Rng.Effects.Range(f.X - k, f.X + k);
                    y = Rng.Effects.Range(f.Y - k, f.Y + k);
                    z = Rng.Effects.Range(f.Z - k, f.Z + k);
                }
                var oy = Rng.Effects.Range(forceScaleOY - forceScaleOYRandomFactor, forceScaleOY + forceScaleOYRandomFactor);
                var sm = Rng.Effects.Range(meleForceScaleOXZ - meleForceScaleOXZRandomFactor, meleForceScaleOXZ + meleForceScaleOXZRandomFactor);
                var sb = Rng.Effects.Range(bulletForceScaleOXZ - bulletForceScaleOXZRandomFactor, bulletForceScaleOXZ + bulletForceScaleOXZRandomFactor);
                var s = weaponType == WeaponType.Hit ? sm : sb;
                piece.Velocity = new Vector3(x * s, y * oy * s, z * s);
            }
        }
        yield return new WaitForSeconds(showDestructionTime);
        SceneObject.SetActive(false);
    }
}
