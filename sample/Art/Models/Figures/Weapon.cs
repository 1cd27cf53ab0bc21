/*
 * Lists what a figure can hold; None is the default value.
 */
namespace Sample.Art;

public enum Weapon
{
    None,
    Sword,
    Spear,
    Bow,
    Staff,
    Axe,
    Hammer,
    Club,
    Dagger,
    Pitchfork,
}
