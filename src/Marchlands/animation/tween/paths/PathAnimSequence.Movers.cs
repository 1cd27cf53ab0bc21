using GameFramework.SpriteAnim;

namespace MarlTween;

// Walking the built steps. All of it is a hot path.
public sealed partial class PathAnimSequence
{
    /// <summary>Takes a mover on to its next segment or step when its time is up, and then moves it.</summary>
    /// <param name="nextupdate">False when this frame's time has been spent already, and only its overshoot is left.</param>
    public void TimeAndPathControl(int moveIndex, bool nextupdate)
    {
        QueueState state = queueStateList[moveIndex];
        if (state.time_now <= 0f)
        {
            if (state.path_now_index + 1 < state.struct_move_now.timeList.Count)
            {
                BeginSegment(ref state, queueTransformList[moveIndex]);
            }
            else if (state.animationIndex_now + 1 < animationMoveList.Count)
            {
                BeginNextStep(ref state);
            }
            else
            {
                Complete(moveIndex);
                return;
            }
        }

        queueStateList[moveIndex] = state;
        MoveControl(moveIndex, nextupdate);
    }

    /// <summary>Moves a mover along its segment, and on over as many more as the frame's time reaches.</summary>
    /// <inheritdoc cref="TimeAndPathControl"/>
    public void MoveControl(int moveIndex, bool nextupdate)
    {
        QueueState state = queueStateList[moveIndex];
        (int authored, Vector3[] points, List<float> times) = state.struct_move_now;
        bool waits = points.Length == 1;
        if (waits || nextupdate)
        {
            state.time_now -= Clock.Delta;
            queueStateList[moveIndex] = state;
        }

        if (waits)
            return;
        SceneObject mover = queueTransformList[moveIndex];
        int segment = state.path_now_index;
        if (nextupdate ? state.time_now <= 0f : state.time_now < 0f)
        {
            mover.Position = points[segment + 1];
            TimeAndPathControl(moveIndex, nextupdate: false);
            return;
        }

        Vector3 velocity = (points[segment + 1] - points[segment]).Normalized() * actionList[authored].m_speed;
        if (velocity != Vector3.Zero)
            mover.Position += velocity * (nextupdate ? Clock.Delta : times[segment] - state.time_now);
    }

    /// <summary>Shows the action or the clip of a built step, if it names one.</summary>
    public void ChangeAnimation(int index)
    {
        AnimationAction action = actionList[animationMoveList[index].animationIndex];
        if (useAnimType == SpriteMode && action.animationType != SPRITE_ACTION_ENUM.NO_USE)
        {
            now_anmiationType = action.animationType;
        }
        else if (useAnimType == ClipMode && action.animation is { } clip)
        {
            now_animation = clip;
            (animator ??= Node.Get<ClipMachine>())?.SetTrigger(clip.Name);
        }
    }

    protected override void Tick()
    {
        if (!playAnimationLock)
            return;
        for (int i = 0; i < queueStateList.Count; i++)
        {
            if (delayTimeList[i] > 0f)
                delayTimeList[i] -= Clock.Delta;
            else if (queueTransformList[i].IsAlive())
                TimeAndPathControl(i, nextupdate: true);
        }
    }

    private void BeginSegment(ref QueueState state, SceneObject mover)
    {
        int segment = ++state.path_now_index;
        int step = state.animationIndex_now;
        (_, Vector3[] points, List<float> times) = state.struct_move_now;
        if (state.time_now == 0f)
            mover.Position = points[segment];
        if (times[segment] != RandomWait)
        {
            state.time_now += times[segment];
            if (segment + 1 < points.Length)
                mover.LookAt(points[segment + 1]);
        }
        else
        {
            state.time_now = DrawWait(state.struct_move_now);
            if (step + 1 < animationMoveList.Count)
                mover.LookAt(animationMoveList[step + 1].now_path[segment]);
        }

        ChangeAnimation(step);
    }

    // The overshoot is dropped, and the mover is neither placed nor turned.
    private void BeginNextStep(ref QueueState state)
    {
        AnimationMoveStruct step = state.struct_move_now = animationMoveList[++state.animationIndex_now];
        state.time_now = step.timeList[0] == RandomWait ? DrawWait(step) : step.timeList[0];
        state.path_now_index = 0;
        ChangeAnimation(state.animationIndex_now);
    }

    private void Complete(int moveIndex)
    {
        queueStateList[moveIndex] = new QueueState(animationMoveList[0]);
        if (loopTime_now != Forever && --loopTime_now == 0)
            (loopTime_now, playAnimationLock) = (LoopTime, false);
    }

    private float DrawWait(in AnimationMoveStruct step) =>
        Rng.Range(actionList[step.animationIndex].m_delayTime_min, actionList[step.animationIndex].m_delayTime_max);

    /// <summary>How far one mover has come.</summary>
    private struct QueueState(AnimationMoveStruct first)
    {
        public AnimationMoveStruct struct_move_now = first;

        /// <summary>The index of the built step.</summary>
        public int animationIndex_now;

        /// <summary>The segment; -1 before the first.</summary>
        public int path_now_index = -1;

        /// <summary>The seconds left of the segment or the wait.</summary>
        public float time_now;
    }
}
