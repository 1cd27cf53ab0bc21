/*
 * Holds the looks of the named characters as Person records and turns them into figures on
 * request. Looks is the one table: Named finds an entry in it, and the overload with a side first
 * copies the entry with another cape, so the shared one is not changed. The shorthand properties
 * go through the same lookup.
 */
namespace Sample.Art;

/// <summary>The named characters.</summary>
public static class Heroes
{
    /// <summary>Their looks by name, to be varied or put on a horse.</summary>
    public static readonly IReadOnlyDictionary<string, Person> Looks = new Dictionary<string, Person>
    {
        ["knight"] = new(Blue)
        {
            Armour = Steel,
            Headgear = Headgear.PlumedHelmet,
            Weapon = Weapon.Sword,
            Shield = Blue,
            Cape = Red,
            Hair = Wheat
        },
        ["ranger"] = new(Leather.Lighter(0.15))
        {
            Headgear = Headgear.Hood,
            Weapon = Weapon.Bow,
            Cape = Pine,
            Hair = Orange,
            LongHair = true
        },
        ["mage"] = new(Purple) { Headgear = Headgear.WizardHat, Weapon = Weapon.Staff, Robed = true, Hair = Snow, Beard = 1 },
        ["barbarian"] = new(Leather)
        {
            Headgear = Headgear.HornedHelmet,
            Weapon = Weapon.Axe,
            Hair = Clay,
            Beard = 0.7,
            BareArms = true,
            Girth = 1.25,
            Trim = Bone
        },
        ["cleric"] = new(Snow)
        {
            Headgear = Headgear.Circlet,
            Weapon = Weapon.Hammer,
            Robed = true,
            Cape = Teal,
            Shield = Teal,
            Hair = Yellow,
            LongHair = true
        },
        ["rogue"] = new(Night.Lighter(0.15))
        {
            Weapon = Weapon.Dagger,
            Cape = Red.Darker(0.2),
            Hair = Night,
            Skin = Tan.Mix(Leather, 0.55),
            Trim = Steel,
            Girth = 0.92
        },
        ["lord"] = new(Blue) { Headgear = Headgear.Crown, Weapon = Weapon.Sword, Armour = Gold, Cape = Red, Beard = 0.25 },
        ["lady"] = new(Blue.Mix(Purple, 0.3))
        {
            Headgear = Headgear.Crown,
            Robed = true,
            Cape = Snow,
            Hair = Clay.Darker(0.3),
            LongHair = true,
            Girth = 0.92
        },
        ["advisor"] = new(Teal.Darker(0.2)) { Headgear = Headgear.Cap, Robed = true, Hair = Grey.Lighter(0.5), Beard = 0.55 },
        ["warlord"] = new(Red.Darker(0.2))
        {
            Armour = Iron,
            Headgear = Headgear.HornedHelmet,
            Weapon = Weapon.Sword,
            Shield = Night,
            Cape = Red,
            Hair = Night,
            Beard = 0.3,
            Girth = 1.15,
            Trim = Red
        },
    };

    /// <summary>
    /// Each read makes a new Figure, so keep the result where it is used repeatedly.
    /// </summary>
    public static Figure Knight => Named("knight");

    /// <summary>
    /// Relies on this key being in Looks; a renamed entry fails only when the property is read.
    /// </summary>
    public static Figure Lord => Named("lord");

    /// <summary>
    /// An unknown name throws KeyNotFoundException, and names are case-sensitive; the overload
    /// below does the same. Its cape paint also reaches headgear that borrows the cape's colour,
    /// the knight's plume and the ranger's hood, and someone without a cape, such as the mage,
    /// gains one.
    /// </summary>
    public static Figure Named(string name) => Looks[name].ToFigure();

    /// <summary>A hero wearing a cape in a side's colour.</summary>
    public static Figure Named(string name, Paint side) => (Looks[name] with { Cape = side }).ToFigure();
}
