using Client2Server;

namespace Marchlands;

/// <summary>The geometry and timing of one march, worked out from its record. Without a record everything is zero.</summary>
public sealed class WalkRobotHelper
{
    /// <summary>A march is drawn this much behind the server, so that the news of its arrival comes first.</summary>
    internal const double LagSeconds = 0.2;

    public readonly Vector2 WorldStartPos;
    public readonly Vector2 WorldEndPos;
    public readonly float WorldLen;
    public readonly Vector2 MapStartPos;
    public readonly Vector2 MapEndPos;
    public readonly float MapLen;
    public readonly double StartSec;
    public readonly double EndSec;

    /// <summary>Tiles a second.</summary>
    public readonly float CurrentSpeed;

    /// <summary>Whose march it is; one of the "ForceRun" constants of <see cref="MapDefine"/>.</summary>
    public readonly int LineType;

    public readonly WalkRobot? WalkData;

    public WalkRobotHelper(WalkRobot? walk)
    {
        if (walk is null)
            return;

        WorldStartPos = MarchControl.GetWorldPos(walk.StartX, walk.StartY);
        WorldEndPos = MarchControl.GetWorldPos(walk.GotoX, walk.GotoY);
        WorldLen = Vector2.Distance(WorldStartPos, WorldEndPos);
        MapStartPos = new Vector2(walk.StartX, walk.StartY);
        MapEndPos = new Vector2(walk.GotoX, walk.GotoY);
        MapLen = Vector2.Distance(MapStartPos, MapEndPos);
        StartSec = walk.StartTime / 1000.0;
        EndSec = walk.OverTime / 1000.0;
        CurrentSpeed = walk.CurrentSpeed;
        LineType = MarchControl.GetLineType(walk);
        WalkData = walk;
    }

    /// <summary>The server's clock in seconds.</summary>
    internal static double Now => TimeUtil.Instance.GetTime() / 1000.0;

    /// <summary>Where the march is with so many seconds to go; null when that works out as no number.</summary>
    internal Vector2? PointWith(double secondsLeft)
    {
        float progress = (float)(1 - secondsLeft * CurrentSpeed / MapLen);
        return float.IsNaN(progress) ? null : Vector2.Lerp(WorldStartPos, WorldEndPos, Scalar.Clamp01(progress));
    }
}
