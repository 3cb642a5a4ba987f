namespace tarnwick;

/// <summary>
/// The crate, and the gap rule shared by every crate point that names this asset: a crate on the first point met,
/// then on every few points, the gap drawn afresh after each crate. The count runs across chunks and rounds.
/// </summary>
public sealed class CrateData : DataAsset
{
    public ObjectTemplate? crateTemplate;

    /// <summary>Fewest crate points from one crate to the next.</summary>
    public int minGap = 2;

    /// <summary>Most crate points from one crate to the next, included.</summary>
    public int maxGap = 5;

    private int current;
    private int target;

    /// <summary>Crate points met since the last crate.</summary>
    public int currentGap => current;

    /// <summary>Crate points to meet before the next crate.</summary>
    public int targetGap => target;

    /// <summary>Counts one crate point met; true when it gets a crate.</summary>
    public bool CanPutCrate() => GapRule.Next(ref current, ref target, minGap, maxGap);

    protected override void OnLoad()
    {
        current = 0;
        target = 0;
    }
}
