/*
 * Reads an entity's current or target position from its attributes as a point with z 0, counting a
 * missing attribute as 0.
 */
namespace Marchlands;

public static partial class BattleDef
{
    public static Vector3 GetAttrPos(BattleEntity entity) => AttrPoint(entity, Attr.PosX, Attr.PosY);

    public static Vector3 GetAttrTargetPos(BattleEntity entity) => AttrPoint(entity, Attr.TargetX, Attr.TargetY);

    private static Vector3 AttrPoint(BattleEntity entity, string x, string y) =>
        new(entity[x]?.FloatVal ?? 0f, entity[y]?.FloatVal ?? 0f, 0f);
}
