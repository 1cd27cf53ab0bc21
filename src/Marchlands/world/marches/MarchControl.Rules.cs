using Client2Server;

namespace Marchlands;

// What follows from a march's record alone: whose it is, its frame, its ends and the pace of its line.
public sealed partial class MarchControl
{
    /// <summary>The scroll speed of a line whose march covers one unit a second.</summary>
    public const float LineSpeedPerUnit = 3.34f;

    private const float MaxLineSpeed = 12;
    private const int AttackRun = 3;
    private const int GatherRun = 4;
    private const int TransportRun = 5;
    private const int HomewardRun = 8;
    private const int RallyAttackRun = 103;
    private const int LineTypes = 4;

    private static readonly Vector2 TileMiddle = new(0, MapDefine.TileHeight / 2);

    /// <summary>How a march concerns the player; one of the "ForceRun" constants of <see cref="MapDefine"/>.</summary>
    public static int GetLineType(WalkRobot walk)
    {
        var role = CacheMgr.Instance.Role;
        if (walk.PlayerId == role.PlayerId)
            return MapDefine.ForceRunMine;

        long alliance = role.MAllianceInfo.Id;
        if (alliance > 0 && walk.AllianceId == alliance)
            return MapDefine.ForceRunAlliance;

        bool isAimedAtPlayer = (alliance > 0 && walk.TargetAllianceId == alliance)
            || new Vector2(walk.GotoX, walk.GotoY) == role.MainCityPos
            || (walk.RunType == HomewardRun && new Vector2(walk.StartX, walk.StartY) == role.MainCityPos)
            || LuaMgr.Instance.ObjectCallFunc("GetPosHasMyGroup", walk.GotoX, walk.GotoY) is true;
        return isAimedAtPlayer ? MapDefine.ForceRunAttackMe : MapDefine.ForceRunNone;
    }

    /// <summary>The action frame that shows a march, and whether it is mirrored; 0 when there is none.</summary>
    public static void GetSkinFrameId(WalkRobot? walk, int frameType, out int frameId, out bool flip)
    {
        (frameId, flip) = (0, false);
        if (walk is { KingHeroProtoId: > 0 and var hero } && frameType == MapDefine.HeroAtk)
            frameId = MapUtil.GetFrameId(WorldResMgr.Instance.GetHeroFrameId(hero, frameType), ActionDirEnum.Left);
        else if (walk is not null && SkinOf(walk) is { } skin)
            frameId = GetFrame(skin, walk, out flip);
    }

    /// <summary>An action's frame for the direction in which a march goes.</summary>
    public static int GetFrame(int frameId, WalkRobot walk, out bool flip)
    {
        MapUtil.GetDirFrameByWalkRobot(walk, out int direction, out flip);
        return MapUtil.GetFrameId(frameId, direction);
    }

    /// <summary>How fast the dashes of a march's line move.</summary>
    public static float GetSpeed(WalkRobotHelper helper)
    {
        double secondsLeft = helper.EndSec - WalkRobotHelper.Now;
        float distance = Vector2.Distance(helper.PointWith(secondsLeft) ?? helper.WorldEndPos, helper.WorldEndPos);
        float speed = MathF.Min((float)(distance / secondsLeft) * LineSpeedPerUnit, MaxLineSpeed);
        return float.IsFinite(speed) ? speed : 0;
    }

    /// <summary>Where a march starts or ends on a tile: in its middle, but at the foot of a wonder.</summary>
    public static Vector2 GetWorldPos(int x, int y)
    {
        var mapPos = new Vector2(x, y);
        var corner = MapUtil.Instance.ChangeMapPos2WorldPoint(mapPos);
        return WonderHelper.Instance.GetNpcTileId(mapPos) > 0 ? corner : corner + TileMiddle;
    }

    private static int? SkinOf(WalkRobot walk)
    {
        int behaviour = walk is { GoRunType: AttackRun, MassId: > 0 } ? RallyAttackRun : walk.GoRunType;
        var skins = MapDefine.RunSkin;
        bool isListed = skins.TryGetValue(behaviour, out var frames) || skins.TryGetValue(AttackRun, out frames);
        if (isListed && frames is null)
            return WorldResMgr.Instance.GetHeroFrameId(walk.KingHeroProtoId, MapDefine.HeroWalk);

        bool carriesGoods = walk is { GoRunType: GatherRun or TransportRun, IsGetResHome: not 0 };
        int index = GetLineType(walk) + (carriesGoods ? LineTypes : 0);
        if (index < frames?.Count)
            return frames[index];
        Log.Warn($"The march behaviour {behaviour} has no skin at place {index}.");
        return null;
    }
}
