-- What a tile's panel says and offers: { title, kind, about, orders, scale }, where scale is the icon's, in UI units a map unit.
local Config = require "Core.Config"
local Lang = require "Core.Lang"
local Realm = require "UIModule.World.Realm"
local Wording = require "UIModule.World.Wording"

local TileCard = {}

local ATTACK, GATHER, SCOUT, CAMP, EXPLORE, OCCUPY, REINFORCE = 0, 1, 2, 3, 4, 5, 6
local WATER, BLOCKED = 500, 501
local GATHERING = 8
local TILE_SCALE, SITE_SCALE, CASTLE_SCALE, LARGE_SCALE = 64, 50, 30, 22

local function march(order)
    local look = Wording.orders[order]
    return { title = "world_order_" .. look.name, icon = look.icon, button = look.button,
        run = function(x, y) Realm.March(x, y, order) end }
end

local function action(name, icon, run)
    return { title = "world_order_" .. name, icon = icon, button = "OrderBlue", run = run }
end

local function card(title, kind, about, scale, ...)
    return { title = title, kind = kind, about = about, scale = scale, orders = { ... } }
end

local function level(number)
    return Lang.Get("world_level", number)
end

local function castle(info)
    local standing = Realm.Standing(info.AllianceId, info.PlayerId)
    local result = card(Wording.Lord(info.AllianceShortName, info.PlayerName), Lang.Get("world_castle", info.Lv),
        Lang.Get("world_castle_" .. standing, info.AllianceName), CASTLE_SCALE)
    if Realm.OnBattlefield() then
        result.orders = { standing ~= "own" and march(SCOUT) or nil }
    elseif standing == "own" then
        result.orders = { action("enter", "icon_city", function() Realm.Travel(GameStageType.City) end) }
    elseif standing == "ally" then
        result.orders = { march(REINFORCE) }
    elseif info.CoverOverTime.Count > 0 then
        result.about, result.orders = Lang.Get("world_shielded"), { march(SCOUT) }
    else
        result.orders = { march(ATTACK), march(SCOUT) }
    end
    return result
end

local function robot(info)
    local result = card(info.Name, level(Config.Table("worldRobot")[info.ProtoId].castleLv), Lang.Get("world_robot"),
        CASTLE_SCALE, march(ATTACK), march(SCOUT))
    if info.ProtectedEndTime > GameLuaCaller.GetSecTime() then
        result.about, result.orders = Lang.Get("world_shielded"), { march(SCOUT) }
    end
    return result
end

local function monster(info)
    local row = Config.Table("monster")[info.BossId]
    local result = card(row.name, level(row.level), Lang.Get("world_monster", info.BossHp, info.InitialHp), TILE_SCALE,
        march(ATTACK), action("drake", "icon_bolt", function(x, y) Realm.March(x, y, ATTACK, true) end))
    result.monster, result.monsterScale = info.BossId, row.grade >= 5 and 32 or row.grade == 4 and 40 or 52
    return result
end

local function resource(info)
    local taken = info.ForceState == GATHERING
    return card(Lang.Get("world_resource_" .. info.ResType), level(info.Lv),
        Lang.Get(taken and "world_taken" or "world_stock", info.ResNum), SITE_SCALE, march(taken and SCOUT or GATHER))
end

local function wonder(info, x, y)
    local name = Config.Table("wonderBattlefield")[1].name
    for _, site in pairs(Realm.OnBattlefield() and {} or GameLuaCaller.GetAllWonderConfigs()) do
        if site.Start4.x == x and site.Start4.y == y then name = site.Name end
    end
    local holder = Realm.OnBattlefield() and info.PlayerName or info.AllianceName
    return card(name, Lang.Get("world_wonder"), Lang.Get(holder == "" and "world_wonder_free" or "world_wonder_held", holder),
        LARGE_SCALE, march(OCCUPY))
end

local function terrain(x, y)
    local name, type = Lang.Get(GameLuaCaller.GetOriginalLandName(x, y)), GameLuaCaller.GetMapType(x, y)
    if type == WATER or type == BLOCKED then
        return card(name, Lang.Get("world_impassable"), Lang.Get("world_blocked"), TILE_SCALE)
    end
    if Realm.OnBattlefield() then return card(name, Lang.Get("world_open"), Lang.Get("world_field"), TILE_SCALE) end
    if GameLuaCaller.GetNpcType(x, y) > 0 then
        return card(name, Lang.Get("world_precinct"), Lang.Get("world_precinct_about"), TILE_SCALE, march(CAMP))
    end
    return card(name, Lang.Get("world_open"), Lang.Get("world_open_about"), TILE_SCALE, march(CAMP),
        action("move", "icon_castle", Realm.MoveCastle), action("summon", "icon_skull", Realm.Summon),
        action("fortress", "icon_hammer", GameLuaCaller.ShowWaitBuildStronghold))
end

function TileCard.Of(land, x, y)
    if not land then return terrain(x, y) end
    if land.BossLandInfo then return monster(land.BossLandInfo) end
    if land.CastleInfo then return castle(land.CastleInfo) end
    if land.WorldRobotLandInfo then return robot(land.WorldRobotLandInfo) end
    if land.ResInfo then return resource(land.ResInfo) end
    if land.WonderInfo then return wonder(land.WonderInfo, x, y) end

    local relic, station, fortress = land.RelicInfo, land.StationLandInfo, land.AllianceFortressLandInfo
    if relic then
        return card(Lang.Get("world_relic_" .. relic.RelicId), level(relic.RelicId), Lang.Get("world_relic", relic.RelicPower),
            TILE_SCALE, march(EXPLORE))
    elseif station then
        return card(Lang.Get("world_camp"), Lang.Get("world_" .. Realm.Standing(station.AllianceId, station.PlayerId)),
            Lang.Get("world_camp_about"), SITE_SCALE, march(SCOUT))
    elseif fortress then
        return card(Wording.Lord(fortress.AllianceShortName, Lang.Get("stronghold_name")), level(fortress.Lv),
            Lang.Get("world_fortress_about", fortress.AllianceNmae), LARGE_SCALE, march(SCOUT))
    end
    return card(Lang.Get(GameLuaCaller.GetOriginalLandName(x, y)), Lang.Get("world_claimed"),
        Lang.Get("world_claimed_about", land.BelongInfo and land.BelongInfo.PlayerName or "?"), TILE_SCALE)
end

return TileCard
