namespace Kiln;

/// <summary>Scenes are no assets: an open bundle registers them instead. Only the lint loads one through its kind.</summary>
public sealed class SceneKind() : AssetKind(typeof(SceneTree), Ending)
{
    public const string Ending = ".scene.json";

    public override Asset Load(AssetSource source)
    {
        Build(source).DestroyNow();
        return new SceneTree();
    }

    internal static SceneObject Build(AssetSource source)
    {
        AuthoredValue json = source.Json();
        json.AllowOnly(TreeReader.ChildrenKey);
        return TreeReader.Read(json, source.Name);
    }

    private sealed class SceneTree : Asset;
}
