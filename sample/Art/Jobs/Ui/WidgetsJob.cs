namespace Sample.Art;

/// <summary>The hamlet over which the widget gallery hangs its world-space panel, and a texture for its loader.</summary>
internal sealed class WidgetsJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        (string Name, Model Model)[] models =
        [
            ("castle", Castles.Castle(3, Blue)), ("tavern", Town.Tavern()), ("windmill", Town.Windmill()),
            ("forest", Nature.Forest()), ("oak", Nature.Oak()), ("hill", Nature.Hill()), ("flowers", Nature.Flowers()),
            ("rocks", Nature.Rocks()),
        ];
        output.Atlas("Image/Hamlet", models.Select(entry => (entry.Name, entry.Model.Render(View.Isometric(130)))));
        output.ImageWithAlphaTwin("Image/Keep", Castles.Castle(2, Red).Render(View.Isometric(80)));
    }
}
