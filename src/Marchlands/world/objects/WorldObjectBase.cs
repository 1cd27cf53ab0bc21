namespace Marchlands;

/// <summary>
/// A thing on the map. It comes out of its kind's pool with a record, gets its scene object from the draw queue, and is given
/// up only through <see cref="RecoverObject"/>.
/// </summary>
public abstract partial class WorldObjectBase
{
    /// <summary>The tag under which plain sprite objects are parked.</summary>
    public const string SpriteRenderType = "SpriteRenderType";

    private const float TemplateLoadCost = 2;

    public WorldGoPool.PoolBuffer? GoPoolBuffer;

    /// <summary>The scene object, once it has been realised.</summary>
    public SceneObject? ObjTrans;

    /// <summary>The template that the object is a copy of; empty for a plain sprite.</summary>
    public string TemplateBundlePath = "";

    public string SpriteName = "";
    public int MonsterProtoId;
    public int TemplateHashCode;
    public float PosOffsetY;
    public string ObjName = "";

    /// <summary>The sorting order among the map's objects.</summary>
    public int ObjLevel;

    /// <summary>The scene object's own sprite. Meaningful only while the object is realised.</summary>
    public SpriteRenderer? SpriteR;

    /// <summary>0 before a HUD was asked for, -1 when there is none to be had.</summary>
    public int HudHandle;

    private bool _isDrawed;
    private int _objType;
    private bool _isReleased;

    // A march's path changes with its record, while its scene object stays what it was made from.
    private string _parkingTag = "";

    /// <summary>Whether the object is in the view and may be drawn.</summary>
    public bool IsInVision { get; set; }

    public virtual Vector3 Location { get; set; }

    /// <summary>Changes with every release, by which a late load or an old timer knows that its object has gone.</summary>
    internal int UseToken { get; private set; }

    internal bool IsRealised => ObjTrans.IsAlive();

    /// <summary>Whether it has had its turn in the draw queue, even if there was nothing to show.</summary>
    internal bool IsDrawn => _isDrawed;

    /// <summary>Realises the scene object, and answers what that cost of the frame's budget.</summary>
    public float InstanceGObj()
    {
        _objType = GetObjType();
        if (!IsInVision || _isDrawed)
            return 0;

        GoPoolBuffer ??= (WorldGoPool.Instance ?? throw new InvalidOperationException("The scene has no WorldGoPool."))
            .GetBuffer(GetTypeName());
        _isDrawed = true;
        if (string.IsNullOrEmpty(TemplateBundlePath))
        {
            if (!string.IsNullOrEmpty(SpriteName))
                RealiseSprite(GoPoolBuffer);
            return 0;
        }

        if (GoPoolBuffer.GetItem(TemplateBundlePath) is { } parked)
        {
            UseTemplateCopy(parked);
            return 0;
        }

        // An answer that came later could find the object standing for another record.
        OnTemplateLoadFinished(ResFunc.ReadNow<SceneObject>(null, ResExtType.Prefab, TemplateBundlePath), 0);
        return TemplateLoadCost;
    }

    public void OnTemplateLoadFinished(SceneObject? template, int loadId)
    {
        if (template is null)
        {
            Log.Error(TemplateBundlePath + "预制物不存在或加载失败");
            return;
        }

        if (!IsInVision || GoPoolBuffer is null)
            return;

        var copy = template.Copy(GoPoolBuffer.RootTrans);
        if (!string.IsNullOrEmpty(TemplateBundlePath))
            ResFunc.AddLifeRef(copy, TemplateBundlePath);
        WorldCameraMgr.Instance.TurnToCamera(copy);
        UseTemplateCopy(copy);
    }

    public void OnTemplateReadyUse(SceneObject trans)
    {
        ObjTrans = trans;
        SpriteR = trans.Get<SpriteRenderer>();
        _parkingTag = string.IsNullOrEmpty(TemplateBundlePath) ? SpriteRenderType : TemplateBundlePath;
        Location += new Vector3(0, PosOffsetY, 0);
        trans.Position = Location;
        HudHandle = WorldHUDMgr.Instance.CreateHUD(this);
        AfterInstanceGObj();
    }

    /// <summary>Gives back the effects, the HUD, the scene object and the object itself. Its owner forgets it first.</summary>
    public void RecoverObject()
    {
        if (_isReleased)
            return;

        _isReleased = true;
        UseToken++;
        BeforeRecover();
        ParkEffects();
        WorldHUDMgr.Instance.RemoveHUD(HudHandle);
        GoPoolBuffer?.RecoverItem(_parkingTag, ObjTrans);

        ObjTrans = null;
        GoPoolBuffer = null;
        ObjLevel = TemplateHashCode = HudHandle = 0;
        ObjName = TemplateBundlePath = SpriteName = "";
        PosOffsetY = 0;
        IsInVision = _isDrawed = false;
    }

    /// <summary>1 for a monster, 2 for a march, 0 for the rest.</summary>
    public int GetObjType() => this is WorldObjectMonster ? 1 : this is WorldObjectMarch ? 2 : 0;

    /// <summary>The name of the pool buffer that the kind's scene objects are parked in.</summary>
    public string GetTypeName() => this switch
    {
        WorldObjectMonster => nameof(WorldObjectMonster),
        WorldObjectCity => nameof(WorldObjectCity),
        WorldObjectRelics => nameof(WorldObjectRelics),
        WorldObjectRes => nameof(WorldObjectRes),
        WorldObjectMarch => nameof(WorldObjectMarch),
        WorldObjectWonder => nameof(WorldObjectWonder),
        WorldObjectBelong => nameof(WorldObjectBelong),
        WorldObjectStronghold => nameof(WorldObjectStronghold),
        WorldObjectRobot => nameof(WorldObjectRobot),
        _ => "Defalut",
    };

    /// <summary>A kind takes its own parts off here, and then returns itself to its pool.</summary>
    public virtual void BeforeRecover()
    {
    }

    /// <summary>A kind adds its own parts to the scene object here.</summary>
    public virtual void AfterInstanceGObj()
    {
    }

    /// <summary>Begins a new use of the object; the first step of every <c>SetData</c>.</summary>
    protected void TakeIntoUse() => (IsInVision, _isReleased) = (true, false);

    private void RealiseSprite(WorldGoPool.PoolBuffer buffer)
    {
        if (buffer.GetItem(SpriteRenderType) is not { } node)
            WorldCameraMgr.Instance.TurnToCamera(node = new SceneObject(SpriteRenderType, buffer.RootTrans));

        // Where the atlases lack the sprite, nothing is better than the picture of the last use.
        var renderer = node.GetOrAdd<SpriteRenderer>();
        renderer.Sprite = null;
        WorldResMgr.Instance.SetSprite(SpriteName, renderer, WorldMapLayer.LayerGrass, ObjLevel);
        OnTemplateReadyUse(node);
    }

    private void UseTemplateCopy(SceneObject copy)
    {
        SceneObjectUtil.Instance.ChangeRendererLayer(copy, WorldMapLayer.LayerGrass, ObjLevel);
        OnTemplateReadyUse(copy);
    }
}
