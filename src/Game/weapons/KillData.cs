namespace tarnwick;

/// <summary>What a kill reports: how many kills it counts for.</summary>
public readonly struct KillData(int killNumber)
{
    public readonly int number = killNumber;
}
