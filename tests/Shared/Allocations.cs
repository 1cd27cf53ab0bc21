namespace Kiln.Testing;

/// <summary>What work allocates on the thread that runs it.</summary>
public static class Allocations
{
    // Now and then, under load, the runtime counts the unused rest of a thread's allocation block (a few kilobytes) as allocated by
    // it, at a moment when its code allocates nothing. Work that allocates does so on every try, so the least of a few is its own.
    private const int Tries = 3;

    /// <summary>
    /// The bytes that <paramref name="measured"/> allocates on this thread, the least of a few tries; each try but the first
    /// begins with <paramref name="again"/>, which sets the same work up anew, or else repeats it as it stands.
    /// </summary>
    public static long Least(Action measured, Action? again = null)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Tries && least > 0; i++)
        {
            if (i > 0)
                again?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            measured();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
