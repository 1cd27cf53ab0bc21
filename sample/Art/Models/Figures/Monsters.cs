/*
 * Derives foes from one shared Greenskin look: each property copies it with a few changes, turns
 * the copy into a figure and scales that figure as a whole.
 */
namespace Sample.Art;

/// <summary>Two-legged foes; wolves, bats and dragons are among the <see cref="Beasts"/>.</summary>
public static class Monsters
{
    /// <summary>
    /// Monstrous leaves out hair and beard, so setting Hair or Beard on a copy shows nothing.
    /// </summary>
    private static readonly Person Greenskin = new(Leather) { Skin = 0x86B84A, Monstrous = true, BareArms = true, Trim = Red };

    public static Figure Goblin => (Greenskin with { Weapon = Weapon.Dagger, Girth = 0.9 }).ToFigure().Scaled(0.8);

    public static Figure GoblinArcher =>
        (Greenskin with { Weapon = Weapon.Bow, Headgear = Headgear.Cap, Cloth = Red.Darker(0.2) }).ToFigure().Scaled(0.8);

    public static Figure Shaman =>
        (Greenskin with
        {
            Weapon = Weapon.Staff,
            Headgear = Headgear.WizardHat,
            Cloth = Red.Darker(0.3),
            Robed = true,
            Trim = Bone
        }).ToFigure().Scaled(0.9);

    /// <summary>
    /// The iron covers chest, shoulders and boots, but BareArms still holds, so the sleeves stay
    /// skin.
    /// </summary>
    public static Figure Orc => (Greenskin with
    {
        Skin = 0x5F9558,
        Weapon = Weapon.Axe,
        Armour = Iron,
        Cloth = Red,
        Headgear = Headgear.HornedHelmet,
        Girth = 1.3,
    }).ToFigure().Scaled(1.15);

    /// <summary>A boss, twice a person's height.</summary>
    public static Figure Ogre =>
        (Greenskin with { Skin = 0xC98F62, Weapon = Weapon.Club, Cloth = Timber, Trim = Bone, Girth = 1.75, Cape = Grey })
        .ToFigure().Scaled(2.1);
}
