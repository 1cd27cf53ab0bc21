namespace Marchlands;

/// <summary>The places and the numbers of a siege, authored on the scene's object "SiegeConfig".</summary>
public sealed class SiegeConfig : Component
{
    /// <summary>Entry 0 is the long shake and entry 2 the short one.</summary>
    [Authored] public List<ShakeParams> ShakeList = [];

    /// <summary>The rain of arrows. It and the two objects of the tower are played by showing them anew.</summary>
    [Authored] public SceneObject? JianYu;
    [Authored] public SceneObject? TowerModel;
    [Authored] public SceneObject? TowerBullet;

    [Authored] public TroopInfo? Shooter;
    [Authored] public TroopInfo? Tank;
    [Authored] public TroopInfo? InnerCityShooter;
    [Authored] public TroopInfo? Crossbow;

    /// <summary>Hero i stands at point i, and takes the x of its local scale as his own.</summary>
    [Authored] public List<SceneObject?> HeroPoint = [];

    /// <summary>Monsters come from a random one of these points; bosses take theirs in turn.</summary>
    [Authored] public List<SceneObject?> MonsterPoint = [];
    [Authored] public List<SceneObject?> FlyPoint = [];
    [Authored] public List<SceneObject?> MonsterBossPoint = [];
    [Authored] public List<SceneObject?> FlyBossPoint = [];

    /// <summary>Not read: a monster's hit points come from its role.</summary>
    [Authored] public int MonsterHp;

    /// <summary>The seconds between two monsters.</summary>
    [Authored] public float FreshGap;

    /// <summary>How many are made of each monster role, and the most that fight at once.</summary>
    [Authored] public int MaxMonsterNum;

    /// <summary>The seconds between the tower's attacks, from its wind-up to its shot, and from the shot to the damage.</summary>
    [Authored] public float TowerAtkGap = 20f;
    [Authored] public float TowerAtkDelay = 5f;
    [Authored] public float TowerAtkDmgDelay = 5f;
    [Authored] public int TowerDmg = 50;

    /// <summary>The tower hits so many of the monsters that have fought longest.</summary>
    [Authored] public int TowerKillNum = 20;

    [Authored] public float ScaleOriginZ;
    [Authored] public float ScaleMinZ = 5f;
    [Authored] public float ScaleMultiplier = 1f;

    /// <summary>How large a unit is at a depth.</summary>
    public float DepthScale(Vector3 position) => ScaleByAxis.GetScale(position, ScaleOriginZ, ScaleMinZ, ScaleMultiplier);

    /// <summary>One group of defenders: unit i stands at point i.</summary>
    public sealed class TroopInfo
    {
        public int RoleId;
        public int RoleNum;
        public List<SceneObject?> Point = [];

        /// <summary>The damage of each hit.</summary>
        public int DmgHp;
    }
}
