/*
 * Chooses what BuildHeadgear draws; None is zero and so the default.
 */
namespace Sample.Art;

public enum Headgear
{
    None,
    Helmet,
    PlumedHelmet,
    KettleHat,
    HornedHelmet,
    Hood,
    WizardHat,
    Crown,
    Circlet,
    StrawHat,
    Cap,
}
