namespace Tarnwick.Content;

/// <summary>What every run of the process added up to.</summary>
public sealed class RunTotals
{
    public long Distance { get; set; }

    public long Kills { get; set; }

    /// <summary>Zombies the runner came within reach of (theirs or his arm's), each once.</summary>
    public long ZombiesMet { get; set; }

    public long Deaths { get; set; }

    /// <summary>Cash collected, boosted amounts included.</summary>
    public long Cash { get; set; }

    /// <summary>Gold collected.</summary>
    public long Gold { get; set; }

    /// <summary>Cash and gold boxes collected.</summary>
    public long Boxes { get; set; }

    /// <summary>Rounds fired from guns.</summary>
    public long Shots { get; set; }

    /// <summary>Weapon boxes collected.</summary>
    public long WeaponBoxes { get; set; }

    /// <summary>Runs in which protection was switched on.</summary>
    public long ProtectionRuns { get; set; }

    /// <summary>Runs in which the cash booster was switched on.</summary>
    public long CashBoosterRuns { get; set; }

    /// <summary>Presses the runner kept because he could not take them at once, and applied later.</summary>
    public long InputsHeld { get; set; }

    public long LaneChanges { get; set; }
}
