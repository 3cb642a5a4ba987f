using tarnwick;

namespace Tarnwick.Content.Weapons;

/// <summary>A blast shakes the view hard as it goes off, whether or not it caught a zombie.</summary>
public sealed class BlastShake : Component
{
    public HitPause? hitPause;
    public float weight = 3.5f;

    protected override void Start() => hitPause?.Shake(weight);
}
