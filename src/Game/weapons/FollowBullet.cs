using System.Collections;
using Engine.Animation;
using Engine.Routines;

namespace tarnwick;

/// <summary>
/// A bullet's trail: a separate object that follows the bullet and, once the bullet is gone, lets its particles die
/// out for <see cref="endTime"/> seconds before it removes itself.
/// </summary>
public sealed class FollowBullet : Component
{
    /// <summary>Added to the bullet's position while following.</summary>
    public Vector3 offset;

    /// <summary>Seconds the particles may die out after the bullet is gone.</summary>
    public float endTime = 2;

    public ParticleEmitter[] particles = [];

    private Transform? target;
    private int targetLife;
    private bool waitForDie;
    private Transform transformCache = null!;
    private bool follow;

    public void Follow(Transform bullet)
    {
        waitForDie = false;
        target = bullet;
        targetLife = bullet.SceneObject.Life;
        foreach (var emitter in particles)
        {
            emitter.Clear();
            emitter.Emitting = true;
        }
        Transform.Position = bullet.Position;
        follow = true;
    }

    public IEnumerator Die()
    {
        foreach (var emitter in particles) emitter.Emitting = false;
        yield return new WaitForSeconds(endTime);
        SceneObject.Destroy(SceneObject);
    }

    protected override void Start() => transformCache = Transform;

    protected override void Update()
    {
        if (!follow || waitForDie) return;
        // a bullet dealt again for another shot is not this trail's
        if (target == null || !target.SceneObject.IsStill(targetLife))
        {
            StartRoutine(Die());
            waitForDie = true;
            return;
        }
        transformCache.Position = target.Position + offset;
    }
}
