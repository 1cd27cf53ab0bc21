namespace Marchlands;

public sealed partial class BattleEntityFactory
{
    /// <summary>Makes a side-view actor at the origin; null for an unknown role.</summary>
    /// <param name="faceDir">1 faces left.</param>
    /// <param name="moveSpeed">A pace in the server's terms.</param>
    public EntityActor? CreateRole(
        int actionRoleId, long objId, int faceDir, float moveSpeed, TimeModel tModel, Action? loadDoneDo)
    {
        if (!ConfigManager.Instance.DicActionRole.TryGetValue(actionRoleId, out ActionRoleSt? role))
            return null;
        EntityActor actor = CreateBtEntity<EntityActor>(tModel);
        actor.EntityAttr.AddObject(Attr.ActorRoleConf, role);
        actor.EntityAttr.AddInt64(Attr.ObjectId, objId);
        actor.EntityAttr.AddInt(Attr.FightSide, faceDir);
        actor.EntityAttr.AddAttr(Attr.Speed, GameAttr.TypeFloat, moveSpeed);
        actor.OnCreate(loadDoneDo, Vector3.Zero);
        return actor;
    }
}
