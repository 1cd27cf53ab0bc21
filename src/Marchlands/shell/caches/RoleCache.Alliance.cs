using Client2Server;
using Kiln.Lua;

namespace Marchlands;

public sealed partial class RoleCache
{
    private const int RelationNeutral = 0;
    private const int RelationMine = 98;
    private const int RelationSameAlliance = 99;

    /// <summary>The player's alliance; its id is 0 when there is none.</summary>
    public AllianceInfo MAllianceInfo = new();

    private readonly Dictionary<long, int> _dicAllianceRelation = [];

    public void UpdateAlliance(LuaTable? info)
    {
        MAllianceInfo.Id = info?.Get<long>("id") ?? 0;
        MAllianceInfo.Name = info?.Get<string>("name") ?? "";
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
    }

    /// <summary>How a player stands to this one: 0 neutral, 1 friendly, 2 hostile, 98 self, 99 same alliance.</summary>
    public int GetAllianceRelation(long allianceId, long playerId)
    {
        if (playerId == PlayerId)
            return RelationMine;
        if (MAllianceInfo.Id < 1)
            return RelationNeutral;
        return allianceId == MAllianceInfo.Id ? RelationSameAlliance : _dicAllianceRelation.GetValueOrDefault(allianceId);
    }
}
