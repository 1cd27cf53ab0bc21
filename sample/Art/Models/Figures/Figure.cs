namespace Sample.Art;

/// <summary>Anything that moves: it builds its model for an act at a time from 0 to 1.</summary>
/// <param name="face">Where the middle of its face is, for portraits.</param>
/// <param name="faceSpan">How many model units a portrait shows.</param>
public sealed class Figure(Action<Model, Act, double> build, Point3 face, double faceSpan = 0.8)
{
    public Model Pose(Act act = Act.Idle, double t = 0)
    {
        var model = new Model();
        build(model, act, t);
        return model;
    }

    public Figure Scaled(double scale) =>
        new((model, act, t) => model.Add(Pose(act, t), scale: scale), face.Vector * (float)scale, faceSpan * scale);

    /// <summary>Several of this figure side by side and out of step, as one figure: a marching troop.</summary>
    public Figure Squad(params Point3[] places) => new(
        (model, act, t) =>
        {
            for (int i = 0; i < places.Length; i++)
            {
                model.Add(Pose(act, act == Act.Die ? t : (t + i * 0.37) % 1), places[i]);
            }
        },
        face, faceSpan);

    /// <summary>The frames of an act. They loop, except that dying ends on its last pose.</summary>
    public Picture[] Frames(Act act, int count, View view)
    {
        var frames = new Picture[count];
        Parallel.For(0, count, i =>
            frames[i] = Pose(act, (double)i / Math.Max(1, act == Act.Die ? count - 1 : count)).Render(view));
        return frames;
    }

    /// <summary>Frames named "clip_index", in the view's own direction.</summary>
    public IEnumerable<(string Name, Picture Picture)> OneWay(View view, params (string Clip, Act Act, int Frames)[] clips) =>
        clips.SelectMany(clip => Frames(clip.Act, clip.Frames, view).Select((frame, i) => ($"{clip.Clip}_{i}", frame)));

    /// <summary>Frames named "clip_facing_index", so that the sheet has clips such as "run_3".</summary>
    public IEnumerable<(string Name, Picture Picture)> FiveWays(View view, params (string Clip, Act Act, int Frames)[] clips) =>
        FiveWays(view, faceRight: false, clips);

    /// <summary>The same, with the side-on directions drawn facing right if asked.</summary>
    public IEnumerable<(string Name, Picture Picture)> FiveWays(View view, bool faceRight,
        params (string Clip, Act Act, int Frames)[] clips) =>
        Enum.GetValues<Facing>().SelectMany(facing => OneWay(
            view with { Yaw = faceRight ? -YawOf(facing) : YawOf(facing) },
            [.. clips.Select(clip => clip with { Clip = $"{clip.Clip}_{(int)facing}" })]));

    public static double YawOf(Facing facing) => facing switch
    {
        Facing.Up => 180,
        Facing.LeftUp => 132,
        Facing.Left => 80,
        Facing.LeftDown => 45,
        _ => 0,
    };

    /// <summary>Head and shoulders on a clear square, or on a backdrop of the given colour.</summary>
    public Picture Portrait(int size, Paint? backdrop = null)
    {
        View view = View.Showcase(size / faceSpan) with { Pitch = 4, Yaw = 20, Shadow = 0, Outline = Math.Max(1, size / 170.0) };
        int left = (int)(face.Z * Math.Sin(double.DegreesToRadians(view.Yaw)) * view.Scale) - size / 2;
        int top = (int)(-face.Y * view.Scale) - size / 2;
        Picture bust = Pose().Render(view with { Window = SKRectI.Create(left, top, size, size) }).PivotAt(0.5, 0.5);
        return backdrop is not { } paint ? bust : Picture
            .Shade(size, size, (x, y) =>
                paint.Lighter(0.45).Mix(paint.Darker(0.35), double.Hypot(x / size - 0.45, y / size - 0.4) * 1.5))
            .Overdraw(canvas => canvas.Stamp(bust, size / 2.0, size / 2.0));
    }
}
