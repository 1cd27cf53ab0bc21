namespace Sample.Art;

/// <summary>The heirs of the story, of whom the player chooses one to lead. Each id is that of a row of "unitBase".</summary>
internal static class Heirs
{
    public static (int Id, string Portrait, Figure Figure)[] All =>
    [
        (6001, "lord", Heroes.Lord), (6002, "lady", Heroes.Named("lady")),
        (6003, "outrider", Outrider.ToFigure()),
    ];

    public static Figure FigureOf(int id) => All.Single(heir => heir.Id == id).Figure;

    private static Person Outrider => Heroes.Looks["rogue"] with { Headgear = Headgear.Circlet, Weapon = Weapon.Sword, Trim = Gold };
}
