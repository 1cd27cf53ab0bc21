namespace Kiln.Ui;

/// <summary>Turns what the widgets show into clipped quads, on the screen or on a plane in the world.</summary>
internal sealed partial class UiPainter
{
    private readonly QuadBatcher _batcher = new();
    private DrawList _list = null!;
    private Matrix4x4 _toPass;
    private Matrix4x4 _toClip;
    private bool _isInWorld;
    private Box _bounds;

    /// <summary>Pixels to a UI unit, at which text is rasterised.</summary>
    public float PixelScale { get; private set; }

    public void Begin(DrawList list, float pixelScale)
    {
        _list = list;
        PixelScale = pixelScale;
        _toPass = Matrix4x4.Identity;
        _isInWorld = false;
        _bounds = Box.Nothing;
        _batcher.Clear();
    }

    /// <summary>What follows is painted on a plane in the world.</summary>
    public void SetPlane(in Matrix4x4 toWorld, in Matrix4x4 worldToClip)
    {
        _toPass = toWorld;
        _toClip = toWorld * worldToClip;
        _isInWorld = true;
    }

    public void End() => _batcher.Flush(_list);

    /// <summary>Whether any of a box on the surface can be seen.</summary>
    public bool CanSee(in Box box) => !_isInWorld || OnScreen(box).Overlaps(new Box(-Vector2.One, Vector2.One));

    public void Fill(in PaintState state, Vector2 origin, Vector2 size, Color color)
    {
        if (color.A > 0)
        {
            Quad(state, new Box(origin, origin + size), default, state.Tint * color.ToVector());
            Commit(null);
        }
    }

    public void Picture(in PaintState state, UiTexture picture, Vector2 size)
    {
        if (!picture.Texture.IsAlive())
        {
            return;
        }

        if (picture.Border == Vector4.Zero)
        {
            Quad(state, new Box(Vector2.Zero, size), picture.Uv, state.Tint);
        }
        else
        {
            NineSlice(Snapped(state), picture, size);
        }

        Commit(picture.Texture, picture.AlphaTexture);
    }

    /// <summary>The part of a picture that a clock hand sweeps in that share of a turn.</summary>
    public void Sector(in PaintState state, UiTexture picture, Vector2 size, float share)
    {
        if (!picture.Texture.IsAlive())
        {
            return;
        }

        // Eighths of a turn end on the corners and the middles of the sides, so each is one triangle.
        const float Eighth = 0.125f;
        Span<Corner> triangle = stackalloc Corner[3];
        for (float start = 0; start < share; start += Eighth)
        {
            for (int i = 0; i < 3; i++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * (i == 1 ? start : Math.Min(start + Eighth, share)));
                Vector2 reach = i == 0 ? default : new Vector2(sin, -cos) / Math.Max(Math.Abs(sin), Math.Abs(cos));
                Vector2 place = (Vector2.One + reach) / 2;
                triangle[i] =
                    new Corner(Vector2.Transform(place * size, state.Matrix), picture.Uv.Min + (place * picture.Uv.Size));
            }

            Polygon(triangle, state.Clip, state.Tint);
        }

        Commit(picture.Texture, picture.AlphaTexture);
    }

    public void Text(in PaintState state, TextLayout layout)
    {
        PaintState snapped = Snapped(state);
        Texture? page = null;
        foreach (ref readonly GlyphQuad glyph in layout.Quads)
        {
            if (glyph.Texture != page)
            {
                Commit(page);
                page = glyph.Texture;
            }

            Quad(snapped, Box.Of(glyph.Rect), Box.Of(glyph.Uv), state.Tint * ((Color)glyph.Color).ToVector());
        }

        Commit(page);
    }

    public void SceneObject(in PaintState state, EmbeddedObject content, bool masked)
    {
        _batcher.Flush(_list);
        bool clips = masked && state.Clip != Box.Everything;
        if (clips && state.Clip.IsEmpty)
        {
            return;
        }

        if (clips)
        {
            _list.PushClip(new Rect(state.Clip.Min.X, state.Clip.Min.Y, state.Clip.Size.X, state.Clip.Size.Y), _toPass);
        }

        content.Draw(_list, Matrix4x4.CreateScale(1, -1, 1) * new Matrix4x4(state.Matrix) * _toPass);
        if (clips)
        {
            _list.PopClip();
        }
    }

    /// <summary>Glyphs and thin borders blur between pixels. What is being turned or scaled is left to move smoothly.</summary>
    private PaintState Snapped(in PaintState state)
    {
        Matrix3x2 matrix = state.Matrix;
        if (!_isInWorld && matrix.M12 == 0 && matrix.M11 == PixelScale)
        {
            matrix.Translation = Vector2.Round(matrix.Translation);
        }

        return state with { Matrix = matrix };
    }

    private void NineSlice(in PaintState state, UiTexture picture, Vector2 size)
    {
        Vector2 near = new(picture.Border.X, picture.Border.Y);
        Vector2 far = new(picture.Border.Z, picture.Border.W);

        // Borders that do not fit are squeezed rather than laid over one another.
        Vector2 squeeze = Vector2.Min(Vector2.One, size / Vector2.Max(near + far, new Vector2(float.Epsilon)));
        Vector2 uvPerUnit = picture.Uv.Size / picture.Size;
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, near * squeeze, size - (far * squeeze), size];
        ReadOnlySpan<Vector2> uvs =
            [picture.Uv.Min, picture.Uv.Min + (near * uvPerUnit), picture.Uv.Max - (far * uvPerUnit), picture.Uv.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Quad(state, Cell(cuts, column, row), Cell(uvs, column, row), state.Tint);
            }
        }

        static Box Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }

    /// <summary>Hands the quads added since the last call to the batcher, as one shape.</summary>
    private void Commit(Texture? texture, Texture? alpha = null)
    {
        _batcher.EndShape(texture, alpha.IsAlive() ? alpha : null, _isInWorld && !_bounds.IsEmpty ? OnScreen(_bounds) : _bounds);
        _bounds = Box.Nothing;
    }

    private Box OnScreen(in Box box)
    {
        Box result = Box.Nothing;
        for (int i = 0; i < 4; i++)
        {
            Vector4 clip = Vector4.Transform(box.Corner(i), _toClip);
            if (clip.W > 0)
            {
                result = result.Including(clip.AsVector2() / clip.W);
            }
        }

        return result;
    }
}
