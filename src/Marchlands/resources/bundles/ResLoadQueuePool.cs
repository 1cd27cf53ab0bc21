/*
 * Lends out load queues for reuse: Get takes one off the list, and its taker hands it back through
 * Recover when finished with it.
 */
namespace QuickKiln;

/// <summary>The idle load queues.</summary>
public static class ResLoadQueuePool
{
    public const int DefSize = 5;

    public static readonly List<ResLoadQueue> LoadQueues = [];

    public static ResLoadQueue Get()
    {
        if (LoadQueues.Count == 0)
            Fill();

        var queue = LoadQueues[0];
        LoadQueues.RemoveAt(0);
        return queue;
    }

    public static void Recover(ResLoadQueue? queue)
    {
        if (queue is null)
            return;

        // Drops the old jobs and callback, so the next taker gets an idle queue.
        queue.Clear();
        LoadQueues.Add(queue);
    }

    public static void Fill()
    {
        if (LoadQueues.Count >= DefSize)
            return;

        // Adds a full DefSize whatever is left, so 4 idle queues become 9.
        for (var i = 0; i < DefSize; i++)
            LoadQueues.Add(new ResLoadQueue());
    }

    public static void Release()
    {
        if (LoadQueues.Count > DefSize)
            LoadQueues.RemoveRange(DefSize, LoadQueues.Count - DefSize);
    }
}
