using Marchlands;

namespace GameFramework;

/// <summary>One soldier on the drill ground, who idles and attacks on request.</summary>
public sealed class CityDrillGroundSoldier : Component
{
    /// <summary>The frame action of the idle clip.</summary>
    public int FrameId;

    private readonly List<Renderer> _renders = [];
    private TpSheetUvComp? _tpUvCom;
    private SceneObject? _render;
    private int _clipTimes;

    /// <summary>Starts the idle clip.</summary>
    public void InitFrame(int frameId)
    {
        if (_tpUvCom is null)
            return;

        if (!ConfigManager.Instance.DicActionFrame.TryGetValue(frameId, out ActionFrameSt? frame))
        {
            Debugger.LogWarning("找不到id:" + CityUtil.Digits(frameId));
            return;
        }

        _tpUvCom.UseOwnMaterialFor(frame);
        FrameId = frameId;
        Idle();
    }

    /// <summary>Plays a clip this many passes, then idles. A call during an attack restarts the clip but not the count.</summary>
    public void PlayClip(int clipId, int times)
    {
        _clipTimes++;
        _tpUvCom?.Rest();
        _tpUvCom?.Play(null, clipId, isLoop: true, () =>
        {
            if (++_clipTimes > times)
                Idle();
        });
    }

    public void SetLayerName() => _renders.SetLayer(CityDefine.BuildLayer);

    public void SetSortOrder() => _renders.SortAt(Node.Position);

    protected override void Created()
    {
        _render = Node.Find(CityFigures.SpriteChild);
        _tpUvCom = _render?.Get<TpSheetUvComp>();
        _tpUvCom?.Init(_render!, null, TimeModel.Others, 0, null);
        Node.CollectInChildren(_renders, includeInactive: true);
        SetLayerName();
    }

    protected override void Tick() => SetSortOrder();

    private void Idle()
    {
        _clipTimes = 0;
        _tpUvCom?.Play(null, FrameId, isLoop: true);
    }
}
