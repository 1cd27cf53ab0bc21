namespace Kiln.Desktop;

/// <summary>
/// Copies textures to the graphics card when they are first drawn, and frees the copies that are no longer needed.
/// </summary>
internal sealed unsafe class GpuTextures
{
    // A texture that nobody destroyed must still be let go some time; it is copied again if it comes back.
    private const int IdleFrames = 3600;

    private readonly Dictionary<Texture, GpuTexture> _copies = [];
    private readonly PixelTexture _white = PixelTexture.FromPixels(1, 1, [255, 255, 255, 255]);
    private readonly PixelTexture _clear = new(1, 1);
    private long _frame;

    /// <summary>No texture reads as white, a destroyed one as clear.</summary>
    public void Bind(int unit, Texture? texture)
    {
        Gl.ActiveTexture(Gl.Texture0 + (uint)unit);
        CopyOf(texture is null ? _white : texture.IsAlive() ? texture : _clear).Bind();
    }

    public GpuTexture CopyOf(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out GpuTexture? copy))
        {
            _copies[texture] = copy = new GpuTexture(texture);
        }

        copy.LastUsed = _frame;
        return copy;
    }

    public void EndFrame()
    {
        _frame++;
        foreach ((Texture texture, GpuTexture copy) in _copies)
        {
            if (!texture.IsAlive() || (texture is PixelTexture && _frame - copy.LastUsed > IdleFrames))
            {
                copy.Dispose();
                _copies.Remove(texture!);
            }
        }
    }
}
