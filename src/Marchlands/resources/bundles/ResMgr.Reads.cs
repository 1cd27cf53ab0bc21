using Marchlands;

namespace QuickKiln;

// The reads. Until there is a manifest each of them returns at once, with id 0 and no callback.
public partial class ResMgr
{
    /// <summary>Opens a bundle. The owner is tied to it alone, not to its dependencies.</summary>
    public void ReadBundle(object? owner, string bundleName, Action<Bundle?>? onReadFinished, bool sync)
    {
        if (!Accepts(onReadFinished, "Read {0}, onReadFinished must not be nil", bundleName))
            return;

        var item = GetResItem(owner, bundleName);
        var queue = GetDependsResLoadQueue(null, bundleName);
        if (item is null || queue is null)
            onReadFinished!(null);
        else
            WhenOpen(item, queue, sync, () => onReadFinished!(item.Bundle));
    }

    /// <summary>Reads an asset, or with no name the main asset; the callback runs later. Returns the request id.</summary>
    public int Read<T>(object? owner, string bundleName, string? assetName, Action<T?, int>? onReadFinished, bool instantiate)
        where T : EngineObject
    {
        if (!Accepts(onReadFinished, "Read {0}, onReadFinished must not be nil", bundleName))
            return 0;

        if (GetResItem(owner, bundleName) is not { } item)
        {
            Debugger.LogWarningFormat("Read {0}, resItem must not be nil", bundleName);
            onReadFinished!(null, 0);
            return 0;
        }

        var id = RequestIndex;
        var queue = GetDependsResLoadQueue(owner, bundleName)!;
        WhenOpen(item, queue, sync: false, () => StartRoutine(item.Read(assetName, onReadFinished, id, instantiate)));
        return id;
    }

    /// <summary>As <see cref="Read"/>, but calls back at once unless another request is loading a bundle of the chain.</summary>
    public int ReadSync<T>(object? owner, string bundleName, string? assetName, Action<T?, int>? onReadFinished, bool instantiate)
        where T : EngineObject
    {
        if (!Accepts(onReadFinished, "ReadSync {0}, lifeRef or onReadFinished must not be nil", bundleName))
            return 0;

        if (GetResItem(owner, bundleName) is not { } item)
        {
            Debugger.LogError($"ReadSync {bundleName}, resItem must not be nil");
            return 0;
        }

        var id = RequestIndex;
        var queue = GetDependsResLoadQueue(owner, bundleName)!;
        WhenOpen(item, queue, sync: true, () => item.ReadSync(assetName, onReadFinished, id, instantiate));
        return id;
    }

    /// <summary>Reads every asset of a kind.</summary>
    public void ReadArray<T>(object? owner, string bundleName, Action<EngineObject[]?>? onReadFinished)
        where T : EngineObject
    {
        if (Accepts(onReadFinished, "ReadArray {0}, onReadFinished must not be nil", bundleName))
            OpenForArray(
                owner, bundleName, onReadFinished!, sync: false, item => StartRoutine(item.ReadArray<T>(onReadFinished)));
    }

    public void ReadArraySync<T>(object? owner, string bundleName, Action<EngineObject[]?>? onReadFinished)
        where T : EngineObject
    {
        if (Accepts(onReadFinished, "ReadArraySync {0}, onReadFinished must not be nil", bundleName))
            OpenForArray(owner, bundleName, onReadFinished!, sync: true, item => item.ReadArraySync<T>(onReadFinished));
    }

    /// <summary>Ends now the asynchronous loads for which a synchronous read of the bundle would have to wait.</summary>
    internal void FinishLoads(string bundleName)
    {
        // Each load that ends lets its queue begin the next, which may be another bundle of this chain.
        while (_bundlesManifest is not null && _resItems.GetValueOrDefault(bundleName) is not { IsOpen: true }
            && DependenciesOf(bundleName).Append(bundleName).Select(_resItems.GetValueOrDefault)
                .FirstOrDefault(item => item?.State == ResItem.ResItemState.Loading) is { } loading)
        {
            loading.FinishLoad();
        }
    }

    /// <summary>Runs <paramref name="read"/> once the item is open. An open item does not reopen its dependencies.</summary>
    private static void WhenOpen(ResItem item, ResLoadQueue queue, bool sync, Action read)
    {
        if (item.IsOpen)
        {
            ResLoadQueuePool.Recover(queue);
            read();
            return;
        }

        queue.SetFinishedCallBack(finished =>
        {
            ResLoadQueuePool.Recover(finished);
            read();
        });
        if (sync)
            queue.RunSync();
        else
            queue.Run();
    }

    private void OpenForArray(
        object? owner, string bundleName, Action<EngineObject[]?> onUnknown, bool sync, Action<ResItem> read)
    {
        var item = GetResItem(owner, bundleName);
        var queue = GetDependsResLoadQueue(owner, bundleName);
        if (item is null || queue is null)
            onUnknown(null);
        else
            WhenOpen(item, queue, sync, () => read(item));
    }

    private bool Accepts(Delegate? callback, string refusal, string bundleName)
    {
        if (!IS_AB_MODE || _bundlesManifest is null)
            return false;

        if (callback is null)
            Debugger.LogError(string.Format(refusal, bundleName));
        return callback is not null;
    }
}
