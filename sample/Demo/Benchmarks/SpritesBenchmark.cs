using GameFramework.SpriteAnim;

namespace Sample.Demo;

/// <summary>A thousand particle sprites of two creators on the march.</summary>
public sealed class SpritesBenchmark : Benchmark
{
    protected override void Measure()
    {
        OpenLogin();

        // Nothing but the sprites is drawn, so that the draw calls are theirs.
        ShownUi().ToList().ForEach(ui => ui.Visible = false);
        SceneObject page = AnimationShow.Instantiate(GalleryShow.Folder + "March", null);
        page.Find("Ground")!.Active = false;
        Pass(40);
        Report(MeasureFrames(2400));
        List<CreatorVisitor> creators =
            [.. page.GetInChildren<SpriteParticleSystemManager>()!.GetCreators()!.SelectMany(list => list)];
        Report("creators", creators.Count);
        Report("sprites", creators.Sum(creator => creator.particleCount));
    }
}
