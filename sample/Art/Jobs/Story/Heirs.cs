namespace Sample.Art;

/// <summary>The heirs of the story, of whom the player chooses one to lead. Each id is that of a row of "unitBase".</summary>
internal static class Heirs
{
    public static (int Id, string Portrait, Person Look)[] All =>
    [
        (6001, "lord", Heroes.Looks["lord"]), (6002, "lady", Heroes.Looks["lady"]),
        (6003, "outrider", Heroes.Looks["rogue"] with { Headgear = Headgear.Circlet, Weapon = Weapon.Sword, Trim = Gold }),
    ];

    public static Figure FigureOf(int id) => All.Single(heir => heir.Id == id).Look.ToFigure();
}
