/*
 * Gives scripts entry points with the asset type already fixed, each passing on to ReadSimpleRes
 * or ReadSimpleResSync. They all ask for instantiation, which matters for prefabs: the script
 * receives a copy, while other kinds arrive as the loaded asset itself.
 */
namespace Marchlands;

// The reads as scripts call them, which cannot name a generic kind. A missing callback is skipped when the answer comes.
public static partial class ResFunc
{
    public static int ReadPrefabForLua(object? owner, string bundleName, string? assetName, LoadPrefabDoneHandler? callback) =>
        ReadSimpleRes<SceneObject>(
            owner, ResExtType.Prefab, bundleName, assetName, (copy, id) => callback?.Invoke(copy, id), true);

    /// <summary>
    /// The lambda adapts the delegate type and is itself never null. ReadSimpleResSync puts in no
    /// empty callback as ReadSimpleRes does, and ResItem.ReadSync refuses to read without one.
    /// </summary>
    public static int ReadPrefabSyncForLua(
        object? owner, string bundleName, string? assetName, LoadPrefabDoneHandler? callback) =>
        ReadSimpleResSync<SceneObject>(
            owner, ResExtType.Prefab, bundleName, assetName, (copy, id) => callback?.Invoke(copy, id), true);

    public static int ReadTextureForLua(object? owner, string bundleName, string? assetName, Action<Texture?, int>? callback) =>
        ReadSimpleRes(owner, ResExtType.Texture, bundleName, assetName, callback, true);

    public static int ReadMatrialForLua(object? owner, string bundleName, string? assetName, Action<Material?, int>? callback) =>
        ReadSimpleRes(owner, ResExtType.Matrial, bundleName, assetName, callback, true);

    public static int ReadShaderForLua(object? owner, string bundleName, string? assetName, Action<Shader?, int>? callback) =>
        ReadSimpleRes(owner, ResExtType.Shader, bundleName, assetName, callback, true);

    public static int ReadTextAssetForLua(
        object? owner, ResExtType kind, string bundleName, string? assetName, LoadTextAssetDoneHandler? callback) =>
        ReadSimpleRes<TextAsset>(owner, kind, bundleName, assetName, (text, id) => callback?.Invoke(text, id), true);

    /// <summary>
    /// Outside bundle mode the kind also picks the extension, such as ".xml" for Xml. After Text or
    /// Bytes the bundle's file is released unless busy; after Xml it is not.
    /// </summary>
    public static int ReadTextAssetSyncForLua(
        object? owner, ResExtType kind, string bundleName, string? assetName, LoadTextAssetDoneHandler? callback) =>
        ReadSimpleResSync<TextAsset>(owner, kind, bundleName, assetName, (text, id) => callback?.Invoke(text, id), true);
}
