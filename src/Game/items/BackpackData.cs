namespace tarnwick;

public sealed class BackpackData : WearData
{
    public override string UnlockedKey => "backpack_" + name + "_unlocked";

    public override string EquippedKey => "backpack_" + name + "_equipped";
}
