namespace Engine.Tests;

/// <summary>
/// The bytes an action allocates on this thread, the fewest of a few tries. Now and then a stray allocation that is
/// none of the code's own shows on the test's thread, once; an allocation of the code under test shows every time.
/// </summary>
internal static class AllocationProbe
{
    public static long Fewest(Action action, int tries = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < tries; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
