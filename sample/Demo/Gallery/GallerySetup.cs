namespace Sample.Demo;

/// <summary>Leaves the object through which the Workshop's scripts reach the gallery and the dragons.</summary>
internal sealed class GallerySetup : ISampleSetup
{
    public void Attach(SampleServers servers)
    {
        var node = new SceneObject(nameof(GalleryShow));
        node.KeepAcrossScenes();
        node.Add<GalleryShow>();
        node.Add<DragonBattle>();
    }
}
