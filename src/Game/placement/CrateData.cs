using Engine.Randomness;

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

    /// <summary>Crate points met since the last crate.</summary>
    public int currentGap { get; private set; }

    /// <summary>Crate points to meet before the next crate.</summary>
    public int targetGap { get; private set; }

    /// <summary>Counts one crate point met; true when it gets a crate.</summary>
    public bool CanPutCrate()
    {
        currentGap++;
        if (currentGap < targetGap) return false;
        currentGap = 0;
        targetGap = Rng.Range(minGap, maxGap + 1);
        return true;
    }

    protected override void OnLoad()
    {
        currentGap = 0;
        targetGap = 0;
    }
}
