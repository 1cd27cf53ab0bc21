/*
 * Gathers what the troop battle's screens show about both sides. SetRed and SetBlue each fill one
 * half from a player of the report and do not depend on each other's order. The counts come from
 * SlgDef, and the losses are the difference between before and after. The fields that belong to
 * neither side are left to the caller.
 */
using Client2Server;

namespace Marchlands;

public static partial class BattleLua
{
    /// <summary>The totals for the troop battle's screens, in the order of their JSON. Red is left, blue is right.</summary>
    public sealed class SlgUiInfo
    {
        /// <summary>
        /// The colours follow the sides of the report, not the watcher; viewSide tells the screen
        /// from where the battle is seen.
        /// </summary>
        public List<SlgUiHero> blueHero = [];
        public string blueAlicName = "", bluePlayerName = "";
        public long bluePlayerId;
        public int blueArmyNum, blueLeftNum, blueSubNum;
        public long blueHp, blueAfterHp, blueTsubHp, blueWallHp, blueWallHpAfter;
        public int blueDragonPid, blueDragonAwake, blueFormationId;

        public List<SlgUiHero> redHero = [];
        public string redAlicName = "", redPlayerName = "";
        public long redPlayerId;
        public int redArmyNum, redLeftNum, redSubNum;
        public long redHp, redAfterHp, redTsubHp, redWallHp, redWallHpAfter;
        public int redDragonPid, redDragonAwake, redFormationId;

        /// <summary>
        /// Not touched by SetRed or SetBlue, so these stay 0 until the caller sets them.
        /// </summary>
        public int result, viewSide, battleType, dragonLvId;

        internal void SetBlue(SlgPlayer player)
        {
            (blueHero, blueFormationId) = (HeroesOf(player), player.FormationId);
            (blueAlicName, bluePlayerName, bluePlayerId) = (player.AllianceName, player.PlayerName, player.PlayerId);
            // Must run before the losses are worked out at the end: 1000 soldiers with 640 left
            // give a loss of 360. A player without armies has sums of 0.
            SlgDef.CalSoldierNum(player, out blueArmyNum, out blueLeftNum);
            SlgDef.CalWallHp(player, out blueWallHp, out blueWallHpAfter);
            (blueHp, blueAfterHp) = (player.Armys.Sum(SlgDef.CalSoldierHp), player.Armys.Sum(SlgDef.CalSoldierAfterHp));
            (blueSubNum, blueTsubHp) = (blueArmyNum - blueLeftNum, blueHp - blueAfterHp);
        }

        /// <summary>
        /// The mirror of SetBlue; a total added to one is needed in the other, or the two halves of
        /// the screen disagree.
        /// </summary>
        internal void SetRed(SlgPlayer player)
        {
            (redHero, redFormationId) = (HeroesOf(player), player.FormationId);
            (redAlicName, redPlayerName, redPlayerId) = (player.AllianceName, player.PlayerName, player.PlayerId);
            SlgDef.CalSoldierNum(player, out redArmyNum, out redLeftNum);
            SlgDef.CalWallHp(player, out redWallHp, out redWallHpAfter);
            (redHp, redAfterHp) = (player.Armys.Sum(SlgDef.CalSoldierHp), player.Armys.Sum(SlgDef.CalSoldierAfterHp));
            (redSubNum, redTsubHp) = (redArmyNum - redLeftNum, redHp - redAfterHp);
        }

        /// <summary>
        /// Armies without a hero, or with hero id 0, are left out: ids 101, none, 0 and 205 give
        /// two entries. A place in this list is therefore not the army's place in the report.
        /// </summary>
        private static List<SlgUiHero> HeroesOf(SlgPlayer player) =>
        [
            .. player.Armys.Select(army => army.Hero).Where(hero => hero is { ProtoId: not 0 })
                .Select(hero => new SlgUiHero(hero.ProtoId, hero.IsLord, hero.Star, hero.Level)),
        ];
    }

    public sealed record SlgUiHero(int protoId, int isLord, int star, int level);
}
