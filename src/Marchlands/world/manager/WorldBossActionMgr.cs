/*
 * Runs a small state machine per tile, Idle to Atk or Die and back, so that a monster's scene can
 * finish before the map catches up with the server. PlayAtk and PlayDie decide whether a scene is
 * due, and DoPlayAtk and DoPlayDie start it. A timer then sets the tile back to Idle and calls
 * CheckNextPlay, which reads the cached land to choose between monster, remains and nothing. A
 * death needs the boss to have been handed to AddBossCache beforehand.
 */
using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>
/// Plays two scenes that the server only implies: a march attacking a monster before it is shown going home, and a monster
/// dying before its remains are shown.
/// </summary>
public sealed class WorldBossActionMgr : Singleton<WorldBossActionMgr>
{
    /// <summary>A march that turned home longer ago than this has missed its scene.</summary>
    private const long FreshAttackMs = 2000;

    // All by tile id.
    private readonly Dictionary<int, BossLandInfo> _dicBossServerDataCache = [];
    /// <summary>
    /// A tile without an entry counts as Idle, the enum's zero value.
    /// </summary>
    private readonly Dictionary<int, BossPlayState> _dicPlayingBoss = [];
    private readonly Dictionary<int, WorldObjectMarch> _dicPlayingTroop = [];

    private static WorldObjsMgr World => WorldObjsMgr.Instance;

    public void AddBossCache(BossLandInfo boss) => _dicBossServerDataCache[boss.TileId] = boss;

    public void RemoveBossCache(int tileId)
    {
        _dicBossServerDataCache.Remove(tileId);
        _dicPlayingBoss.Remove(tileId);
        _dicPlayingTroop.Recycle(tileId);
    }

    public BossPlayState GetBossPlayState(int tileId) => _dicPlayingBoss.GetValueOrDefault(tileId);

    public void SetBossPlayState(int tileId, BossPlayState state) => _dicPlayingBoss[tileId] = state;

    /// <summary>Whether a march is shown attacking for now, rather than on its way.</summary>
    public bool PlayAtk(WalkRobot walk)
    {
        if (walk.IsAtkMonsterHome == 1)
        {
            // A march going home starts from the monster's tile, so its start position names the
            // scene.
            int tileId = MapUtil.GetTileId(walk.StartX, walk.StartY);
            if (_dicPlayingTroop.GetValueOrDefault(tileId)?.ServerData is { } attacker)
            {
                // The same march can be reported again during its scene; answering true here keeps
                // the scene from restarting.
                if (attacker.WalkOnlyId == walk.WalkOnlyId && IsPlaying(tileId))
                    return true;
                // A troop left by an earlier march is given back before the newer one takes the
                // tile.
                if (attacker.StartTime < walk.StartTime)
                    _dicPlayingTroop.Recycle(tileId);
            }

            // A march that turned home 1500 ms ago still gets its scene; one at exactly 2000 ms
            // does not.
            if (TimeUtil.Instance.GetTime() - walk.StartTime < FreshAttackMs)
            {
                DoPlayAtk(walk);
                return true;
            }
        }

        if (walk.IsScoutHome == 1)
            GameLuaCaller.PlaySound(WorldSounds.ScoutReturns);
        return false;
    }

    public void DoPlayAtk(WalkRobot walk)
    {
        int tileId = MapUtil.GetTileId(walk.StartX, walk.StartY);
        // With no monster shown nothing is played, but the timer below still runs, and EndAttack
        // then adds the march.
        if (World.MapMonsters.TryGetValue(tileId, out var monster))
        {
            RemainsOn(tileId)?.Active = false;
            SetBossPlayState(tileId, BossPlayState.Atk);
            monster.ChangePlayState(MapDefine.MonsterAtk);
            GameLuaCaller.PlaySound(WorldSounds.MonsterAttacked);
            // A troop already on the tile is reused with the new march's data, so a tile holds at
            // most one attacker.
            if (!_dicPlayingTroop.TryGetValue(tileId, out var attacker))
                _dicPlayingTroop[tileId] = attacker = WorldObjectMarch.Pool.GetItem(null);
            attacker.SetPlayAtkData(walk);
            CommandDispather.Instance.AddDrawObjectCommand(attacker);
        }

        UiTimers.Add(MapDefine.MonsterAtkPlayTime, 1, () => EndAttack(tileId, walk));
    }

    /// <summary>Whether a scene plays on a tile whose land has changed, be it a death that starts now.</summary>
    public bool PlayDie(int tileId)
    {
        if (!_dicBossServerDataCache.TryGetValue(tileId, out var boss))
            return false;
        if (IsPlaying(tileId))
            return true;

        var land = CacheMgr.Instance.BigMap.GetNewTileData(tileId);
        if (land is null)
            World.MapMonsters.Recycle(tileId);
        // A tile with no land fails this test too, its monster having just been recycled.
        if (land?.CellType != MapDefine.MapTypeDeadBody)
            return false;

        // The remains stay hidden until CheckNextPlay turns them on after the death.
        RemainsOn(tileId)?.Active = false;
        DoPlayDie(boss);
        return true;
    }

    public void DoPlayDie(BossLandInfo boss)
    {
        int tileId = boss.TileId;
        if (World.MapMonsters.TryGetValue(tileId, out var monster))
        {
            SetBossPlayState(tileId, BossPlayState.Die);
            monster.ChangePlayState(MapDefine.MonsterDie);
        }

        UiTimers.Add(MapDefine.MonsterDiePlayTime, 1, () =>
        {
            // Idle has to come first, because an unforced CheckNextPlay returns at once while a
            // scene is playing.
            SetBossPlayState(tileId, BossPlayState.Idle);
            CheckNextPlay(tileId, false);
        });
    }

    /// <summary>Settles a tile after a scene, or when it is cleared: its monster idles again, or goes.</summary>
    public void CheckNextPlay(int tileId, bool forceRemove)
    {
        if (!forceRemove && IsPlaying(tileId))
            return;

        // When forced, the land is taken as null, so both branches below are passed over and the
        // monster is recycled whatever the cache holds.
        var land = forceRemove ? null : CacheMgr.Instance.BigMap.GetNewTileData(tileId);
        if (land?.CellType == MapDefine.MapTypeDeadBody && RemainsOn(tileId) is { } remains)
        {
            // Falls through to the recycling below, so the monster goes as its remains appear.
            remains.Active = true;
        }
        else if (land?.BossLandInfo is not null)
        {
            World.MapMonsters.GetValueOrDefault(tileId)?.ChangePlayState(MapDefine.MonsterIdel);
            return;
        }

        World.MapMonsters.Recycle(tileId);
    }

    private static SceneObject? RemainsOn(int tileId) => World.MapRes.GetValueOrDefault(tileId)?.ObjTrans.OrNull();

    private bool IsPlaying(int tileId) => GetBossPlayState(tileId) != BossPlayState.Idle;

    private void EndAttack(int tileId, WalkRobot walk)
    {
        SetBossPlayState(tileId, BossPlayState.Idle);
        // The march is shown going home only if its end time is still ahead.
        if (TimeUtil.Instance.GetTime() < walk.OverTime)
            World.AddWorldMarch(walk);
        if (CacheMgr.Instance.BigMap.GetNewTileData(tileId)?.BossLandInfo is null)
            GameLuaCaller.PlaySound(WorldSounds.MonsterDies);
        CheckNextPlay(tileId, false);
        _dicPlayingTroop.Recycle(tileId);
    }
}
