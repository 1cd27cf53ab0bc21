namespace Kiln.Testing;

/// <summary>What work allocates on the thread that runs it.</summary>
public static class Allocations
{
    // A collection, which any thread may cause, counts the unused rest of a thread's allocation block (a few kilobytes) as
    // allocated by it. A thread that has just been collected holds no block, so work that allocates nothing is charged nothing.
    private const int Generation = 0;

    // For work that allocates the same on every try: a collection in the middle of one try cannot raise the least of them.
    private const int Tries = 3;

    /// <summary>The bytes that <paramref name="measured"/> allocates on this thread, counted exactly.</summary>
    public static long Of(Action measured)
    {
        GC.Collect(Generation, GCCollectionMode.Forced, blocking: true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        measured();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The least that <paramref name="measured"/> allocates in a few tries, for work that allocates the same amount each time,
    /// which a collection during a try could otherwise push over a close bound.
    /// </summary>
    public static long Least(Action measured)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Tries; i++)
            least = Math.Min(least, Of(measured));
        return least;
    }
}
