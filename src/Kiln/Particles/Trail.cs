namespace Kiln;

/// <summary>A ribbon along where its object has lately been. The sprite's right edge lies at the object.</summary>
public sealed class Trail : Renderer, ISteppedComponent
{
    // Oldest first. The last one rides with the object until it is far enough from the one before.
    private readonly List<(Vector3 Position, float Born)> _points = [];
    private float _time;

    /// <summary>The seconds that each piece of the ribbon lasts.</summary>
    [Authored] public float Lifetime { get; set; } = 0.3f;

    [Authored] public float Width { get; set; } = 0.1f;

    [Authored] public float EndWidth { get; set; }

    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>The length of a piece.</summary>
    [Authored] public float Spacing { get; set; } = 0.1f;

    /// <summary>Stretched over the ribbon. With none, the material's texture is.</summary>
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>How fast its time runs; 0 freezes it.</summary>
    [Authored] public float TimeScale { get; set; } = 1f;

    public override Bounds Bounds
    {
        get
        {
            Vector3 min = Node.Position, max = min;
            foreach ((Vector3 position, _) in _points)
                (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
            return new Bounds((min + max) / 2f, max - min + new Vector3(MathF.Max(Width, EndWidth)));
        }
    }

    /// <summary>Forgets the ribbon, as is due after the object has been put somewhere else.</summary>
    public void Clear()
    {
        _points.Clear();
        _time = 0f;
    }

    void ISteppedComponent.Advance(float seconds)
    {
        _time += seconds * TimeScale;
        while (_points.Count > 0 && _time - _points[0].Born > Lifetime)
            _points.RemoveAt(0);
        if (_points.Count >= 2 && Vector3.Distance(_points[^2].Position, _points[^1].Position) < Spacing)
            _points.RemoveAt(_points.Count - 1);
        _points.Add((Node.Position, _time));
    }

    protected override void Activated()
    {
        base.Activated();
        Clear();
        Engine.Service<ComponentStepper.Late>().Add(this);
    }

    protected override void Draw(DrawList list, in DrawView view)
    {
        if (_points.Count < 2)
            return;
        Color tint = UseMaterial(list, Sprite?.Texture);
        Span<Vertex> corners = list.AddQuads(_points.Count - 1);
        (Vertex Left, Vertex Right) before = Edge(0, view, tint);
        for (int i = 1, at = 0; i < _points.Count; i++, at += 4)
        {
            (Vertex Left, Vertex Right) edge = Edge(i, view, tint);
            (corners[at], corners[at + 1], corners[at + 2], corners[at + 3]) = (before.Left, edge.Left, edge.Right, before.Right);
            before = edge;
        }
    }

    private (Vertex, Vertex) Edge(int index, in DrawView view, Color tint)
    {
        (Vector3 position, float born) = _points[index];
        float age = Scalar.InverseLerp(0f, Lifetime, _time - born);
        Vector3 along = _points[Math.Min(index + 1, _points.Count - 1)].Position - _points[Math.Max(index - 1, 0)].Position;
        float scale = Node.LocalToWorld.X.AsVector3().Length();
        Vector3 across = Vector3.Cross(along, view.Forward).Normalized() * (Scalar.Lerp(Width, EndWidth, age) * scale / 2f);
        Rect uv = Sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        float u = uv.XMax - (uv.Width * age);
        Color color = Color.Lerp(Color, EndColor, age) * tint;
        return (new Vertex(position + across, new Vector2(u, uv.Y), color),
            new Vertex(position - across, new Vector2(u, uv.YMax), color));
    }
}
