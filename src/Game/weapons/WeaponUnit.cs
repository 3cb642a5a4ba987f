using System.Reactive.Subjects;
using Engine.Animation;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;

namespace tarnwick;

/// <summary>
/// One weapon the runner can hold: his fists, a melee weapon or a gun, on a child object of his model. Only the held
/// unit is active; <see cref="RunnerWeapon"/> switches between them and hands the hits published on
/// <see cref="OnHit"/> to their receivers.
/// </summary>
public abstract class WeaponUnit : Component
{
    /// <summary>Seconds a dropped gun lies on the street before it goes.</summary>
    public const float DroppedLifetime = 4;

    /// <summary>The catalogue entry; its name identifies the unit. Guns need a <see cref="RangeWeaponData"/>.</summary>
    public WeaponData? weaponData;

    public WeaponType weaponType;

    /// <summary>Radius carried by the hits; for a projectile gun, the bullet's blast radius.</summary>
    public float forceRadius = 0.1f;

    public int hitValue = 1;
    public HitPartType hitType = HitPartType.nothing;

    /// <summary>Layers its rays or bullets can strike.</summary>
    public int attackMask;

    /// <summary>The held model.</summary>
    public SceneObject? mesh;

    /// <summary>The runner's animation set while this unit is held.</summary>
    public RuntimeAnimatorController? animatorController;

    protected readonly Subject<Hit> onHits = new();

    public IObservable<Hit> OnHit => onHits;

    /// <summary>One swing or one shot.</summary>
    public virtual void Attack() { }

    /// <summary>The attack animation has ended; an empty gun drops itself and calls <paramref name="setDefaultWeapon"/>.</summary>
    public virtual void AttackEnd(Action setDefaultWeapon) { }

    /// <summary>Takes the unit up: its object and model show, and <paramref name="animator"/> plays its animation set.</summary>
    public void Enable(Animator? animator)
    {
        SceneObject.SetActive(true);
        mesh?.SetActive(true);
        if (animator != null && animatorController != null) animator.Controller = animatorController;
    }

    /// <summary>Puts the unit away: its model, then its object.</summary>
    public void Disable()
    {
        mesh?.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Shows or hides the held model only (the runner blinks).</summary>
    public void EnableMesh(bool enable) => mesh?.SetActive(enable);

    /// <summary>Throws a copy of the catalogue model away from where the held one is: it falls and goes after a while.</summary>
    protected void DropWeapon()
    {
        if (weaponData?.mesh == null || mesh == null)
        {
            Log.Error(Name + " (" + GetType().Name + "): the held mesh and the catalogue's mesh must be set to drop it!");
            return;
        }
        var held = mesh.Transform;
        var dropped = SceneObject.Instantiate(weaponData.mesh, held.Position, held.Rotation, LevelDistribution.chunkTransformForSpawnedObjects);
        dropped.SetActive(false);
        dropped.Name = "Dropped " + weaponData.name;
        dropped.Layer = Layers.Rag;
        var box = dropped.AddComponent<BoxCollider>();
        var bounds = MeshBounds.Local(dropped);
        box.Center = bounds.Center;
        box.Size = bounds.Size;
        dropped.AddComponent<Rigidbody>();
        dropped.AddComponent<DestroyWithDelay>().Delay = DroppedLifetime;
        dropped.SetActive(true);
    }

    /// <summary>The end of a gun's attack: out of rounds, it is dropped and the runner takes up his default weapon.</summary>
    protected void DropWhenEmpty(int ammoLeft, Action setDefaultWeapon)
    {
        if (ammoLeft > 0) return;
        DropWeapon();
        setDefaultWeapon();
    }

    /// <summary>A hit as melee and ray units publish it: no hit position, a fresh push from the unit's force box.</summary>
    protected void Publish(IUnitHit receiver, ForceConst? forceConst) =>
        onHits.OnNext(new Hit(receiver, SceneObject, Vector3.Zero, HitEffects.Force(forceConst), forceRadius, hitValue, weaponType, hitType));

    /// <summary>What a unit struck and how.</summary>
    public readonly record struct Hit(IUnitHit unitHit, SceneObject sender, Vector3 hitPosition, Vector3 forceDirection,
        float forceRadius, int value, WeaponType weaponType, HitPartType hitPartType);
}
