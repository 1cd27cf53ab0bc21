namespace Kiln;

/// <summary>
/// One frame's picture as passes of batched triangles, in the order in which they are drawn. To add to it, begin a pass,
/// say what to draw with (<see cref="Use"/>) and add geometry; neighbours that look alike share a batch.
/// </summary>
public sealed partial class DrawList
{
    // Objects shown inside the UI are scaled from units to pixels, so its depth range has to be wide.
    private const float ScreenDepth = 100_000;

    private readonly GrowingArray<DrawPass> _passes = new();
    private readonly GrowingArray<DrawBatch> _batches = new();
    private readonly GrowingArray<Vertex> _vertices = new();
    private readonly GrowingArray<int> _indices = new();
    private readonly GrowingArray<Matrix4x4> _views = new();
    private readonly GrowingArray<ShaderValue> _values = new();
    private readonly Stack<(int View, bool TestsDepth)> _outerViews = new();
    private readonly Shading _shading = Shading.Current;
    private readonly Shader _plainShader = Shader.Find(BuiltInShaders.Sprite)!;

    // What the next geometry is drawn with, and whether the last batch is known to be that already.
    private DrawBatch _state;
    private bool _batchIsOpen;

    public ReadOnlySpan<DrawPass> Passes => _passes.Span;

    public ReadOnlySpan<DrawBatch> Batches => _batches.Span;

    public ReadOnlySpan<Vertex> Vertices => _vertices.Span;

    public ReadOnlySpan<int> Indices => _indices.Span;

    /// <summary>Matrices from the vertices' space to clip space.</summary>
    public ReadOnlySpan<Matrix4x4> Views => _views.Span;

    public ReadOnlySpan<ShaderValue> Values => _values.Span;

    /// <summary>From the space that geometry is given in just now to clip space.</summary>
    internal Matrix4x4 CurrentView => _views[_state.View];

    public int DrawCalls => _batches.Count;

    /// <summary>Starts drawing into a render target, or onto the screen when that is null.</summary>
    public void BeginPass(RenderTarget? target, PixelBox viewport, in Matrix4x4 toClip, Color? background = null)
    {
        _passes.Add(new DrawPass { Target = target, Viewport = viewport, Background = background, FirstBatch = _batches.Count });
        _outerViews.Clear();
        _clips.Clear();
        _masks.Clear();
        _state = new DrawBatch { Shader = _plainShader, Clip = viewport };
        SetView(toClip);
    }

    /// <summary>
    /// Starts drawing over the whole screen, with the origin at its top left and <paramref name="size"/> opposite.
    /// </summary>
    public void BeginScreenPass(Vector2 size) => BeginPass(
        null,
        new PixelBox(0, 0, Screen.Width, Screen.Height),
        Matrix4x4.CreateScale(2 / size.X, -2 / size.Y, 1 / ScreenDepth) * Matrix4x4.CreateTranslation(-1, 1, 0));

