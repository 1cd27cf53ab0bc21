/*
 * Keeps a fixed roster of world-map monsters as shared immutable records, reached by name, as a
 * list or by id.
 */
namespace Sample.Realm;

/// <summary>A monster of the world map.</summary>
/// <param name="Id">Its row in "monster" and in "unitBase".</param>
public sealed record MonsterKind(int Id, string Name, int Level, int HitPoints, int Grade = 1)
{
    public const int BossGrade = 5;

    public static readonly MonsterKind Wolves = new(3201, "Grey Wolves", 1, 400);
    public static readonly MonsterKind Goblins = new(3202, "Goblin Raiders", 2, 900);
    public static readonly MonsterKind Shaman = new(3203, "Bog Shaman", 3, 1_500, Grade: 2);
    public static readonly MonsterKind Orc = new(3204, "Orc Marauder", 4, 2_400, Grade: 3);
    public static readonly MonsterKind Ogre = new(3205, "Hill Ogre", 5, 6_000, Grade: 4);
    public static readonly MonsterKind Dragon = new(3206, "Emberwing", 10, 80_000, BossGrade);

    /// <summary>
    /// Must stay below the fields it lists: static initialisers run in textual order, so a monster
    /// declared further down would enter the list as null.
    /// </summary>
    public static IReadOnlyList<MonsterKind> All { get; } = [Wolves, Goblins, Shaman, Orc, Ogre, Dragon];

    public bool IsBoss => Grade == BossGrade;

    /// <summary>
    /// Throws InvalidOperationException when no monster has the id.
    /// </summary>
    public static MonsterKind WithId(int id) => All.First(kind => kind.Id == id);
}
