/*
 * Turns a draw list into OpenGL calls. Submit compiles the shaders that wait for it, uploads all
 * vertices and indices once, then takes the passes in order: BeginPass binds and clears a surface,
 * and Draw sets the state for each batch and draws it. Programs come from a cache that ProgramOf
 * fills, textures from a GpuTextures that hears at the end of Submit that a frame is over. An
 * OpenGL context must be current before an instance is made, since the field initialisers already
 * create objects in it.
 */
namespace Kiln.Desktop;

/// <summary>Submits draw lists to the graphics card. What it makes there goes with the window's context.</summary>
internal sealed unsafe class GpuDevice
{
    // By source, so that a shader that is unloaded and loaded again is compiled only once.
    private readonly Dictionary<(string Source, uint Variant, bool ForMask), GpuProgram?> _programs = [];
    private readonly GpuTextures _textures = new();
    private readonly uint _layout = Gl.Make(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Make(Gl.GenBuffers);

    public GpuDevice()
    {
        // The vertex array comes first because it records the index buffer and the attribute
        // pointers, and each pointer remembers the vertex buffer bound at that moment.
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BindBuffer(Gl.ElementBuffer, Gl.Make(Gl.GenBuffers));

        // The floats of a vertex's position, texture coordinates, colour and extra.
        ReadOnlySpan<int> sizes = [3, 2, 4, 4];
        // The offsets come out as 0, 12, 20 and 36 bytes. They must follow the order of the fields
        // in Vertex, and the index i must match the locations in the vertex shader.
        for (int i = 0, offset = 0; i < sizes.Length; offset += sizes[i++] * sizeof(float))
        {
            Gl.EnableVertexAttribArray((uint)i);
            Gl.VertexAttribPointer((uint)i, sizes[i], Gl.Float, 0, sizeof(Vertex), offset);
        }
    }

    /// <summary>Draws the list into the window's back buffer.</summary>
    public void Submit(DrawList list, int width, int height)
    {
        WarmUpShaders();
        Gl.BindVertexArray(_layout);
        // The vertex array does not restore this binding, and Upload writes to whatever is bound.
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Upload(Gl.ArrayBuffer, list.Vertices);
        Upload(Gl.ElementBuffer, list.Indices);
        Gl.Disable(Gl.CullFace);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.Enable(Gl.ScissorTest);

        var window = new PixelBox(0, 0, width, height);
        // The window is cleared to black first unless the list opens by filling all of it. An
        // empty list, a first pass into a texture, or a viewport smaller than the window would
        // otherwise leave old pixels showing.
        if (list.Passes is not [{ Target: null, Background: not null } first, ..] || first.Viewport != window)
        {
            BeginPass(new DrawPass { Viewport = window, Background = Color.Black });
        }

        foreach (ref readonly DrawPass pass in list.Passes)
        {
            // A pass into a destroyed target is skipped with its batches.
            if (pass.Target is null || pass.Target.IsAlive())
            {
                BeginPass(pass);
                foreach (ref readonly DrawBatch batch in list.Batches.Slice(pass.FirstBatch, pass.BatchCount))
                {
                    Draw(list, batch, pass.Target?.Size ?? new Vector2(width, height));
                }
            }
        }

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Disable(Gl.ScissorTest);
        // Comes after the last pass, as it may delete copies that the batches still needed.
        _textures.EndFrame();
    }

    /// <summary>The back buffer as RGBA, the bottom row first.</summary>
    public byte[] ReadPixels(int width, int height)
    {
        var pixels = new byte[width * height * PixelTexture.BytesPerPixel];
        fixed (byte* start = pixels)
        {
            Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, start);
        }

        return pixels;
    }

    private static void Upload<T>(uint buffer, ReadOnlySpan<T> items) where T : unmanaged
    {
        fixed (T* start = items)
        {
            Gl.BufferData(buffer, (nint)items.Length * sizeof(T), start, Gl.StreamDraw);
        }
    }

    private static void SetScissor(PixelBox box) => Gl.Scissor(box.X, box.Y, box.Width, box.Height);

    private static void SetWrites(bool color, bool depth)
    {
        byte flag = color ? (byte)1 : (byte)0;
        Gl.ColorMask(flag, flag, flag, flag);
        Gl.DepthMask(depth ? (byte)1 : (byte)0);
    }

