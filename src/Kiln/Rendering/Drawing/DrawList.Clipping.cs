namespace Kiln;

public sealed partial class DrawList
{
    private const float UprightTolerance = 0.01f;

    private readonly Stack<(PixelBox Outer, bool IsMask)> _clips = new();
    private readonly Stack<(int FirstBatch, int EndBatch)> _masks = new();

    /// <summary>
    /// Until <see cref="PopClip"/>, draws only inside the rectangle, and inside the clips and masks around it.
    /// Call <see cref="Use"/> afterwards.
    /// </summary>
    /// <exception cref="InvalidOperationException">The clip is turned, and a mask's geometry is being drawn.</exception>
    public void PushClip(in Rect rect, in Matrix4x4 matrix)
    {
        Matrix4x4 toClip = matrix * _views[_state.View];
        Vector2 a = ToPixels(rect.X, rect.Y, toClip);
        Vector2 b = ToPixels(rect.X + rect.Width, rect.Y, toClip);
        Vector2 c = ToPixels(rect.X + rect.Width, rect.Y + rect.Height, toClip);
        Vector2 d = ToPixels(rect.X, rect.Y + rect.Height, toClip);
        bool upright = Vector2.Distance(b, new Vector2(c.X, a.Y)) < UprightTolerance
            && Vector2.Distance(d, new Vector2(a.X, c.Y)) < UprightTolerance;
        // A turned clip is itself a mask, and one count of masks a pixel cannot tell a mask half drawn from a clip inside it.
        if (!upright && _state.MaskAction == MaskAction.Add)
        {
            throw new InvalidOperationException(
                "A turned clip cannot be pushed while a mask's geometry is drawn; only an upright one.");
        }

        _clips.Push((_state.Clip, !upright));
        if (upright)
        {
            _state.Clip = _state.Clip.Intersect(PixelBox.Between(Vector2.Min(a, c), Vector2.Max(a, c)));
            _batchIsOpen = false;
            return;
        }

        BeginMask();
        AddQuad(rect, default, Use(null), matrix);
        EndMask();
    }

    public void PopClip()
    {
        (_state.Clip, bool isMask) = _clips.Pop();
        _batchIsOpen = false;
        if (isMask)
        {
            PopMask();
        }
    }

    /// <summary>
    /// The geometry up to <see cref="EndMask"/> is not shown, but is a mask where its alpha is at least a half.
    /// </summary>
    public void BeginMask()
    {
        _masks.Push((_batches.Count, _batches.Count));
        _passes.Last.UsesMasks = true;
        _state.MaskAction = MaskAction.Add;
        _batchIsOpen = false;
    }

    /// <summary>Until <see cref="PopMask"/>, draws only inside the mask, and inside the clips and masks around it.</summary>
    public void EndMask()
    {
        _masks.Push((_masks.Pop().FirstBatch, _batches.Count));
        _state.MaskAction = MaskAction.None;
        _state.MaskDepth++;
        _batchIsOpen = false;
    }

    public void PopMask()
    {
        (int first, int end) = _masks.Pop();
        for (int i = first; i < end; i++)
        {
            AddBatch(_batches[i] with { MaskAction = MaskAction.Remove, MaskDepth = _state.MaskDepth });
        }

        _state.MaskDepth--;
        _batchIsOpen = false;
    }

    private Vector2 ToPixels(float x, float y, in Matrix4x4 toClip)
    {
        Vector4 clip = Vector4.Transform(new Vector2(x, y), toClip);
        PixelBox viewport = _passes.Last.Viewport;
        Vector2 share = new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f);
        return new Vector2(viewport.X, viewport.Y) + share * new Vector2(viewport.Width, viewport.Height);
    }
}
