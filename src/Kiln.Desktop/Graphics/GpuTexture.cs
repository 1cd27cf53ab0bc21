/*
 * Keeps one OpenGL texture in step with its source. Bind uploads what is new or changed, then sets
 * the sampling if it differs from last time, then rebuilds mipmaps that are out of date.
 * BindAsTarget adds a framebuffer with depth and stencil the first time the texture is drawn into,
 * and reuses it afterwards. A null _sampling also means that nothing has been uploaded yet, so
 * Bind must call Upload before it sets that field.
 */
namespace Kiln.Desktop;

/// <summary>A texture's copy on the graphics card.</summary>
internal sealed unsafe class GpuTexture(Texture source) : IDisposable
{
    // Leans towards the larger of two mipmaps, so that pictures drawn at about half size stay crisp.
    private const float MipmapBias = -0.5f;

    private readonly uint _id = Gl.Make(Gl.GenTextures);
    private (TextureFilter, TextureWrap, bool)? _sampling;
    private uint _framebuffer;
    private uint _depthStencil;
    /// <summary>
    /// False after a change of pixels until the smaller levels are made again.
    /// </summary>
    private bool _levelsAreCurrent;

    /// <summary>The number of the presented frame in which it was last used.</summary>
    public long LastUsed { get; set; }

    /// <summary>Binds it to the active unit and brings it up to date.</summary>
    public void Bind()
    {
        Gl.BindTexture(Gl.Texture2D, _id);
        // Render targets get no mipmaps, whatever their setting, and neither does a source that is
        // not smooth.
        bool smooth = source.Filter == TextureFilter.Smooth, mipmaps = source.Mipmaps && smooth && source is PixelTexture;
        Upload(isNew: _sampling is null, mipmaps);
        if (_sampling != (source.Filter, source.Wrap, mipmaps))
        {
            _sampling = (source.Filter, source.Wrap, mipmaps);
            uint filter = smooth ? Gl.Linear : Gl.Nearest, wrap = source.Wrap == TextureWrap.Repeat ? Gl.Repeat : Gl.ClampToEdge;
            Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, filter);
            // A mipmap filter on a texture without its smaller levels would make it incomplete,
            // and it would read as black.
            Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, mipmaps ? Gl.LinearMipmapLinear : filter);
            Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
            Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
            Gl.TexParameterf(Gl.Texture2D, Gl.LodBias, mipmaps ? MipmapBias : 0);
        }

        // Comes after the upload, since the levels are made from the full picture. While mipmaps
        // are off, the flag stays as it is and the work waits until they are wanted.
        if (mipmaps && !_levelsAreCurrent)
        {
            _levelsAreCurrent = true;
            Gl.GenerateMipmap(Gl.Texture2D);
        }
    }

    /// <summary>Has what follows drawn into it.</summary>
    public void BindAsTarget()
    {
        if (_framebuffer != 0)
        {
            Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
            return;
        }

        // Gives the texture its storage, without which the framebuffer would be incomplete.
        Bind();
        (_framebuffer, _depthStencil) = (Gl.Make(Gl.GenFramebuffers), Gl.Make(Gl.GenRenderbuffers));
        Gl.BindRenderbuffer(Gl.Renderbuffer, _depthStencil);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.Depth24Stencil8, source.Width, source.Height);
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, _id, 0);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Renderbuffer, _depthStencil);
    }

    public void Dispose()
    {
        // The first two names are still 0 if nothing was ever drawn into the texture; OpenGL
        // ignores 0 when deleting.
        Gl.Drop(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Drop(Gl.DeleteRenderbuffers, _depthStencil);
        Gl.Drop(Gl.DeleteTextures, _id);
    }

    private void Upload(bool isNew, bool mipmaps)
    {
        var image = source as PixelTexture;
        // For a render target the pointer is null, and TexImage2D then reserves storage without
        // filling it.
        fixed (byte* pixels = image is null ? default : image.Pixels)
        {
            int first = 0, count = 0;
            bool changed = image?.TakeChangedRows(out first, out count) == true;
            if (isNew)
            {
                uint format = source is RenderTarget { HighRange: true } ? Gl.Rgba16F : Gl.Rgba8;
                Gl.TexImage2D(Gl.Texture2D, 0, format, source.Width, source.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);

                // A software renderer draws each level, and pays a compile for every new size on the way: this is faster.
                if (mipmaps && image is not null)
                {
                    MipChain.Reduce(image.Pixels, source.Width, source.Height, UploadLevel);
                    _levelsAreCurrent = true;
                }
            }
            else if (changed)
            {
                // Skips the unchanged rows above: at 4 bytes a pixel, a width of 100 and a first
                // row of 3 start 1200 bytes in.
                byte* rows = pixels + first * source.Width * PixelTexture.BytesPerPixel;
                Gl.TexSubImage2D(Gl.Texture2D, 0, 0, first, source.Width, count, Gl.Rgba, Gl.UnsignedByte, rows);
                _levelsAreCurrent = false;
            }
        }
    }

    private static void UploadLevel(int level, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* start = pixels)
        {
            Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, start);
        }
    }
}
