namespace tarnwick;

public sealed class HatData : WearData
{
    public override string UnlockedKey => "hat_" + name + "_unlocked";

    public override string EquippedKey => "hat_" + name + "_equipped";
}
