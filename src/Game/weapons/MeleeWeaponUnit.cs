using Engine.Animation;
using Engine.Physics;

namespace tarnwick;

/// <summary>
/// Fists or a melee weapon: whatever enters its trigger volume is hit, whenever the unit is held, swing or not.
/// An attack only plays the swing.
/// </summary>
public sealed class MeleeWeaponUnit : WeaponUnit
{
    /// <summary>The weapon's own part of the swing.</summary>
    public ClipPlayer? attackAnimation;

    /// <summary>The weapon's trigger volume.</summary>
    public Collider? collider;

    /// <summary>Effect made when a zombie is struck, at <see cref="templateOnZombieSpawn"/> and riding on it.</summary>
    public ObjectTemplate? templateOnZombie;

    public Transform? templateOnZombieSpawn;

    private ForceConst? forceConst;
    private IDisposable? entries;

    public override void Attack() => attackAnimation?.Play();

    protected override void Awake()
    {
        forceConst = GetComponent<ForceConst>();
        entries = collider?.TriggerEntered.Subscribe(OnEntered);
    }

    protected override void OnDestroy() => entries?.Dispose();

    private void OnEntered(Collider other)
    {
        var receiver = other.SceneObject.GetComponent<IUnitHit>();
        if (receiver == null) return;
        if (HitEffects.IsZombie(receiver)) HitEffects.SpawnOnZombie(templateOnZombie, templateOnZombieSpawn);
        Publish(receiver, forceConst);
    }
}
