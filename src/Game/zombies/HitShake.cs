using Engine.Animation;

namespace tarnwick;

/// <summary>An obstacle that only shakes when something with force hits it: its child "sprite" plays its shake clip.</summary>
public sealed class HitShake : Component, IUnitHit
{
    private ClipPlayer? animationCache;

    public void OnHit(Vector3 hitPosition, Vector3 forcePosition, float forceRadius, int hitValue, WeaponType weaponType, HitPartType hitPartType, bool disableCollider)
    {
        if (forcePosition.Length() > 0 && animationCache is { IsPlaying: false }) animationCache.Play();
    }

    protected override void Start() => animationCache = Transform.Find("sprite")?.SceneObject.GetComponent<ClipPlayer>();
}
