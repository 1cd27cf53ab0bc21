/*
 * Tracks a troop's men through the fight. Losses is filled before the first blow, TakeBlow moves
 * one part of it at a time out of MenLeft, and ToArmy sets the men at the start against those
 * left, so it belongs after the last blow.
 */
using Client2Server;

namespace Sample.Server;

/// <summary>One army of a report while that is being written: a troop or a trap.</summary>
internal sealed class Troop(int objId, int place, SoldierKind soldier, HeroKind? hero, int men)
{
    public int ObjId => objId;

    /// <summary>
    /// Places 1, 4 and 7 give file 0. Traps count on from place 10, which is file 0 again.
    /// </summary>
    public int File => (place - 1) % Formations.Files;

    public SoldierKind Soldier => soldier;

    public HeroKind? Hero => hero;

    public int Men { get; } = men;

    public int MenLeft { get; private set; } = men;

    /// <summary>The men that each coming blow will cost.</summary>
    public Queue<int> Losses { get; set; } = [];

    /// <summary>
    /// Throws when no loss is left, so callers check the queue first. Ninety archers lost at 8
    /// health each give (90, 720).
    /// </summary>
    public (int Men, long Hp) TakeBlow()
    {
        int lost = Losses.Dequeue();
        MenLeft -= lost;
        return (lost, (long)lost * soldier.HpEach);
    }

    public SlgArmy ToArmy(Random dice) => new()
    {
        ObjId = objId,
        Pos = place,
        Units =
        {
            new UnitVo
            {
                ProtoId = soldier.Id,
                BeforeNum = Men,
                AfterNum = MenLeft,
                BeforeHp = (long)Men * soldier.HpEach,
                AfterHp = (long)MenLeft * soldier.HpEach,
            },
        },
        Hero = hero == null ? null : new SlgHero
        {
            ProtoId = hero.Id,
            IsLord = hero.IsLord ? 1 : 0,
            Star = dice.Next(2, 6),
            Level = dice.Next(12, 31),
            Skills = { hero.Skills.Select(skill => skill.Id) },
        },
    };
}
