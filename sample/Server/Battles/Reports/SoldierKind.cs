namespace Sample.Server;

/// <summary>A row of the table "solider", with the usual strength of a troop of it.</summary>
internal sealed record SoldierKind(int Id, int HpEach, int Men, bool Shoots = false)
{
    public static readonly SoldierKind Swordsman = new(2001, 12, 1200);
    public static readonly SoldierKind Archer = new(2002, 8, 900, Shoots: true);
    public static readonly SoldierKind Cavalry = new(2003, 20, 600);
    public static readonly SoldierKind Catapult = new(2004, 45, 150);
    public static readonly SoldierKind Ballista = new(2005, 60, 20, Shoots: true);
    public static readonly SoldierKind Goblin = new(2011, 7, 1500);
    public static readonly SoldierKind GoblinArcher = new(2012, 6, 900, Shoots: true);
    public static readonly SoldierKind Orc = new(2013, 24, 500);
    public static readonly SoldierKind Ogre = new(2014, 160, 200);

    // One creature for each of the other ways in which a role can be animated.
    public static readonly SoldierKind Golem = new(2021, 40, 300);
    public static readonly SoldierKind Bombard = new(2022, 30, 200);
    public static readonly SoldierKind Warlock = new(2023, 9, 500, Shoots: true);
    public static readonly SoldierKind Brute = new(2024, 12, 700);
}