    private void BeginPass(in DrawPass pass)
    {
        if (pass.Target is null)
        {
            Gl.BindFramebuffer(Gl.Framebuffer, 0);
        }
        else
        {
            _textures.CopyOf(pass.Target).BindAsTarget();
        }

        Gl.Viewport(pass.Viewport.X, pass.Viewport.Y, pass.Viewport.Width, pass.Viewport.Height);
        // Clearing obeys the scissor and the write masks, so both are set first; the last batch
        // may have left colour or depth writes off.
        SetScissor(pass.Viewport);
        SetWrites(color: true, depth: true);
        Color fill = pass.Background ?? default;
        // Surfaces hold premultiplied colour: red at alpha 0.5 clears a texture to (0.5, 0, 0,
        // 0.5). The window gets alpha 1 instead.
        Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, pass.Target is null ? 1 : fill.A);
        uint color = pass.Background is null ? 0 : Gl.ColorBit;
        Gl.Clear(color | (pass.UsesDepth ? Gl.DepthBit : 0) | (pass.UsesMasks ? Gl.StencilBit : 0));
    }

    private void Draw(DrawList list, in DrawBatch batch, Vector2 surfaceSize)
    {
        if (batch.Clip.IsEmpty)
        {
            return;
        }

        bool isMask = batch.MaskAction != MaskAction.None, opaque = batch.Blend == BlendMode.Opaque;
        // A shader that failed to compile gives null here, and the built-in sprite shader steps
        // in.
        GpuProgram? program =
            ProgramOf(batch.Shader, batch.Variant, isMask) ?? ProgramOf(Shader.Find(BuiltInShaders.Sprite)!, 0, isMask);
        program?.Use(list.Views[batch.View], surfaceSize);
        program?.SetInputs(batch.Shader.Inputs, list.Values[batch.FirstValue..], _textures);
        _textures.Bind(0, batch.Texture);

        SetScissor(batch.Clip);
        // Blended batches may test depth but do not write it, so they hide nothing drawn later.
        // Masks write only to the stencil.
        SetWrites(color: !isMask, depth: opaque && !isMask);
        Gl.Switch(Gl.DepthTest, batch.TestsDepth && !isMask);
        Gl.Switch(Gl.StencilTest, isMask || batch.MaskDepth > 0);
        // A pixel passes where the stencil equals MaskDepth. A mask added at depth 0 raises its
        // pixels to 1, content at depth 1 then shows only there, and a removing mask drawn at
        // depth 1 lowers them to 0 again.
        Gl.StencilFunc(Gl.Equal, batch.MaskDepth, byte.MaxValue);
        Gl.StencilOp(Gl.Keep, Gl.Keep, !isMask ? Gl.Keep : batch.MaskAction == MaskAction.Add ? Gl.Increment : Gl.Decrement);
        Gl.Switch(Gl.Blend, !opaque);
        bool covers = batch.Blend == BlendMode.Alpha;
        // Colours arrive premultiplied, so the source factor is one, except for Multiply:
        // half-transparent white gives 0.5 d + 0.5 d and leaves the surface's d as it was. Only
        // Alpha changes the surface's alpha; Additive and Multiply keep it.
        Gl.BlendFuncSeparate(
            batch.Blend == BlendMode.Multiply ? Gl.DstColor : Gl.One,
            batch.Blend == BlendMode.Additive ? Gl.One : Gl.OneMinusSrcAlpha,
            covers ? Gl.One : Gl.Zero,
            covers ? Gl.OneMinusSrcAlpha : Gl.One);
        Gl.DrawElements(Gl.Triangles, batch.IndexCount, Gl.UnsignedInt, (nint)batch.FirstIndex * sizeof(int));
    }

    /// <summary>
    /// A failure is stored as null too, so a broken shader is compiled and reported once for each
    /// key, not in every frame.
    /// </summary>
    private GpuProgram? ProgramOf(Shader shader, uint variant, bool forMask)
    {
        if (!_programs.TryGetValue((shader.Source, variant, forMask), out GpuProgram? program))
        {
            _programs[(shader.Source, variant, forMask)] = program = GpuProgram.Compile(shader, variant, forMask);
        }

        return program;
    }

    private void WarmUpShaders()
    {
        // Only the plain variant is made ahead; the one for masks is compiled when a mask first
        // draws with it.
        foreach (Shader shader in Shading.Current.ToWarmUp)
        {
            ProgramOf(shader, Shading.Current.VariantOf(shader), forMask: false);
        }

        Shading.Current.ToWarmUp.Clear();
    }
}
