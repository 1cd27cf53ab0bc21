/*
 * Renders each entry of Icons.All at 96 pixels into the skin's folder, prefixed with icon_.
 */
namespace Sample.Art;

internal sealed class IconsJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        foreach ((string name, Action<SKCanvas> draw) in Icons.All)
        {
            output.Image($"{SkinJob.Folder}icon_{name}", Icons.Render(draw, 96), pixelsPerUnit: 200);
        }
    }
}
