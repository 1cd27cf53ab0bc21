using System.Text;
using Marchlands;

namespace QuickKiln;

/// <summary>One bundle as the manager keeps it: its state, its owners and its ageing towards release.</summary>
public partial class ResItem(ResItem.ResItemData data) : IAddLifeRef
{
    /// <summary>Seconds for which an item counts as in use after its last touch.</summary>
    public const int UnloadProtectedCd = 3;

    private static int _idSeed;

    private readonly List<LifeRef> _lifeRefs = new(8);
    private double _lastActiveTime;
    private Bundle? _bundle;
    private Asset? _bundleMainAsset;
    private bool _isReadingAsset;
    private int _id;

    // Reads and callbacks that still count on the open file.
    private int _waitingUsers;

    /// <summary>Fires once, when the file load has ended.</summary>
    public event Action<ResItem>? OnLoadFinishedEvent;

    public enum ResItemState
    {
        Loading,
        Loaded,
        Unused,
        WillUnload,
        Unloaded,
    }

    public enum AssetBundleLocation
    {
        Local,
        Streaming,
        Extension,
    }

    public ResItemState State { get; private set; } = ResItemState.Unloaded;

    public ResItemData Data { get; } = data;

    /// <summary>Set by the manager's teardown; a load that ends afterwards is dropped.</summary>
    public bool IsDestroy { get; private set; }

    /// <summary>The order of first queuing, from 1; dependencies get theirs before the bundle that needs them.</summary>
    public int ID => _id;

    /// <summary>The open bundle; null also for an open item whose file could not be read.</summary>
    public Bundle? Bundle => _bundle;

    public bool IsOpen => State is ResItemState.Loaded or ResItemState.Unused or ResItemState.WillUnload;

    /// <summary>Whether a request is still loading this bundle or reading from it.</summary>
    public bool IsBusy => State == ResItemState.Loading || _waitingUsers > 0;

    public static void ResetID() => _idSeed = 0;

    public void MarkID()
    {
        if (_id == 0)
            _id = ++_idSeed;
    }

    public IEnumerator<Wait> Load(Action<ResItem>? onLoadFinished)
    {
        if (!BeginLoad(onLoadFinished))
            yield break;

        var request = Bundle.OpenAsync(Data.ResFullPath, Data.RequiredMD5, Data.MostBytes);
        yield return Wait.For(request);
        EndLoad(request.Bundle);
    }

    public void LoadSync(Action<ResItem>? onLoadFinished)
    {
        if (BeginLoad(onLoadFinished))
            EndLoad(Bundle.Open(Data.ResFullPath, Data.RequiredMD5, Data.MostBytes));
    }

    public void TriggerFinishedEvent()
    {
        var handlers = OnLoadFinishedEvent;
        OnLoadFinishedEvent = null;
        _waitingUsers++;
        try
        {
            handlers?.Invoke(this);
        }
        finally
        {
            _waitingUsers--;
        }
    }

    public string MainResName() => Data.ResName;

    public override string ToString() => Data?.ResName ?? "";

    public string DebugInfo()
    {
        var text = new StringBuilder($"{this}\t{State}\t{_lifeRefs.Count}\n");
        for (var i = _lifeRefs.Count - 1; i >= 0; i--)
            text.Append('\t').Append(_lifeRefs[i].Owner ?? "null").Append('\n');
        return text.ToString();
    }

    public void ChangeState_EditorOnly(ResItemState state) => State = state;

    /// <summary>Overtakes the asynchronous load that is under way; what that brings is closed again.</summary>
    internal void FinishLoad() => EndLoad(Bundle.Open(Data.ResFullPath, Data.RequiredMD5, Data.MostBytes));

    /// <summary>Joins the callback to the item's load; true when the caller has to open the file.</summary>
    private bool BeginLoad(Action<ResItem>? onLoadFinished)
    {
        OnLoadFinishedEvent += onLoadFinished;
        if (State == ResItemState.Unloaded)
        {
            State = ResItemState.Loading;
            return true;
        }

        if (IsOpen)
            TriggerFinishedEvent();
        return false;
    }

    private void EndLoad(Bundle? bundle)
    {
        if (IsDestroy)
        {
            bundle?.Unload(withAssets: true);
            Debugger.LogWarningFormat("Load ResItem is done, but state is destroy, resItem:{0}", this);
            return;
        }

        if (bundle is null && Data.Location == AssetBundleLocation.Local)
            DamagedInstall.Report(Data.ResName, Data.ResFullPath);

        // The load may have been overtaken, or the item released by hand and opened again meanwhile.
        if (_bundle is null)
            _bundle = bundle;
        else
            bundle?.Unload(withAssets: true);

        State = ResItemState.Loaded;
        UpdateTimeRecord();
        TriggerFinishedEvent();
    }

    /// <summary>An entry of the local version table.</summary>
    public class ResItemData
    {
        public AssetBundleLocation Location;
        public string ResName = "";
        public string ResHash = "";
        public int ResSize;

        /// <summary>Filled on the first lookup.</summary>
        public string ResFullPath = "";

        /// <summary>
        /// What the bytes of a downloaded bundle must hash to before they are used, in a package that takes only signed
        /// updates: the signed list says so, and whoever can write the data folder may have changed the file. Null for the
        /// package's own bundles and in a package that names no key.
        /// </summary>
        public string? RequiredMD5 => Location == AssetBundleLocation.Local && VersionSignature.IsRequired ? ResHash : null;

        /// <summary>
        /// The most bytes that a downloaded bundle's file may have: the download never writes more than the listed size, so a
        /// longer file is damaged and is not read at all, in any package. No bound for the package's own bundles.
        /// </summary>
        public long MostBytes => Location == AssetBundleLocation.Local ? ResSize : long.MaxValue;
    }
}
