namespace Sample.Demo;

/// <summary>Leaves the object through which the Workshop's scripts reach the <see cref="AnimationShow"/>.</summary>
internal sealed class AnimationShowSetup : ISampleSetup
{
    public void Attach(SampleServers servers)
    {
        var node = new SceneObject(nameof(AnimationShow));
        node.KeepAcrossScenes();
        node.Add<AnimationShow>();
    }
}
