namespace tarnwick;

/// <summary>On every zombie death object: when it appears, the kill may pay.</summary>
public sealed class ZombieRag : Component
{
    public ZombieData? zombieData;

    protected override void Start() => zombieData?.SpawnCashIfReady(this, Transform);
}
