namespace Marchlands;

/// <summary>A named pool of template copies. It sits on the pool's root object, which owns the templates' bundles.</summary>
public class TemplateCache : Component
{
    private const string DisableNodeName = "DisableNode";
    private const int CopiesPerFrame = 5;

    public static readonly Dictionary<string, TemplateCache> Pools = [];

    private static readonly Vector3 OutOfSight = new(100, 0, 0);

    private readonly Dictionary<int, string> templateNames = [];
    private readonly Dictionary<string, Stack<SceneObject>> freeInstances = [];
    private readonly Dictionary<string, SceneObject> copyInstance = [];
    private readonly OrderedDictionary<string, PoolLoad> m_dicPoolObj = [];
    private readonly HashSet<int> _parked = [];
    private string poolName = "";
    private bool m_bDel;
    private bool m_bInLoad;

    public string PoolName => poolName;

    public SceneObject PoolRoot { get; private set; } = null!;

    /// <summary>The inactive child that hides the templates and the parked copies.</summary>
    public SceneObject DisableNode { get; private set; } = null!;

    public static TemplateCache CreatePool(string poolName, SceneObject? root = null)
    {
        var name = $"[PrefabPool_{poolName}]";
        root = root.OrNull() ?? new SceneObject(name);
        root.Name = name;
        var cache = root.Get<TemplateCache>() ?? root.Add<TemplateCache>();
        cache.Init(poolName, root);
        return cache;
    }

    public void Init(string poolName, SceneObject root)
    {
        this.poolName = poolName;
        PoolRoot = root;
        DisableNode = root.Find(DisableNodeName) ?? new SceneObject(DisableNodeName);
        DisableNode.Active = false;
        DisableNode.SetParent(root);
        root.Position = OutOfSight;
        ClearMaps();
        if (!Pools.TryAdd(poolName, this))
            Log.Info("存在重复的池 " + poolName);
    }

    /// <summary>Asks for copies of a template; the counts of one path add up.</summary>
    public void AddLoadRes(string path, int count)
    {
        if (!m_dicPoolObj.TryGetValue(path, out var entry))
            m_dicPoolObj.Add(path, entry = new PoolLoad(poolName, path));
        entry.m_iPreLoadNum += count;
    }

    /// <summary>Loads the templates, makes their copies a few a frame, and raises POOL_FINISH.</summary>
    public void StartLoadPool() => StartRoutine(Preload());

    /// <summary>Deletes the pool, at once or after a running preload.</summary>
    public void DelPool()
    {
        m_bDel = true;
        if (!m_bInLoad)
            DoDelPool();
    }

    public void DoDelPool()
    {
        ClearMaps();
        Unregister();
        PoolRoot.Destroy();
    }

    public bool ContainsTemplate(string templateName) => copyInstance.ContainsKey(templateName);

    /// <summary>The copy parked last, or else a new one; null when the pool has no such template.</summary>
    public SceneObject? GetTemplate(string templateName)
    {
        if (freeInstances.TryGetValue(templateName, out var parked))
        {
            while (parked.TryPop(out var copy))
            {
                _parked.Remove(copy.InstanceId);
                if (copy.IsAlive())
                    return copy;
            }
        }

        return InstanceOne(templateName);
    }

    /// <summary>A new copy, inactive like its template.</summary>
    public SceneObject? InstanceOne(string templateName)
    {
        if (!copyInstance.TryGetValue(templateName, out var template))
            return null;

        var copy = template.Copy();
        copy.Get<SpEffectComp>()?.InitComp(false);
        templateNames.TryAdd(copy.InstanceId, templateName);
        return copy;
    }

    /// <summary>Parks a copy that this pool made. One that is parked already is ignored, or two users would get it.</summary>
    public void PutBackTemplate(SceneObject? copy)
    {
        if (!copy.IsAlive())
        {
            Log.Info("传了一个nil进来!!!!");
        }
        else if (!templateNames.TryGetValue(copy.InstanceId, out var templateName))
        {
            Log.Info($"{copy.Name} 不是从池中产生出来的");
        }
        else if (_parked.Add(copy.InstanceId))
        {
            Hide(copy);
            if (!freeInstances.TryGetValue(templateName, out var parked))
                freeInstances[templateName] = parked = new Stack<SceneObject>();
            parked.Push(copy);
        }
    }

    // A root that goes with its scene in mid-preload never gets to its deletion, and would block the next pool of its name.
    protected override void Destroyed() => Unregister();

    // A pool with a duplicate name was never registered, and must not take the first one with it.
    private void Unregister()
    {
        if (Pools.GetValueOrDefault(poolName) == this)
            Pools.Remove(poolName);
    }

    private IEnumerator<Wait> Preload()
    {
        m_bInLoad = true;
        PoolLoad[] entries = [.. m_dicPoolObj.Values];
        var outstanding = entries.Length;
        foreach (var entry in entries)
        {
            void Arrive(SceneObject? template, int requestId)
            {
                outstanding--;
                KeepTemplate(entry, template);
            }

            ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, entry.m_strPath, null, Arrive, instantiate: true);
        }

        while (outstanding > 0)
            yield return Wait.NextFrame;

        var made = 0;
        foreach (var entry in entries)
        {
            for (var i = 0; i < entry.m_iPreLoadNum; i++)
            {
                var copy = InstanceOne(entry.m_strTemplateName);
                if (copy is null)
                    Log.Info($"path:{entry.m_strPath}加载出来是nil");
                PutBackTemplate(copy);
                if (++made % CopiesPerFrame == 0)
                    yield return Wait.NextFrame;
            }
        }

        m_bInLoad = false;
        GameEventMgr.Instance.TriggerEvent(GameEventType.POOL_FINISH);
        if (m_bDel)
            DoDelPool();
    }

    private void KeepTemplate(PoolLoad entry, SceneObject? template)
    {
        if (template is null)
        {
            Debugger.LogWarningFormat("加载错误路径:{0},prefabName:{1}", entry.m_strPath, entry.m_strTemplateName);
            return;
        }

        // The root may have gone with its scene while the read was under way.
        if (!PoolRoot.IsAlive())
        {
            template.Destroy();
            return;
        }

        Hide(template);
        template.Active = false;
        entry.m_pCopyObj = template;
        ResFunc.AddLifeRef(PoolRoot, entry.m_strPath);
        copyInstance.TryAdd(entry.m_strTemplateName, template);
    }

    private void Hide(SceneObject copy)
    {
        copy.SetParent(DisableNode);
        copy.LocalPosition = Vector3.Zero;
    }

    private void ClearMaps()
    {
        templateNames.Clear();
        freeInstances.Clear();
        copyInstance.Clear();
        m_dicPoolObj.Clear();
        _parked.Clear();
    }
}
