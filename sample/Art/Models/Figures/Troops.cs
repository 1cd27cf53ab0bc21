/*
 * Derives soldiers from one shared kit: Soldier sets the common equipment, and the other methods
 * use it as it is or override parts with a with-expression, except Archer, which starts from a
 * plain Person.
 */
namespace Sample.Art;

/// <summary>Soldiers in a side's colour, usually <c>Blue</c> or <c>Red</c>.</summary>
public static class Troops
{
    public static Figure Swordsman(Paint side) => Soldier(side).ToFigure();

    /// <summary>
    /// Null takes off the shield and armour that Soldier put on; the trim stays.
    /// </summary>
    public static Figure Spearman(Paint side) =>
        (Soldier(side) with { Headgear = Headgear.KettleHat, Weapon = Weapon.Spear, Shield = null, Armour = null }).ToFigure();

    public static Figure Archer(Paint side) =>
        new Person(side) { Headgear = Headgear.Hood, Weapon = Weapon.Bow, Trim = Cream }.ToFigure();

    public static Figure Cavalry(Paint side) =>
        Beasts.Horse(Leather.Lighter(0.1), Soldier(side) with { Headgear = Headgear.PlumedHelmet, Weapon = Weapon.Spear });

    private static Person Soldier(Paint side) =>
        new(side) { Armour = Steel, Headgear = Headgear.Helmet, Weapon = Weapon.Sword, Shield = side, Trim = Cream };
}
