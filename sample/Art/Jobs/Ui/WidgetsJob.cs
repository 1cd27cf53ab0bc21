namespace Sample.Art;

/// <summary>A texture with an alpha twin, for the widget gallery's loader.</summary>
internal sealed class WidgetsJob : ArtJob
{
    public override void Run(ArtOutput output) =>
        output.ImageWithAlphaTwin("Image/Keep", Castles.Castle(2, Red).Render(View.Isometric(110)));
}
