namespace Tarnwick.Content.Items;

/// <summary>The cash amount shown last, which the next one takes over while it is still in the air.</summary>
public sealed class AmountTally
{
    public FloatAway? Live { get; set; }
}
