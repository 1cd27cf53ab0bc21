namespace Marchlands;

/// <summary>Fades an object in or out by frames, not by time: all the way takes 25.5 of them.</summary>
public sealed class FadePlayable : RendererPlayable
{
    private const float Opaque = 255f;
    private const float StepsPerFrame = 10f;

    [Authored] public SceneObject? FadeGameObj;
    [Authored] public FadeType Type = FadeType.Hide;

    /// <summary>The frame in which the clip began.</summary>
    public int startTime;

    protected override SceneObject? Target => FadeGameObj;

    public override void Played(int frameId) => startTime = frameId;

    public override void Process(int frameId)
    {
        if (!FadeGameObj.IsAlive())
            return;

        float steps = (frameId - startTime) * StepsPerFrame;
        float alpha = (Type == FadeType.Hide ? Opaque - steps : steps) / Opaque;
        foreach (var sprite in Sprites)
            sprite.OrNull()?.Color = sprite.Color with { A = Math.Clamp(alpha, 0f, 1f) };

        // A material's alpha is left to run past either end.
        foreach (var mesh in Meshes)
            mesh.OrNull()?.OwnMaterial.Color = mesh.OwnMaterial.Color with { A = alpha };
    }
}
