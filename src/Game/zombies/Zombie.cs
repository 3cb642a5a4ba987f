using Engine.Animation;
using Engine.Logging;
using Engine.Physics;
using tarnwick.fsm;
using Vessiq.Game;

namespace tarnwick;

/// <summary>
/// An enemy standing on a track. It never moves by itself: it rides with its chunk, turns its body toward the runner
/// once he is in sight, starts its attack once when he comes close, takes hits, and on death leaves the death objects
/// of the killing weapon type. What it does to the runner is the runner's own collision check. A blow that lands
/// flares it and holds game time for a moment (the hit-pause); a felled zombie falls and counts once that is over.
/// </summary>
public sealed class Zombie : Component, IUnitHit
{
    /// <summary>The runner's collision layer; the zombie looks only for it.</summary>
    public const int LayerPlayer = 13;

    /// <summary>How long the hurt sound keeps quiet after it played.</summary>
    public const float HitSoundPause = 0.5f;

    private const int PlayerMask = 1 << LayerPlayer;

    /// <summary>How much nearer than his sight the reach must end for an unseen runner to be surely out of it.</summary>
    private const float SightMargin = 1;

    private static readonly int HitKey = Animator.StringToHash("Hit");
    private static readonly int AttackKey = Animator.StringToHash("Attack");

    public int hp = 2;
    public Animator? animator;
    public PlayerData? playerData;
    public float ragdolTimeToHide = 2;
    public float eyeDistance = 14;
    public Transform? body;
    public SoundVolume? soundVolume;
    public List<DieType>? dieTypes = [];
    public float radiusAttak = 4;
    public KillEvent? killEvent;

    /// <summary>Held by each blow that lands; a felled zombie stands through it before it falls.</summary>
    public HitPause? hitPause;

    /// <summary>Flares the body when a blow lands.</summary>
    public HitFlash? hitFlash;

    /// <summary>Raised with 1 once, when the runner first comes within the zombie's reach or his blow lands at arm's length.</summary>
    public IntegerEvent? metEvent;

    private States? states;
    private ForceHit? hitForce;
    private Transform myTransform = null!;
    private Collider? myCollider;
    private float hitWait;
    // what it was spawned into in this long removes it
    private const float SpawnGrace = 2;
    private float destroyAfterSpawnTimer;
    private bool wasAttack;
    private bool met;
    private bool killCounted;
    // the frame in which the runner was last looked for and not seen, else -1
    private int unseenFrame = -1;

    // made once, so that the state checks and changes allocate nothing
    private readonly List<Collider> found = [];
    private Func<IEnumerator<bool>> stIdle = null!;
    private Func<IEnumerator<bool>> stLook = null!;
    private Func<IEnumerator<bool>> stDie = null!;

    /// <summary>Where the runner is, if he is within <see cref="eyeDistance"/>.</summary>
    public Vector3? FindGuyPosition
    {
        get
        {
            var seen = PhysicsQueries.OverlapSphere(myTransform.Position, eyeDistance, found, PlayerMask) > 0;
            unseenFrame = seen ? -1 : Time.FrameCount;
            return seen ? found[0].Transform.Position : null;
        }
    }

    public void OnHit(Vector3 hitPosition, Vector3 forceDirection, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider)
    {
        // A dying zombie is one kill: a spread of pellets or a foot that stays on it must not count it again.
        if (hitForce != null) return;
        if (disableCollider && myCollider != null) myCollider.Enabled = false;
        // fists, feet, blades and bodies strike at arm's length: the runner has met this one
        if (weaponType is WeaponType.Hit or WeaponType.Cut) Meet();
        hitFlash?.Flash();
        hitPause?.Land(bodyBlow: disableCollider);
        hp -= hitValue;
        if (hp < 1) Kill(hitPosition, forceDirection, forceRadius, weaponType, hitPartType);
        else Hit();
        if (hitWait > 0) return;
        hitWait = HitSoundPause;
        if (hitPause?.TakeSmack() ?? true) soundVolume?.Play();
    }

    protected override void Awake()
    {
        myTransform = Transform;
        myCollider = GetComponent<Collider>();
        stIdle = StIdle;
        stLook = StLook;
        stDie = StDie;
        states = new States();
        if (animator == null || playerData == null || killEvent == null || body == null)
            Log.Error("[Zombie:" + Name + "] Error: animator, playerData, killEvent and body must be set");
    }

    // a reused zombie starts idle and newly spawned, as a new one does right after its Awake
    protected override void OnEnable()
    {
        destroyAfterSpawnTimer = Time.Now + SpawnGrace;
        states!.SetState(stIdle);
    }

    protected override void Update()
    {
        // the hurt sound's pause runs on game time, so a hit long after the last one is heard again
        if (hitWait > 0) hitWait -= Time.DeltaTime;
        states?.Update();
    }

    protected override void LateUpdate()
    {
        if (!wasAttack) CheckCatch();
    }

