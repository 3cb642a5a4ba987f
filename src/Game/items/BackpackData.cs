namespace tarnwick;

public sealed class BackpackData : WearData
{
    // built once: the shop and the pilot read them every frame the shop is open
    private string? unlockedKey;
    private string? equippedKey;

    public override string UnlockedKey => unlockedKey ??= "backpack_" + name + "_unlocked";

    public override string EquippedKey => equippedKey ??= "backpack_" + name + "_equipped";
}
