using Client2Server;
using Kiln.Lua;

namespace Marchlands;

public sealed partial class RoleCache
{
    /// <summary>In place of a player's id, asks about an alliance alone.</summary>
    public const long NoPlayer = -1;

    /// <summary>The player's alliance; its id is 0 when there is none.</summary>
    public AllianceInfo MAllianceInfo = new();

    private readonly Dictionary<long, int> _dicAllianceRelation = [];

    public void UpdateAlliance(LuaTable? info)
    {
        MAllianceInfo.Id = info?.Get<long>("id") ?? 0;
        MAllianceInfo.Name = info?.Get<string>("name") ?? "";
        ChangeAllianceRelationDisplay();
    }

    /// <summary>Replaces the relations of the other alliances to the player's.</summary>
    public void UpdateAllianceRelation(LuaTable? list)
    {
        _dicAllianceRelation.Clear();
        if (list is null)
            return;

        for (int i = 1, count = list.Length; i <= count; i++)
        {
            if (list.Get<LuaTable>(i) is { } entry)
                _dicAllianceRelation[entry.Get<long>("allianceId")] = entry.Get<int>("relation");
        }

        ChangeAllianceRelationDisplay();
    }

    /// <summary>How a player stands to this one: 0 neutral, 1 friendly, 2 hostile, 98 self, 99 same alliance.</summary>
    public int GetAllianceRelation(long allianceId, long playerId)
    {
        if (playerId == PlayerId)
            return MapDefine.RelationTypeMine;
        if (MAllianceInfo.Id < 1)
            return MapDefine.RelationTypeNeutral;
        return allianceId == MAllianceInfo.Id ? MapDefine.RelationTypeSame : _dicAllianceRelation.GetValueOrDefault(allianceId);
    }

    public Color GetAllianceRelationColor(long allianceId, long playerId) => GetAllianceRelation(allianceId, playerId) switch
    {
        MapDefine.RelationTypeMine => MapDefine.LineColorMine,
        MapDefine.RelationTypeFriendly or MapDefine.RelationTypeSame => MapDefine.LineColorAlliance,
        MapDefine.RelationTypeHostile => MapDefine.LineColorEnemy,
        _ => MapDefine.LineColorOther,
    };

    /// <summary>Recolours all that shows a relation, while the world map is the current stage.</summary>
    public void ChangeAllianceRelationDisplay()
    {
        if (!GameStageMachine.Instance.IsWorldCaChe())
            return;

        var world = WorldObjsMgr.Instance;
        world.UpdateCityAlliance();
        world.UpdateAllStronghold();
        world.UpdateAllianceMarch();
        world.UpdateResGatherIcon();
        world.UpdateStationColor();
    }
}
