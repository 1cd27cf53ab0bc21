-- What the scripts know of the maps, and what a player can ask of the server there.
local Events = require "Core.Events"
local Net = require "Core.Net"
local Player = require "Core.Player"
local Toast = require "Core.Toast"

local Realm = {
    -- Raised when the view has another centre, when `armies` has changed, and with whether lands are being fetched.
    MOVED = "Realm.Moved",
    ARMIES = "Realm.Armies",
    FETCHING = "Realm.Fetching",

    centre = { x = 0, y = 0 },
    armies = {},
    hasFortress = false,
    -- The battlefield's entry reply.
    match = nil,
}

local relations = {}
local underClouds = false

function Realm.OnBattlefield()
    return GameLuaCaller.GetStageType() == GameStageType.Battlefield
end

function Realm.Home()
    for _, land in ipairs(Realm.OnBattlefield() and Realm.match.land or {}) do
        if land.castleInfo and land.castleInfo.playerId == Player.info.playerId then return land end
    end
    return Player.info.cityInfo
end

-- "own", "ally", "friend", "foe" or "stranger".
function Realm.Standing(allianceId, playerId)
    if playerId == Player.info.playerId then return "own" end
    if allianceId == Player.info.alliance.id then return "ally" end
    return ({ "friend", "foe" })[relations[allianceId] or 0] or "stranger"
end

function Realm.JumpTo(x, y, onArrival)
    GameLuaCaller.SwitchPos(x, y, true, onArrival == nil, onArrival, nil, false)
end

function Realm.Travel(stage)
    if underClouds then return end
    underClouds = true
    GameLuaCaller.ShowSwitchSceneEffect(true, function() GameLuaCaller.ChangeStage(stage) end)
end

function Realm.Arrived()
    if not underClouds then return end
    underClouds = false
    GameLuaCaller.ShowSwitchSceneEffect(false)
end

local function request(name, body, refusalText, onDone)
    Net.Send(name, body, function(reply, rt)
        if rt ~= Net.SUCCESS then return Toast.Show(refusalText, "ui://Common/icon_warning") end
        if onDone then onDone(reply) end
    end)
end

function Realm.AskEnvoy()
    request("sample.AskEnvoy", {}, "world_refused", function(reply)
        Realm.hasFortress = reply.hasFortress
        for _, standing in ipairs(reply.standings) do relations[standing.allianceId] = standing.relation end
        GameLuaCaller.UpdateAllianceRelation(reply.standings)
    end)
end

function Realm.SetArmies(armies)
    Realm.armies = armies
    Events.Raise(Realm.ARMIES)
end

function Realm.March(x, y, order, onDrake)
    request("sample.SendMarch", { x = x, y = y, order = order, onDrake = onDrake }, "world_march_refused", function()
        GameLuaCaller.PlaySound(3010)
    end)
end

function Realm.Hasten(groupId)
    request("sample.HastenMarch", { groupId = groupId }, "world_hasten_refused")
end

function Realm.Summon(x, y)
    request("sample.SummonMonster", { x = x, y = y }, "world_place_refused")
end

function Realm.MoveCastle(x, y)
    request("sample.MoveCastle", { x = x, y = y }, "world_place_refused", function()
        Player.MoveCity(x, y)
        GameLuaCaller.MoveCity(x, y)
        Events.Raise(Realm.MOVED)
    end)
end

function Realm.PlaceFortress(x, y, offTheMap)
    if offTheMap == 1 then return Toast.Show("world_fortress_edge") end
    local name = Realm.hasFortress and "client2server.MoveAllianceFortress" or "client2server.UseAllianceFortress"
    request(name, { x = x, y = y }, "world_place_refused", function()
        Realm.hasFortress = true
        Toast.Show("world_fortress_built", "ui://Common/icon_flag")
    end)
end

function Realm.EnterBattlefield()
    request("client2server.EnterBattlefield", {}, "world_refused", function(reply)
        Realm.match = reply
        Realm.Travel(GameStageType.Battlefield)
    end)
end

return Realm
