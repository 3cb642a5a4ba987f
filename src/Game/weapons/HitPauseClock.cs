namespace tarnwick;

/// <summary>Counts the hit-pause and the shake every frame, and gives game time back if the scene goes mid-pause.</summary>
public sealed class HitPauseClock : Component
{
    public HitPause? hitPause;

    protected override void Update() => hitPause?.Advance();

    protected override void OnDestroy() => hitPause?.Release();
}
