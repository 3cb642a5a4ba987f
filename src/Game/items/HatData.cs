namespace tarnwick;

public sealed class HatData : WearData
{
    // built once: the shop and the pilot read them every frame the shop is open
    private string? unlockedKey;
    private string? equippedKey;

    public override string UnlockedKey => unlockedKey ??= "hat_" + name + "_unlocked";

    public override string EquippedKey => equippedKey ??= "hat_" + name + "_equipped";
}
