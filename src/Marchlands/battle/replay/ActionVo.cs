namespace Marchlands;

/// <summary>The recorded hits that one unit deals.</summary>
public sealed class ActionVo
{
    /// <summary>Its normal hits, in the report's order.</summary>
    public List<RecordDmg> AtkInfo = [];

    /// <summary>Its skill hits, in the report's order.</summary>
    public List<RecordDmg> SkillDmg = [];

    public EntityUnit.EmUnitType UnitType;

    /// <summary>When one of its attacks last counted, on the battle's clock.</summary>
    public float LastAtkTime;

    /// <summary>The least seconds between two attacks that count.</summary>
    public float AtkInterval;

    /// <summary>One recorded hit. The same object is in its attacker's, its defender's and its skill effect's list.</summary>
    public sealed class RecordDmg
    {
        public int AtkObjId;

        /// <summary>0 for a hit on the wall.</summary>
        public int DefObjId;

        public int AtkEntityId;
        public int DefEntityId;
        public int DefTrapObjId;
        public int DefTrapEntityId;
        public long SubHp;
        public int SubNum;
        public bool IsMiss;
        public bool IsCrit;

        /// <summary>It was blocked.</summary>
        public bool IsGedang;

        /// <summary>What a shield absorbed.</summary>
        public long HuDun;

        /// <summary>It has been shown or flushed.</summary>
        public bool AlreadyDo;

        public override string ToString() => FormattableString.Invariant(
            $"攻击方:{AtkEntityId} 防守方:{DefEntityId}  是否完成:{AlreadyDo}  闪避:{IsMiss} 暴击:{IsCrit} 格挡:{IsGedang}");
    }
}
