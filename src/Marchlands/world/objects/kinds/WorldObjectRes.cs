/*
 * Shows a resource tile with its level and, while troops gather there, a flag. UpdateGatherIcon is
 * the centre: it picks the flag through GetSpriteName, which asks HasSpecialReward whether a rare
 * reward is due. If one is still to come, that question starts a timer, whose callback refreshes
 * the flag when the time is reached. BeforeRecover must stop the timer and drop the parsed
 * rewards, since the object is used again for other tiles.
 */
using System.Text.Json;
using Client2Server;

namespace Marchlands;

/// <summary>A resource tile, or the remains of a monster. It carries a flag while troops gather there.</summary>
public class WorldObjectRes : WorldObjectBase, PoolItem<ResLandInfo>
{
    private const int NoTime = -1;

    public static readonly WorldDataObjPool<WorldObjectRes, ResLandInfo> Pool = new(nameof(WorldObjectRes), PoolCapacity);

    public ResLandInfo? ResServerData;

    private SceneObject? _isGathering;
    private int _timerId;

    /// <summary>The rare rewards by the server second from which they can be had.</summary>
    private Dictionary<int, Dictionary<int, int>?>? _dicResRwd;

    private int _minGetRwdTime = NoTime;

    public void SetData(ResLandInfo serverData)
    {
        TakeIntoUse();
        ResServerData = serverData;
        // The cell type comes from the cached tile, not from the record; without tile data the
        // name stays empty and the resource is not shown.
        if (CacheMgr.Instance.BigMap.GetNewTileData(serverData.TileId) is { } land)
            SpriteName = MapModels.ResourceSprite(land.CellType, serverData) ?? "";
        if (SpriteName.Length == 0)
            Log.Warn($"The resource {serverData.ResType} of level {serverData.Lv} has no map model, and is not shown.");
        StandOn(serverData.TileId);
    }

    public void AfterIntoObjectPool() => ResServerData = null;

    public override void AfterInstanceGObj()
    {
        ShowLevelLabel(ResServerData!.Lv);
        UpdateGatherIcon();

        // The remains wait until the monster's scene is over.
        if (WorldBossActionMgr.Instance.GetBossPlayState(ResServerData.TileId) != BossPlayState.Idle)
            ObjTrans!.Active = false;
    }

    public override void BeforeRecover()
    {
        ReleaseSprite(ref _isGathering);
        // The tile may still be hidden for the monster's scene, and a parked scene object must not
        // reach its next user inactive.
        ObjTrans.OrNull()?.Active = true;
        DeleteTimer();
        // HasSpecialReward parses only when this is null, so a leftover would give the next tile
        // these rewards.
        _dicResRwd = null;
        _minGetRwdTime = NoTime;
        Pool.RecoverItem(this);
    }

    public void UpdateGatherIcon()
    {
        // This is also how the flag goes away once the tile's state is no longer gathering.
        if (!IsRealised || ResServerData?.ForceState != MapDefine.ForceStateCollection)
        {
            ReleaseSprite(ref _isGathering);
            return;
        }

        var flag = ShowSprite(ref _isGathering, GetSpriteName(), WorldMapLayer.LayerGroundEff, ObjLevel + 1);
        flag.Layer = 0;
        flag.SetParent(ObjTrans, keepWorldPose: false);
        flag.LocalScale = MapDefine.MapGatherIconScale;
        flag.LocalPosition = MapDefine.MapGatherIconOffset.WithZ();
    }

    /// <summary>Whether a rare reward is due. If one is still to come, a timer watches for it.</summary>
    public bool HasSpecialReward()
    {
        // Each question starts afresh, so repeated refreshes leave no more than one timer running.
        DeleteTimer();
        if (string.IsNullOrEmpty(ResServerData?.RareReward))
            return false;

        _dicResRwd ??= ParseRewards(ResServerData.RareReward);
        if (_dicResRwd.Count == 0)
            return false;

        // With rewards at 500 and 900, a clock of 600 answers true; at 400 the answer is false and
        // the timer waits for 500.
        int earliest = _dicResRwd.Keys.Min();
        if (earliest <= Now)
            return true;

        _minGetRwdTime = earliest;
        _timerId = ModelTimerMgr.Instance.AddTimer(TimeModel.Others, UpdateSpecialReward, 1, 0);
        return false;
    }

    /// <summary>The picture of the gathering flag.</summary>
    public string GetSpriteName()
    {
        string prefix = HasSpecialReward() ? "flag_rwd_" : "flag_";
        int relation = CacheMgr.Instance.Role.GetAllianceRelation(ResServerData!.AllianceId, ResServerData.PlayerId);
        // Relation goes before resource type, so remains held by a friendly player get "2" and not
        // "4".
        if (relation is MapDefine.RelationTypeMine or MapDefine.RelationTypeSame or MapDefine.RelationTypeFriendly)
            return prefix + "2";
        return prefix + (ResServerData.ResType >= MapDefine.MonsterDieResTypeStart ? "4" : "1");
    }

    public void UpdateSpecialReward()
    {
        if (Now < _minGetRwdTime)
            return;
        DeleteTimer();
        // Refreshing asks HasSpecialReward again, which now finds the reward due, so "flag_1"
        // becomes "flag_rwd_1".
        if (_minGetRwdTime > 0)
            UpdateGatherIcon();
    }

    /// <summary>
    /// Unreadable text gives an empty table, which counts as no reward. The caller keeps it, so the
    /// warning is not repeated at each refresh.
    /// </summary>
    private static Dictionary<int, Dictionary<int, int>?> ParseRewards(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<int, Dictionary<int, int>?>>(json, JsonSerializerOptions.Web) ?? [];
        }
        catch (JsonException error)
        {
            Log.Warn($"A resource tile's rare rewards cannot be read: {error.Message}");
            return [];
        }
    }

    private void DeleteTimer()
    {
        // An id of 0 stands for no timer, which makes repeated calls harmless.
        if (_timerId > 0)
            ModelTimerMgr.Instance.DelTimer(_timerId);
        _timerId = 0;
    }
}
