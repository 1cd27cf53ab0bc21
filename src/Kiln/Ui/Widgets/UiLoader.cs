/*
 * Keeps one picture on show for an address, and gives it back when the address changes or the
 * loader is released. Setting Url unloads the old picture, then either takes a package's picture
 * and retains that package, or calls LoadExternal, which answers through LoadSucceeded or
 * LoadFailed. Unload undoes both kinds.
 */
namespace Kiln.Ui;

/// <summary>
/// Shows a picture by address: "ui://Package/name", or anything else, which a subclass registered with
/// <see cref="UiFactory.SetLoader"/> fetches.
/// </summary>
public class UiLoader : UiImage
{
    private string _url = "";
    private UiPackage? _heldPackage;
    private bool _isExternal;

    public string Url
    {
        get => _url;
        set
        {
            value ??= "";
            // The same address is not loaded again, even after a failure, and a disposed loader
            // takes hold of nothing new.
            if (value == _url || IsDisposed)
            {
                return;
            }

            // Runs while the old address is still set, so FreeExternal can read it from Url.
            Unload();
            _url = value;
            Load();
        }
    }

    public UiFit Fit { get; set; }

    public override string Text
    {
        get => Url;
        set => Url = value;
    }

    internal override void Paint(UiPainter painter, in PaintState state)
    {
        if (Texture is null || Fit == UiFit.Stretch)
        {
            base.Paint(painter, state);
            return;
        }

        Vector2 ratio = Size / Texture.Size;
        // A 200 by 100 picture in 100 by 100 has the ratios 0.5 and 1: Contain draws it 100 by 50
        // at y 25, Cover 200 by 100 at x -50, clipped.
        Vector2 size = Texture.Size * (Fit == UiFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        Paint(painter, Fit == UiFit.Cover ? state.ClippedTo(Size) : state, (Size - size) / 2, size);
    }

    internal override UiObject? Pick(Vector2 point) => Texture is not null || ListensToTouches ? base.Pick(point) : null;

    /// <summary>Fetches <see cref="Url"/>, and answers with <see cref="LoadSucceeded"/> or <see cref="LoadFailed"/>.</summary>
    protected virtual void LoadExternal() => LoadFailed();

    /// <summary>The loader no longer shows a texture that it was given by <see cref="LoadSucceeded"/>.</summary>
    protected virtual void FreeExternal(UiTexture texture)
    {
    }

    protected void LoadSucceeded(UiTexture texture)
    {
        Unload();
        Texture = texture;
        _isExternal = true;
    }

    protected void LoadFailed() => Unload();

    private protected override void Release() => Unload();

    private void Load()
    {
        if (_url.StartsWith(UiPackage.Scheme, StringComparison.Ordinal))
        {
            UiPackageItem? item = UiPackage.FindItem(_url, Owner?.Item?.Package);
            if (item?.Picture is null)
            {
                Log.Warn($"{this}: no loaded UI package has the picture \"{_url}\".");
                return;
            }

            Texture = item.Picture;
            _heldPackage = item.Package;
            // Paired with the Release in Unload.
            _heldPackage.Retain();
        }
        else if (_url.Length > 0)
        {
            LoadExternal();
        }
    }

    private void Unload()
    {
        // Set aside before the fields are cleared, so FreeExternal runs once the loader has let go
        // of the texture, and a second Unload does not free it again.
        UiTexture? external = _isExternal ? Texture : null;
        _isExternal = false;
        Texture = null;
        _heldPackage?.Release();
        _heldPackage = null;
        if (external is not null)
        {
            FreeExternal(external);
        }
    }
}
