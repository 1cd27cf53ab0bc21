/*
 * Colours the sprites and meshes that the base class gathers under DarkGameObj in SceneStarted.
 * Played gives them TmpDark, Paused sets plain white rather than the colours they had before, and
 * SceneStopped empties both lists, after which Tint has nothing to colour.
 */
namespace Marchlands;

/// <summary>Tints an object grey while its clip plays.</summary>
public sealed class DarkPlayable : RendererPlayable
{
    [Authored] public SceneObject? DarkGameObj;
    [Authored] public Color TmpDark = new(0.7f, 0.7f, 0.7f, 1f);

    protected override SceneObject? Target => DarkGameObj;

    public override void Played(int frameId) => Tint(TmpDark);

    public override void Paused() => Tint(Color.White);

    public override void SceneStopped()
    {
        Sprites.Clear();
        Meshes.Clear();
    }

    private void Tint(Color color)
    {
        if (!DarkGameObj.IsAlive())
            return;

        foreach (var sprite in Sprites)
            sprite.OrNull()?.Color = color;
        foreach (var mesh in Meshes)
            mesh.OrNull()?.OwnMaterial.Color = color;
    }
}