    /// <summary>Fills a viewport with a texture, through a material when one is given.</summary>
    public void Blit(Texture source, RenderTarget? target, PixelBox viewport, Material? material = null)
    {
        BeginPass(target, viewport, Matrix4x4.Identity, target is null ? null : default(Color));
        Color tint = Use(source, material);
        AddQuad(new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1), tint);
    }

    /// <summary>Until <see cref="PopSpace"/>, geometry is given in a space that the matrix takes into the present one.</summary>
    public void PushSpace(in Matrix4x4 toOuter)
    {
        _outerViews.Push((_state.View, _state.TestsDepth));
        SetView(toOuter * _views[_state.View]);
    }

    public void PopSpace()
    {
        (_state.View, _state.TestsDepth) = _outerViews.Pop();
        _batchIsOpen = false;
    }

    /// <summary>Says what the geometry that follows is drawn with. The values are taken as they are now.</summary>
    /// <param name="texture">Null for the main texture of the overrides or the material, or else white.</param>
    /// <param name="material">Null for the plain sprite shader.</param>
    /// <param name="overrides">Values that hold over the material's.</param>
    /// <returns>The colour of the material or the overrides, which the caller multiplies into its vertices.</returns>
    public Color Use(Texture? texture, Material? material = null, ShaderValues? overrides = null)
    {
        ShaderValues? values = material?.Values;
        Shader shader = material?.Shader ?? _plainShader;
        BlendMode blend = material?.Blend ?? BlendMode.Alpha;
        texture ??= overrides?.MainTexture ?? values?.MainTexture;
        uint variant = shader.Keywords.IsEmpty ? 0 : _shading.VariantOf(shader);
        bool sameShader = shader == _state.Shader;
        if (!sameShader || texture != _state.Texture || blend != _state.Blend || variant != _state.Variant)
        {
            (_state.Shader, _state.Texture, _state.Blend, _state.Variant) = (shader, texture, blend, variant);
            _batchIsOpen = false;
        }

        if (shader.Inputs.IsEmpty)
        {
            _state.FirstValue = 0;
        }
        else
        {
            ResolveValues(shader, values, overrides, sameShader);
        }

        Vector4 color = overrides?.MainColor ?? values?.MainColor ?? Vector4.One;
        return Color.FromVector(color * (overrides?.TintColor ?? values?.TintColor ?? Vector4.One));
    }

    internal void Clear()
    {
        _passes.Truncate();
        _batches.Truncate();
        _vertices.Truncate();
        _indices.Truncate();
        _views.Truncate();
        _values.Truncate();
        _batchIsOpen = false;
    }

    private static bool LookAlike(in DrawBatch a, in DrawBatch b) =>
        a.Shader == b.Shader && a.Variant == b.Variant && a.Texture == b.Texture && a.Blend == b.Blend
        && a.TestsDepth == b.TestsDepth && a.View == b.View && a.Clip == b.Clip && a.FirstValue == b.FirstValue
        && a.MaskDepth == b.MaskDepth && a.MaskAction == b.MaskAction;

    private void SetView(in Matrix4x4 toClip)
    {
        _state.View = _views.Count;
        _views.Add(toClip);
        _batchIsOpen = false;
    }

    private void ResolveValues(Shader shader, ShaderValues? values, ShaderValues? overrides, bool sameShader)
    {
        int first = _values.Count;
        Span<ShaderValue> resolved = _values.Append(shader.Inputs.Length);
        for (int i = 0; i < resolved.Length; i++)
        {
            string name = shader.Inputs[i].Name;
            if (overrides?.TryGet(name, out resolved[i]) != true && values?.TryGet(name, out resolved[i]) != true
                && !_shading.GlobalValues.TryGet(name, out resolved[i]))
            {
                resolved[i] = new ShaderValue(shader.Inputs[i].Default);
            }
        }

        if (sameShader && resolved.SequenceEqual(Values.Slice(_state.FirstValue, resolved.Length)))
        {
            _values.Truncate(first);
            return;
        }

        _state.FirstValue = first;
        _batchIsOpen = false;
    }

    private Span<int> AppendIndices(int count)
    {
        if (!_batchIsOpen)
        {
            OpenBatch();
        }

        _batches.Last.IndexCount += count;
        return _indices.Append(count);
    }

    private void OpenBatch()
    {
        if (_passes.Count == 0)
        {
            throw new InvalidOperationException("Begin a pass before adding geometry to the draw list.");
        }

        if (_state.Blend == BlendMode.Opaque)
        {
            _passes.Last.UsesDepth = _state.TestsDepth = true;
        }

        if (_passes.Last.BatchCount == 0 || !LookAlike(_batches.Last, _state))
        {
            AddBatch(_state with { FirstIndex = _indices.Count });
        }

        _batchIsOpen = true;
    }

    private void AddBatch(in DrawBatch batch)
    {
        _batches.Add(batch);
        _passes.Last.BatchCount++;
    }
}
