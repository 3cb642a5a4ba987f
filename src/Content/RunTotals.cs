namespace Tarnwick.Content;

/// <summary>Distance, kills and deaths summed over every run of the process.</summary>
public sealed class RunTotals
{
    public long Distance { get; set; }

    public long Kills { get; set; }

    public long Deaths { get; set; }
}
