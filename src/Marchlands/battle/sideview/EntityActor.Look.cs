namespace Marchlands;

// Sorting and colours.
public partial class EntityActor
{
    public const string CStrColorName = Shader.MainColor;

    // The kind of thing that is sorted by where it stands.
    private const int FigureOrderType = 3;

    private string _mStrSortLayerName = BattleDef.HeroDefaultLayer;
    private int _mIOrder;
    private string? _mStrOrderLayer;
    private Renderer? _render;
    private bool _bhaveColorName;
    private bool _upOrderLayer;

    /// <summary>Whether it is drawn on the upper sorting layers.</summary>
    public bool UpOrderLayer
    {
        get => _upOrderLayer;
        set
        {
            _upOrderLayer = value;
            _mPAniComp?.UpOrderLayer = value;
            UpdateSortOrder();
        }
    }

    /// <param name="layer">Null keeps the present one.</param>
    public void SetOrder(int order, string? layer = null)
    {
        _mStrSortLayerName = layer ?? _mStrSortLayerName;
        _mPAniComp?.SetOrder(_mStrSortLayerName, order);
    }

    /// <summary>Sorts a living skeleton of the hero view by where it stands.</summary>
    public void UpdateSortOrder()
    {
        if (ETimeModel is not (TimeModel.Hero or TimeModel.HeroGhost) || _m_PARoleCVo.actionType != BattleDef.Model_Type_Skeletal
            || CurState == ActorState.Die || _mPRenderFoot == null)
        {
            return;
        }

        BattleDef.GetOrderByCpos3(GoRoot.Position, FigureOrderType, _upOrderLayer, out _mIOrder, out _mStrOrderLayer);
        SetOrder(_mIOrder, _mStrOrderLayer);
    }

    public void PlayHitColor() => StartTweens(BattleDef.RenderTweenRedHit);

    public void PlayDeadColor() => StartTweens(BattleDef.RenderTweenAlphaDead);

    /// <summary>Tints it with the attribute "defaultcolor", if it has that.</summary>
    public void SetMatDefColor()
    {
        if (this[Attr.DefaultColor]?.ObjectVal is Color colour)
            SetMatColorProperty(colour);
    }

    /// <summary>Tints it, and has its hit flashes end in that colour.</summary>
    public void SetMatColorProperty(Color colour)
    {
        if (!_bhaveColorName || !_render.IsAlive())
            return;
        _render.Overrides.SetColor(CStrColorName, colour);
        foreach (RenderPropColorTween flash in TweensNamed<RenderPropColorTween>(BattleDef.RenderTweenRedHit))
            flash.DefaultColor = colour;
    }

    private void TakeRenderer(SceneObject model)
    {
        _render = model.GetInChildren<Renderer>();
        _render?.Overrides.Clear();

        // Without a material it is drawn by the plain sprite shader, which takes a colour.
        _bhaveColorName = _render != null && (_render.Material?.Has(CStrColorName) ?? true);
    }

    private void StartTweens(string name)
    {
        foreach (RenderPropertyBlockTween tween in TweensNamed<RenderPropertyBlockTween>(name).Where(tween => !tween.InWork))
            tween.DoColor();
    }

    private IEnumerable<T> TweensNamed<T>(string name) where T : RenderPropertyBlockTween =>
        _mPRender.OrNull()?.GetAllInChildren<T>().Where(tween => tween.TweenName == name) ?? [];
}
