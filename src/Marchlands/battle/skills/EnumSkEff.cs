namespace Marchlands;

/// <summary>The kinds of skill effect, as the tables name them. The replay treats them all alike.</summary>
public enum EnumSkEff
{
    Dmg = 1, LastDmg, Cure, LastCure, Prop, Dizzy, Silence, Diaup, Beat, Repel,
    Charm = 11, StopRecover, SuperArmor, God, AtkAdd, MagicAdd, AtkSub, MagicSub, RemoveGoodEff, RemoveBadEff,
    Linked = 21, PerMax, PerCur, Jump, Flash, Dash, Hook, LockPeople, LockPos, Summon,
    ShouWangDaZhao = 31, Thorns, AddMp, SubMp,
    LinkSkill = 100,
}
