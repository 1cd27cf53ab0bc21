namespace Marchlands;

/// <summary>What the marches of the map and those of the tutorial share: a line, and a figure that walks or attacks.</summary>
public abstract class WorldObjectWalker : WorldObjectBase
{
    /// <summary>In place of a time, has the march read the server's clock itself.</summary>
    public const double ReadClock = -1;

    private const float WalkZ = -0.1f;

    private static readonly Vector3 AttackOffset = new(0.5f, 0.4f, 0);

    protected uint _marchLineHandle;
    protected MarchControl? _marchCtl;
    protected int _playFrameType;

    protected bool IsAttacking => _playFrameType == MapDefine.HeroAtk;

    /// <summary>The sprite-sheet player that a template may carry on its root.</summary>
    protected TpSheetUvComp? RootPlayer => ObjTrans.OrNull()?.Get<TpSheetUvComp>();

    protected static double TimeOr(double nowSec) => nowSec == ReadClock ? WalkRobotHelper.Now : nowSec;

    protected void ReplaceLine(MarchLineMgr.LineInfo line)
    {
        RemoveLine();
        _marchLineHandle = MarchLineMgr.Instance?.AddLine(line) ?? 0;
    }

    protected void RemoveLine()
    {
        MarchLineMgr.Instance?.RemoveLine(_marchLineHandle);
        _marchLineHandle = 0;
    }

    /// <summary>Starts the figure's animation at the march's start; an attacker stands beside its foe.</summary>
    protected void PlayFrom(Vector3 start)
    {
        _marchCtl!.LoadAndPlay();
        Location = start;
        if (IsAttacking)
            ObjTrans!.Position = start + AttackOffset;
    }

    protected void WalkTo(Vector2 worldPoint) => ObjTrans!.Position = worldPoint.WithZ(WalkZ);
}
