/*
 * Writes the title pictures. The backdrop and the logo are each made once and saved under two
 * paths with the same pixels per unit, so a changed setting must go into both calls.
 */
namespace Sample.Art;

/// <summary>The key art and the logo of the start-up and login screens.</summary>
internal sealed class TitleJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        Picture backdrop = Vista.Kingdom(1920);
        output.Image("UI/_Title/backdrop", backdrop, pixelsPerUnit: 150);
        output.Image("Image/Backdrop", backdrop, pixelsPerUnit: 150);
        Picture logo = Heraldry.Logo();
        output.Image("UI/_Title/logo", logo, pixelsPerUnit: 200);
        output.Image("Image/Logo", logo, pixelsPerUnit: 200);
        output.Image("UI/_Title/crest", Heraldry.Crest(256, Blue), pixelsPerUnit: 200);
        output.Image("Image/Cloud", EffectTextures.Cloud());
    }
}
