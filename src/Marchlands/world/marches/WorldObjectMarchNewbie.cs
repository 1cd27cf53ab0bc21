/*
 * Runs a tutorial march from a script's data instead of a server record, with its own start, end,
 * times and colour. SetData draws the line at once, and AfterInstanceGObj sets up the figure when
 * its object exists. After that, UpdateArmyPos places the figure by the clock, except for an
 * attacker, which stays where it was put.
 */
namespace Marchlands;

/// <summary>A scripted march of the tutorial map, which moves it and ends it itself.</summary>
public class WorldObjectMarchNewbie : WorldObjectWalker, PoolItem<NewbieRunData?>
{
    public static readonly WorldDataObjPool<WorldObjectMarchNewbie, NewbieRunData?> Pool =
        new(nameof(WorldObjectMarchNewbie), PoolCapacity);

    public NewbieRunData? NewbieRun;

    private Vector2 _marchScale = Vector2.One;

    public void SetData(NewbieRunData? serverData)
    {
        TakeIntoUse();
        _playFrameType = MapDefine.HeroWalk;
        Take(serverData);
        Location = serverData?.StartPos ?? Location;
        ShowMarchLine();
    }

    public void AfterIntoObjectPool() => (NewbieRun, _marchLineHandle) = (null, 0);

    public override void AfterInstanceGObj()
    {
        ResFunc.AddLifeRef(ObjTrans, TemplateBundlePath);
        var run = NewbieRun!;
        _marchCtl = ObjTrans!.GetOrAdd<MarchControl>();
        _marchCtl.Init(run.FrameId);
        PlayFrom(run.StartPos);
        // MarchControl plays a fixed frame unmirrored, so the scale turns the figure: a run from x
        // 10 to x 4 gets -1, as does an attacker.
        _marchScale.X = IsAttacking || run.StartPos.X > run.EndPos.X ? -1 : 1;
        ObjTrans.LocalScale = _marchScale.WithZ();
        RootPlayer?.Speed = 1;
        UpdateArmyPos(ReadClock);
    }

    public override void BeforeRecover()
    {
        // Comes before the return to the pool, since AfterIntoObjectPool zeroes the handle by
        // which the line is found.
        RemoveLine();
        Pool.RecoverItem(this);
    }

    public float GetSpeed() => MarchControl.LineSpeedPerUnit;

    public void UpdateData(NewbieRunData run)
    {
        Take(run);
        ShowMarchLine();
        RootPlayer?.Speed = 1;
    }

    public void SetPlayAtkData(NewbieRunData run)
    {
        (IsInVision, _playFrameType, Location) = (true, MapDefine.HeroAtk, run.StartPos);
        Take(run);
    }

    public void ShowMarchLine()
    {
        if (NewbieRun is not { } run)
            return;
        // IsPart stays false, so the line is drawn in full and not as two stubs.
        ReplaceLine(new() { StartPos = run.StartPos.XY(), EndPos = run.EndPos.XY(), Color = run.RunColor, Speed = GetSpeed() });
    }

    /// <summary>Moves the figure to where it is at a server time in seconds.</summary>
    public void UpdateArmyPos(double nowSec)
    {
        if (!IsRealised || NewbieRun is not { } run || IsAttacking)
            return;
        // The run's times are in milliseconds and nowSec in seconds: from 10000 to 20000, a time
        // of 15 gives 0.5. If both times are equal and now matches them, 0 / 0 gives NaN and the
        // figure stays put.
        float progress = (float)((TimeOr(nowSec) - run.StartSec / 1000.0) / ((run.EndSec - run.StartSec) / 1000.0));
        if (!float.IsNaN(progress))
            WalkTo(Vectors.Lerp(run.StartPos, run.EndPos, progress).XY());
    }

    private void Take(NewbieRunData? run)
    {
        NewbieRun = run;
        TemplateBundlePath = ActionFrames.TemplateOf(run?.FrameId ?? 0);
    }
}
