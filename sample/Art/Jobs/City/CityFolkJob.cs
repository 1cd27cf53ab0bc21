/*
 * Writes one sheet with a walk and an idle clip for each of six figures; the persons' templates in
 * CitySceneJob refer to these by the same names and ids and use both clips, so change them
 * together.
 */
namespace Sample.Art;

/// <summary>The townsfolk who walk the city's streets, in five directions.</summary>
internal sealed class CityFolkJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        (int Id, string Name, Figure Figure)[] folk =
        [
            (4001, "farmer", Townsfolk.Farmer), (4002, "maid", Townsfolk.Maid), (4003, "merchant", Townsfolk.Merchant),
            (4004, "smith", Townsfolk.Smith), (4005, "monk", Townsfolk.Monk), (4006, "guard", Troops.Spearman(Blue)),
        ];
        foreach ((int id, string name, Figure figure) in folk)
        {
            new SheetRole(id, "Prefab/City/Figure/" + name, figure)
            {
                View = View.Unit(64),
                FaceRight = true,
                Clips = [RoleClip.Walk, RoleClip.Idle with { Seconds = 1.8 }],
            }.Write(output);
        }
    }
}
