/*
 * Lists the heroes that Formations puts at the head of troops. Each skill carries the round of its
 * launch, so a hero's skills go off by round and not by their order here.
 */
namespace Sample.Server;

/// <summary>A row of the table "unitBase", with the hero's skills.</summary>
internal sealed record HeroKind(int Id, bool IsLord, params SkillKind[] Skills)
{
    public static readonly HeroKind Lord = new(2101, true, SkillKind.Rally, SkillKind.HeavyBlow);
    public static readonly HeroKind Knight = new(2102, false, SkillKind.Thunderclap, SkillKind.HeavyBlow);
    public static readonly HeroKind Ranger = new(2103, false, SkillKind.ArrowRain);
    public static readonly HeroKind Mage = new(2104, false, SkillKind.Firestorm);
    public static readonly HeroKind Barbarian = new(2105, false, SkillKind.Earthshaker, SkillKind.HeavyBlow);
    public static readonly HeroKind Cleric = new(2106, false, SkillKind.Aegis);
    public static readonly HeroKind Warlord = new(2107, true, SkillKind.DreadBlow, SkillKind.HeavyBlow);
    public static readonly HeroKind Rogue = new(2108, false, SkillKind.Venom);
    /// <summary>
    /// Horde and Lair have no other hero, so this one must count as their lord.
    /// </summary>
    public static readonly HeroKind Shaman = new(2109, true, SkillKind.Hex);
}
