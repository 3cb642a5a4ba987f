namespace tarnwick;

/// <summary>
/// Sums for the counts the store keeps: they stop at the largest value an int holds and never go below zero, as a
/// count that wrapped round would turn a rich player's total into a debt.
/// </summary>
public static class StoredCounter
{
    /// <summary><paramref name="stored"/> (a negative one read as none) plus <paramref name="amount"/>, kept in [0, int.MaxValue].</summary>
    public static int Add(int stored, int amount) => (int)Math.Clamp((long)Math.Max(0, stored) + amount, 0, int.MaxValue);

    /// <summary>Whether <paramref name="amount"/> more still fits, so that something paid for is never lost to the limit.</summary>
    public static bool Fits(int stored, int amount) => (long)Math.Max(0, stored) + amount <= int.MaxValue;
}
