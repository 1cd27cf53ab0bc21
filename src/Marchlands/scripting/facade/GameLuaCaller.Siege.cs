using Kiln.Lua;

namespace Marchlands;

// These act only while the siege exists. Missing keys read as 0.
public sealed partial class GameLuaCaller
{
    /// <summary>
    /// Answers "ReqSiegeData":
    /// { heros = { role ids }, monsterRole = { { roleId, isBoss, rate } }, bossRole = { { roleId, maxNum, fly } } }.
    /// A monster's "isBoss" of 1 means that it flies.
    /// </summary>
    public static void InitSiege(LuaTable data)
    {
        if (!SiegeLogic.Exists)
            return;
        // A hole in the list of heroes is skipped, so that the next hero takes the next place.
        LuaTable? heroes = data.Get<LuaTable>("heros");
        IEnumerable<int> given = Enumerable.Range(1, heroes?.Length ?? 0).Where(i => heroes!.Get<object>(i) != null);
        SiegeLogic.Instance.Init(
            [.. given.Select(i => heroes!.Get<int>(i))],
            ReadRecords(data, "monsterRole", entry => new SiegeMonsterVo
            {
                roleId = entry.Get<int>("roleId"),
                isFlyRole = entry.Get<int>("isBoss") == 1,
                rate = entry.Get<int>("rate"),
            }),
            ReadRecords(data, "bossRole", entry => new SiegeBossVo
            {
                roleId = entry.Get<int>("roleId"),
                maxNum = entry.Get<int>("maxNum"),
                isFlyRole = entry.Get<int>("fly") == 1,
            }));
    }

    /// <summary>Sends bosses in: { bossData = { { roleId, id, bossPid, x, y, flyRole } } }; x and y place the bar.</summary>
    public static void FreshMonsterBoss(LuaTable data)
    {
        if (!SiegeLogic.Exists)
            return;
        SiegeLogic.Instance.FreshBossEntity(ReadRecords(data, "bossData", entry => new SiegeBossEntity
        {
            roleId = entry.Get<int>("roleId"),
            id = entry.Get<long>("id"),
            monsterBossPid = entry.Get<int>("bossPid"),
            uiOffset = new Vector2(entry.Get<float>("x"), entry.Get<float>("y")),
            isFlyRole = entry.Get<int>("flyRole") == 1,
        }));
    }

    /// <summary>Ends the siege; the city follows shortly.</summary>
    public static void ExitSiege()
    {
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.Exit();
    }

    public static void EnableSiegeCameraTouch(bool enabled)
    {
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.SetCameraTouchEnable(enabled);
    }

    // Entries that are not tables are skipped.
    private static List<T> ReadRecords<T>(LuaTable data, string key, Func<LuaTable, T> read)
    {
        LuaTable? list = data.Get<LuaTable>(key);
        return [.. Enumerable.Range(1, list?.Length ?? 0).Select(i => list!.Get<object>(i)).OfType<LuaTable>().Select(read)];
    }
}
