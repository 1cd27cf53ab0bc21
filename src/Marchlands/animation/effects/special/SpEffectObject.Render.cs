namespace Marchlands;

public sealed partial class SpEffectObject
{
    private const float HalfTurn = 180f;

    private SpEffectComp? m_pSpComp;
    private int m_strLayer;
    private bool m_bFlipX;

    /// <summary>The copy of the template; null until its delay is over and it has loaded.</summary>
    public SceneObject? GoRender { get; private set; }

    /// <summary>The scene layer of the holder and all below it, or <see cref="KeepLayers"/>.</summary>
    public int SpGameLayer
    {
        get => m_strLayer;
        set
        {
            m_strLayer = value;
            if (value < 0 || !GameObj.IsAlive())
                return;
            GameObj.Layer = value;
            GameObj.SetChildLayer(value);
        }
    }

    /// <summary>Mirrors the effect. The render is turned below the holder, so that the row's angle holds too.</summary>
    public bool FilpX
    {
        get => m_bFlipX;
        set => SetFlip(value);
    }

    public void SetFlip(bool flip)
    {
        m_bFlipX = flip;
        GoRender.OrNull()?.LocalEulerAngles = new Vector3(0f, flip ? HalfTurn : 0f, 0f);
    }

    // The pool, if there is one of that name and it holds this effect's template.
    private TemplateCache? FindPool() =>
        TemplateCache.Pools.TryGetValue(m_strPoolName, out TemplateCache? pool)
            && pool.ContainsTemplate(Config!.TemplateName()) ? pool : null;

    // By the time of a late call, this object may have gone back to the pool and serve another effect.
    private bool StillIs(int id) => SpEffectMgr.Instance.GetEffectObj(id) == this;

    private SpEffectObject ScheduleRender(HeroEffSt row)
    {
        if (row.delay == 0f)
            CreateRender();
        else
            AddTimer(CreateRender, row.delay, $"延迟创建特效{row.id}");
        return this;
    }

    private void AddTimer(Action callback, float delay, string label)
    {
        int id = SpObjId;
        m_lisTimers.Add(ModelTimerMgr.Instance.AddTimer(ETimeModel, Fire, delay, label));

        void Fire()
        {
            if (StillIs(id))
                callback();
        }
    }

    private void CreateRender()
    {
        if (FindPool() is { } pool)
            ShowRender(pool.GetTemplate(Config!.TemplateName()));
        else
            LoadRender(SpObjId, Config!.path ?? "");
    }

    private void LoadRender(int id, string path) => ResFunc.ReadSimpleRes<SceneObject>(
        null, ResExtType.Prefab, path, null, (loaded, _) => RenderLoaded(id, path, loaded), instantiate: true);

    private void RenderLoaded(int id, string path, SceneObject? loaded)
    {
        if (loaded == null)
            return;
        if (!StillIs(id))
        {
            loaded.DestroyNow();
            return;
        }

        ResFunc.AddLifeRef(loaded, path);
        ShowRender(loaded);
    }

    private void ShowRender(SceneObject? render)
    {
        GoRender = render;
        if (!render.IsAlive())
        {
            Debugger.LogFormat("render is nill {0} {1}", Config!.id, Config.path);
            return;
        }

        if (!GameObj.IsAlive())
        {
            GiveRenderBack();
            Debugger.Log("m_pGameObj is nill");
            return;
        }

        Attach(render, GameObj).Restart();
        OnRenderLoad?.Invoke();
    }

    private SpEffectComp Attach(SceneObject render, SceneObject holder)
    {
        m_pSpComp = render.GetOrAdd<SpEffectComp>();
        m_pSpComp.InitComp(false);
        m_pSpComp.SetTimeScale(TimeScaleMgr.Instance.GetTS(ETimeModel));
        render.SetParent(holder, keepWorldPose: false);
        render.LocalPosition = Vector3.Zero;
        render.LocalScale = Vector3.One;
        SetFlip(m_bFlipX);
        SpGameLayer = m_strLayer;
        render.Active = true;

        float lifetime = m_pSpComp.ThisEffectSec > 0f ? m_pSpComp.ThisEffectSec : Config!.duration;
        if (lifetime != 0f)
            AddTimer(() => SpEffectMgr.Instance.DelEffectObj(SpObjId), lifetime, "特效生命周期到了自动删除");
        return m_pSpComp;
    }

    private void GiveRenderBack()
    {
        if (GoRender.IsAlive() && FindPool() is { } pool)
            pool.PutBackTemplate(GoRender);
        else
            GoRender?.Destroy();
        (GoRender, m_pSpComp) = (null, null);
    }
}
