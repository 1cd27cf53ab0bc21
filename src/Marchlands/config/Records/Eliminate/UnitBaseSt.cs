namespace EliminateCore.Proto;

/// <summary>A row of "unitBase": a hero, monster or troop.</summary>
public sealed class UnitBaseSt
{
    public UnitBaseSt()
    {
    }

    public UnitBaseSt(
        int id, int colour, int len, int rage, int hp, int attack, int defence, int hit, int crit, int critMult, int hpGrowth,
        int attackGrowth, int defenceGrowth, int skill, string skeleton, int boss, int army, int npcType, Vector2_Int march,
        List<int> starAttribute)
    {
        this.id = id;
        this.colour = colour;
        this.len = len;
        this.rage = rage;
        this.hp = hp;
        this.attack = attack;
        this.defence = defence;
        this.hit = hit;
        this.crit = crit;
        this.critMult = critMult;
        this.hpGrowth = hpGrowth;
        this.attackGrowth = attackGrowth;
        this.defenceGrowth = defenceGrowth;
        this.skill = skill;
        this.skeleton = skeleton;
        this.boss = boss;
        this.army = army;
        this.npcType = npcType;
        this.march = march;
        this.starAttribute = starAttribute;
    }

    public int id { get; set; }

    /// <summary>The id of the unit's row in "actionRole".</summary>
    public int role { get; set; }

    public int colour { get; set; }
    public string name { get; set; }
    public string realName { get; set; }
    public int len { get; set; }
    public int rage { get; set; }
    public long hp { get; set; }
    public int attack { get; set; }
    public int defence { get; set; }
    public int deadMusic { get; set; }
    public int attackMusic { get; set; }
    public int hitMusic { get; set; }
    public int hit { get; set; }
    public int crit { get; set; }
    public int critMult { get; set; }
    public int hpGrowth { get; set; }
    public int attackGrowth { get; set; }
    public int defenceGrowth { get; set; }
    public int skill { get; set; }
    public string skeleton { get; set; }
    public int startRage { get; set; }
    public int atkWay { get; set; }
    public int atkEffect { get; set; }
    public int signType { get; set; }
    public int boss { get; set; }
    public int army { get; set; }
    public int npcType { get; set; }
    public float monsterShape { get; set; }
    public Vector2_Int march { get; set; }
    public List<int> starAttribute { get; set; }
}
