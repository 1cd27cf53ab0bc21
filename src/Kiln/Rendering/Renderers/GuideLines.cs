/*
 * Show hands each pair of neighbouring points to one shared renderer, which Holder keeps and which
 * is made anew once it is no longer alive. The lines share one frame number, and Draw turns them
 * into quads only while that number is current.
 */
namespace Kiln;

/// <summary>Thin lines over the scene that last for one frame: an aid to whoever lays out a scene.</summary>
public sealed class GuideLines : Renderer
{
    private const float HalfWidth = 0.035f;

    private readonly List<(Vector3 From, Vector3 To, Color Color)> _lines = [];
    private Vector3 _min, _max;
    private long _frame;

    public override Bounds Bounds => Bounds.FromCorners(_min, _max);

    /// <summary>Joins points of the world, until the end of this frame.</summary>
    public static void Show(ReadOnlySpan<Vector3> points, Color color)
    {
        Holder holder = Engine.Service<Holder>();
        if (!holder.Lines.IsAlive())
            holder.Lines = new SceneObject(nameof(GuideLines)).Add(new GuideLines { SortingOrder = short.MaxValue });
        // Three points give two lines; fewer than two give none.
        for (int i = 1; i < points.Length; i++)
            holder.Lines.Add(points[i - 1], points[i], color);
    }

    protected override void Draw(DrawList list, in DrawView view)
    {
        if (_frame != Clock.Frame || _lines.Count == 0)
            return;
        UseMaterial(list);
        foreach ((Vector3 from, Vector3 to, Color color) in _lines)
        {
            Vector3 across = Vector3.Cross(to - from, view.Forward).Normalized() * HalfWidth;
            // The quad runs from 0 to 1 along X, the whole line, and from -1 to 1 along Y, so it
            // is 0.07 wide.
            Matrix4x4 place = Matrix4x4.Identity with { X = new(to - from, 0f), Y = new(across, 0f), Translation = from };
            list.AddQuad(new Rect(0f, -1f, 1f, 2f), new Rect(0f, 0f, 1f, 1f), color, place);
        }
    }

    private void Add(Vector3 from, Vector3 to, Color color)
    {
        // A frame's first line drops the old ones and restarts the box at its own start, so that
        // neither stale lines nor the origin stretch it.
        if (_frame != Clock.Frame || _lines.Count == 0)
        {
            _lines.Clear();
            (_frame, _min, _max) = (Clock.Frame, from, from);
        }

        _lines.Add((from, to, color));
        (_min, _max) = (Vector3.Min(_min, Vector3.Min(from, to)), Vector3.Max(_max, Vector3.Max(from, to)));
    }

    private sealed class Holder : EngineService
    {
        public GuideLines? Lines { get; set; }
    }
}
