/*
 * Applies one transition step to its object at a given time. Rewind readies the track for a run,
 * Show then captures the starting value on the first call that reaches the step's start and writes
 * an interpolated value until the step is done, and Abandon ends a run early. Read and Write map
 * the step's channel to the object's property, packed in a Vector4.
 */
namespace Kiln.Ui;

/// <summary>A transition step at work on one object.</summary>
internal sealed class TransitionTrack(TransitionStep step, UiObject target)
{
    private const float ShakeRateX = 71;
    private const float ShakeRateY = 53;

    private readonly TransitionStep _step = step;
    private readonly UiObject _target = target;
    private Vector4? _from = step.From;
    private Vector4 _to = step.To;
    private Vector4 _origin;
    private bool _isRunning;
    private bool _isDone;

    public bool MovesSameValueAs(TransitionTrack other) => _target == other._target && _step.Channel == other._step.Channel;

    /// <summary>
    /// Without a start value the label names the end. A new end is used by the next Show of an
    /// unfinished step, but a new start only once the step starts again, because a running step
    /// works from _origin.
    /// </summary>
    public bool SetLabelled(string label, Vector4 value)
    {
        if (_step.Label != label)
        {
            return false;
        }

        (_from, _to) = _from is null ? (_from, value) : (value, _to);
        return true;
    }

    /// <param name="leads">
    /// The first step on its value shows its start at once, so that what fades in later is not seen early.
    /// </param>
    public void Rewind(bool leads)
    {
        _isRunning = _isDone = false;
        if (leads && _from is { } from && _step.Channel != TransitionChannel.Shake)
        {
            Write(from);
        }
    }

    /// <summary>
    /// Does nothing before the start, after the final value has been written, or on a disposed
    /// object, so a finished step leaves its value free for a later step on the same channel.
    /// </summary>
    public void Show(float time)
    {
        if (_isDone || time < _step.Start || _target.IsDisposed)
        {
            return;
        }

        if (!_isRunning)
        {
            _isRunning = true;
            // Read here and not in Rewind, so that a step without a start value continues from
            // where earlier steps left the object.
            _origin = _from ?? Read();
        }

        // A step of zero length is done at once, which keeps the division below from having a zero
        // divisor. With a start of 1 and a time of 2, time 1.5 gives 0.25.
        _isDone = time >= _step.Start + _step.Time;
        float progress = _isDone ? 1 : (time - _step.Start) / _step.Time;
        if (_step.Channel == TransitionChannel.Shake)
        {
            // The swing shrinks with progress: a "to" of 10 moves at most 2.5 at progress 0.75,
            // and the last write is exactly the origin.
            var jolt = new Vector4(MathF.Sin(time * ShakeRateX), MathF.Cos(time * ShakeRateY), 0, 0);
            Write(_origin + (jolt * _to * (1 - progress)));
        }
        else
        {
            Write(_isDone ? _to : Vector4.Lerp(_origin, _to, Easing.Apply(_step.Ease, progress)));
        }
    }

    /// <summary>A shake that is cut short must not leave its object displaced.</summary>
    public void Abandon()
    {
        if (_step.Channel == TransitionChannel.Shake && _isRunning && !_isDone)
        {
            Write(_origin);
        }

        _isRunning = false;
    }

    private Vector4 Read() => _step.Channel switch
    {
        TransitionChannel.Position => new Vector4(_target.Position, 0, 0),
        TransitionChannel.Offset or TransitionChannel.Shake => new Vector4(_target.Offset, 0, 0),
        TransitionChannel.Size => new Vector4(_target.Size, 0, 0),
        TransitionChannel.Scale => new Vector4(_target.Scale, 0, 0),
        TransitionChannel.Rotation => new Vector4(_target.Rotation),
        TransitionChannel.Alpha => new Vector4(_target.Alpha),
        TransitionChannel.Color => ((IColored)_target).Color.ToVector(),
        TransitionChannel.FillAmount => new Vector4(((UiImage)_target).FillAmount),
        _ => new Vector4(_target.Visible ? 1 : 0),
    };

    private void Write(Vector4 value)
    {
        switch (_step.Channel)
        {
            case TransitionChannel.Position:
                _target.Position = value.AsVector2();
                break;
            case TransitionChannel.Offset or TransitionChannel.Shake:
                _target.Offset = value.AsVector2();
                break;
            case TransitionChannel.Size:
                _target.Size = value.AsVector2();
                break;
            case TransitionChannel.Scale:
                _target.Scale = value.AsVector2();
                break;
            case TransitionChannel.Rotation:
                _target.Rotation = value.X;
                break;
            case TransitionChannel.Alpha:
                _target.Alpha = value.X;
                break;
            case TransitionChannel.Color:
                ((IColored)_target).Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TransitionChannel.FillAmount:
                ((UiImage)_target).FillAmount = value.X;
                break;
            default:
                // Any value above zero shows the object, so a linear step from 1 to 0 hides it
                // only at its end.
                _target.Visible = value.X > 0;
                break;
        }
    }
}
