/*
 * Builds ready-made civilian figures by setting options on a Person over a main colour and
 * converting it with ToFigure. The properties store nothing: reading one runs its whole expression
 * again, so a caller that needs the same figure repeatedly should keep the result.
 */
namespace Sample.Art;

public static class Townsfolk
{
    public static Figure Farmer =>
        new Person(Green) { Headgear = Headgear.StrawHat, Weapon = Weapon.Pitchfork, Trim = Sand }.ToFigure();

    public static Figure Maid =>
        new Person(Pink) { Robed = true, LongHair = true, Hair = Wheat, Trim = Cream, Girth = 0.9 }.ToFigure();

    public static Figure Merchant => new Person(Purple) { Headgear = Headgear.Cap, Girth = 1.25, Beard = 0.15 }.ToFigure();

    public static Figure Smith =>
        new Person(Leather) { Weapon = Weapon.Hammer, BareArms = true, Hair = Night, Beard = 0.3, Trim = Iron }.ToFigure();

    public static Figure Monk => new Person(Wood) { Headgear = Headgear.Hood, Robed = true, Trim = Sand }.ToFigure();

    /// <summary>Empty-handed, for climbing and pushing.</summary>
    public static Figure Adventurer => new Person(Blue) { Headgear = Headgear.Cap, Cape = Red, Hair = Clay }.ToFigure();
}
