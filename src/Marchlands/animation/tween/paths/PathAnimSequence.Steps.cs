namespace MarlTween;

// Building the steps: each walk of a repeated step becomes a step of its own, with its points and their times.
public sealed partial class PathAnimSequence
{
    // In place of the time of a wait that is drawn by lot when it begins.
    private const float RandomWait = -1f;

    /// <summary>Appends the built form of every step that is played.</summary>
    public void PathsMove()
    {
        Tween.KillAll(Node, complete: true, TweenGroup.Light);
        for (int index = 0; index < Math.Min(m_count, actionList.Count); index++)
        {
            AnimationAction action = actionList[index];
            (int walks, bool alternates) = action.m_loopType switch
            {
                AnimationLoopType.None => (1, false),
                AnimationLoopType.RestartFromBeginning => (action.m_loopTime, false),
                AnimationLoopType.PingPong_StopAtBegin => (2 * action.m_loopTime, true),
                AnimationLoopType.PingPong_StopAtEnd => ((2 * action.m_loopTime) + 1, true),
                _ => (0, false),
            };
            for (int walk = 0; walk < walks; walk++)
                PathMove(index, reversed: alternates && walk % 2 == 1);
        }
    }

    /// <summary>Appends one walk of an authored step; nothing when its path cannot be found.</summary>
    public void PathMove(int index, bool reversed)
    {
        if ((reversed ? GetReversedPath(index) : GetPath(index)) is not { } points)
            return;
        AnimationAction action = actionList[index];
        List<float> times = [];
        if (action.startNode == action.endNode)
        {
            points = [m_pathManager!.GetNode(pathName, action.startNode - 1)];
            Node.Position = points[0];
            times.Add(action.isRandom ? RandomWait : action.m_delayTime);
        }

        // Each interval is timed by its own length, which keeps the speed even along a spline.
        for (int i = 1; i < points.Length; i++)
            times.Add(Vector3.Distance(points[i - 1], points[i]) / action.m_speed);
        if (times.Count > 0)
            animationMoveList.Add(new AnimationMoveStruct(index, points, times));
    }

    /// <summary>The points of an authored step, in its own direction.</summary>
    public Vector3[]? GetPath(int index) => PointsOf(actionList[index], back: false);

    /// <summary>The points of an authored step, against its own direction.</summary>
    public Vector3[]? GetReversedPath(int index) => PointsOf(actionList[index], back: true);

    private Vector3[]? PointsOf(in AnimationAction action, bool back) => action.m_moveType is MoveType.Normal or MoveType.Reversed
        ? m_pathManager?.SubPathByNode(
            pathName, action.startNode - 1, action.endNode - 1, back != (action.m_moveType == MoveType.Reversed))
        : m_pathManager?.GetPath(pathName);

    /// <summary>A built step.</summary>
    /// <param name="animationIndex">Its index in <see cref="actionList"/>.</param>
    /// <param name="timeList">The seconds of each segment, or those of the wait.</param>
    private readonly record struct AnimationMoveStruct(int animationIndex, Vector3[] now_path, List<float> timeList);
}
