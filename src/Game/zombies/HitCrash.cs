using Engine.Physics;

namespace tarnwick;

/// <summary>
/// An obstacle that breaks when hit. For now a hit only switches off its collision shape and hides its look
/// (the child named "sprite"); <see cref="saveMode"/> obstacles do the runner no harm when he runs into them.
/// </summary>
public sealed class HitCrash : Component, IUnitHit
{
    public float showDestructionTime = 5;
    public bool saveMode;

    private Collider? collisionCollider;
    private SceneObject? sprite;

    public bool IsSaveMode => saveMode;

    public void OnHit(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider)
    {
        if (collisionCollider is not { Enabled: true }) return;
        collisionCollider.Enabled = false;
        sprite?.SetActive(false);
    }

    protected override void Start()
    {
        sprite = Transform.Find("sprite")?.SceneObject;
        collisionCollider = GetComponent<Collider>();
    }
}
