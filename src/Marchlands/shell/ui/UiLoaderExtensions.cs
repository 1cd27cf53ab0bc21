using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>The UI's loader for textures in resource bundles. Loaders that show the same texture share it.</summary>
[Publish]
public sealed class UiLoaderExtensions : UiLoader
{
    private const string AlphaSuffix = "!a";

    private static readonly Dictionary<string, UiTexture> TexturesDic = [];
    private static readonly Dictionary<string, int> TexturesCount = [];
    private static readonly Dictionary<Texture, string> TexturesUrl = [];

    public bool isDisposed;

    /// <summary>The texture has its alpha in a second one, named with "!a". Set it before the address.</summary>
    public bool isTransparent;

    public bool isHighQuality;
    public string textureName = "";

    /// <summary>The texture is unloaded when this loader is the last to let go of it.</summary>
    public bool destroyOnDispose = true;

    public override void Dispose()
    {
        isDisposed = true;
        base.Dispose();
    }

    protected override void LoadExternal()
    {
        string url = Url;
        if (TexturesDic.TryGetValue(url, out var known) && !known.Texture.IsAlive())
            Forget(url, known);

        if (TexturesDic.ContainsKey(url))
        {
            Show(url);
            return;
        }

        string? assetName = isTransparent ? Path.GetFileNameWithoutExtension(url) : null;
        var texture = ReadTexture(url, assetName);
        if (isDisposed)
        {
            if (texture is not null && !TexturesUrl.ContainsKey(texture))
                ResFunc.UnloadAsset(texture);
        }
        else if (texture is null)
        {
            LoadFailed();
        }
        else if (TexturesUrl.TryGetValue(texture, out string? firstUrl))
        {
            // Bundle names ignore case, so two addresses can name one texture. It is counted under the first.
            Show(firstUrl);
        }
        else
        {
            var alpha = isTransparent ? ReadTexture(url + AlphaSuffix, assetName + AlphaSuffix) : null;
            TexturesDic[url] = new UiTexture(texture) { AlphaTexture = alpha };
            TexturesUrl[texture] = url;
            Show(url);
        }
    }

    protected override void FreeExternal(UiTexture uiTexture)
    {
        if (uiTexture.Texture is not { } texture)
        {
            Log.Warn("FreeExternal texture.nativeTexture is nil.");
            return;
        }

        if (!TexturesUrl.TryGetValue(texture, out string? url) || --TexturesCount[url] > 0)
            return;

        Forget(url, uiTexture);
        if (destroyOnDispose)
        {
            // At once rather than at the frame's end, so that a read later in this frame gets a new texture.
            ResFunc.UnloadAsset(texture);
            ResFunc.UnloadAsset(uiTexture.AlphaTexture);
        }

        uiTexture.Dispose(unload: false);
    }

    private static void Forget(string url, UiTexture wrapper)
    {
        TexturesCount.Remove(url);
        TexturesDic.Remove(url);
        TexturesUrl.Remove(wrapper.Texture!);
    }

    private Texture? ReadTexture(string bundleName, string? assetName) =>
        ResFunc.ReadNow<Texture>(this, ResExtType.Texture, bundleName, assetName);

    private void Show(string url)
    {
        // Every user owns the bundle, or it would be swept from under the others once the first is gone.
        ResFunc.AddLifeRef(this, url);
        TexturesCount[url] = TexturesCount.GetValueOrDefault(url) + 1;
        LoadSucceeded(TexturesDic[url]);
    }
}