    /// <summary>Whatever a zombie was spawned into in its first moments removes it.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.Now > destroyAfterSpawnTimer) return;
        SceneObject.Destroy(SceneObject);
    }

    private void Hit() => animator?.SetTrigger(HitKey);

    private void Kill(Vector3 hitPosition, Vector3 forceDirection, float forceRadius, WeaponType weaponType, HitPartType hitPartType)
    {
        hitForce = new ForceHit(hitPosition, forceDirection, forceRadius, weaponType, hitPartType);
        // felled, it is nothing to run into: no heart is lost to a zombie his blow has already dropped
        if (myCollider != null) myCollider.Enabled = false;
        // through a hit-pause it stands flaring, and falls and counts once the pause is over, so that a heart lost to
        // it in the same instant reads first
        if (!HeldByHitPause) CountKill();
        states?.SetState(stDie);
    }

    private bool HeldByHitPause => hitPause is { IsHolding: true };

    private void CountKill()
    {
        killCounted = true;
        playerData?.AddKills(1);
        killEvent?.Raise(new KillData(1));
    }

    private void Meet()
    {
        if (met) return;
        met = true;
        metEvent?.Raise(1);
    }

    private void CheckCatch()
    {
        // nobody within sight this frame is nobody within reach: nothing moves metres between Update and LateUpdate
        if (unseenFrame == Time.FrameCount && radiusAttak <= eyeDistance - SightMargin) return;
        if (PhysicsQueries.OverlapSphere(myTransform.Position, radiusAttak, found, PlayerMask) == 0) return;
        wasAttack = true;
        Meet();
        animator?.SetTrigger(AttackKey);
    }

    private void ShowDie(DieType die)
    {
        if (die.dieTemplate == null)
        {
            Log.Error("[Zombie:" + Name + "] Error: a die type has no template");
            return;
        }
        var dead = SceneObject.Instantiate(die.dieTemplate, myTransform.Position, Quaternion.Identity, myTransform.Parent);
        dead.Transform.Rotation = Transform.LookRotation(myTransform.Forward, Vector3.UnitY);
        if (hitForce is { } force && force.hitType != HitPartType.nothing)
        {
            var part = StruckPart(dead, force.hitType);
            if (part != null)
            {
                foreach (var bone in part.bones) bone.Velocity = force.direction;
            }
            if (die.weaponType == WeaponType.Explode && dead.GetComponent<ZombieParts>() is { } parts)
            {
                parts.forceDirection = force.direction;
                parts.forcePoint = force.position;
            }
        }
        // the blow's flare carries on over the body that takes its place
        if (hitFlash != null) dead.GetComponent<HitFlash>()?.Flash();
        SceneObject.Destroy(dead, ragdolTimeToHide);
    }

    /// <summary>The first hit part of the death object itself (not of its children) for this part type.</summary>
    private static RagdollHitPart? StruckPart(SceneObject dead, HitPartType type)
    {
        for (var i = 0; i < dead.ComponentCount; i++)
            if (dead.GetComponentAt(i) is RagdollHitPart part && part.partType == type) return part;
        return null;
    }

    private IEnumerator<bool> StIdle()
    {
        while (states == stIdle)
        {
            if (FindGuyPosition.HasValue)
            {
                states!.SetState(stLook);
                yield break;
            }
            yield return true;
        }
    }

    // Once seen, the runner is looked for until death. Out of sight the body keeps its last direction; waiting a frame
    // here is what a fresh look routine would do, without making one every frame.
    private IEnumerator<bool> StLook()
    {
        while (states == stLook)
        {
            if (FindGuyPosition is { } guy && body != null)
            {
                var toGuy = VectorMath.Normalized(guy - myTransform.Position);
                var forward = Vector3.Lerp(body.Forward, toGuy, Math.Clamp(5 * Time.DeltaTime, 0, 1));
                if (forward.LengthSquared() > 1e-10f) body.Rotation = Transform.LookRotation(forward, Vector3.UnitY);
            }
            yield return true;
        }
    }

    private IEnumerator<bool> StDie()
    {
        while (states == stDie && HeldByHitPause) yield return true;
        if (states != stDie) yield break;
        if (!killCounted) CountKill();
        if (hitForce is { } force && dieTypes != null)
        {
            for (var i = 0; i < dieTypes.Count; i++)
                if (dieTypes[i].weaponType == force.weaponType) ShowDie(dieTypes[i]);
        }
        else
        {
            Log.Error("[Zombie:" + Name + "] Error: don't have hit information");
        }
        SceneObject.Destroy(SceneObject);
        while (true) yield return true;
    }

    /// <summary>The killing hit: where the attacker says it struck (zero for melee and ray weapons), its force vector, radius, weapon type and body part.</summary>
    public readonly record struct ForceHit(Vector3 position, Vector3 direction, float radius, WeaponType weaponType, HitPartType hitType);
}
