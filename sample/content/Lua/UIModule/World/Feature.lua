-- The world map and the battlefield.
local Events = require "Core.Events"
local Lang = require "Core.Lang"
local Net = require "Core.Net"
local Panels = require "Core.Panels"
local Player = require "Core.Player"
local Realm = require "UIModule.World.Realm"
local Toast = require "Core.Toast"

local WORLD_ID = 1
local CAMP = 3
local GREAT_WONDERS = { [3101] = true, [3105] = true }
local DUSK_SECONDS = 185

local function inScene(path)
    return Scenes.Find("VirtualScene"):Find("WorldScene/" .. path)
end

local function showGround(stage)
    for _, ground in pairs(inScene("Ground").Children) do ground.Active = ground.Name == stage.Name end
end

local function openTile(x, y)
    Panels.Open("ClickLand", Vector2(x, y))
end

local function setTimeOfDay(seconds)
    return function() inScene("CameraRoot/Daylight"):ComponentNamed("DayNightCycle_2d").LifeTime = seconds end
end

return {
    panels = { "MapHud", "ClickLand", "ClickLandBattlefield", "ClickLine", "Search" },
    settings = require "UIModule.World.Settings",
    texts = (require "UIModule.World.Texts"),

    city = {
        { title = "World", icon = "icon_map", place = "corner", building = "wall",
            run = function() Realm.Travel(GameStageType.World) end },
    },

    stages = {
        Any = { enter = Realm.Arrived },
        World = {
            panels = { "MapHud" },
            enter = function(stage)
                showGround(stage)
                Realm.AskEnvoy()
            end,
            relogin = Realm.AskEnvoy,
            leave = function() Realm.SetArmies({}) end,
        },
        Battlefield = {
            panels = { "MapHud" },
            enter = showGround,
            leave = function()
                Realm.SetArmies({})
                Net.Send("sample.LeaveBattlefield", {})
            end,
        },
    },

    globals = {
        OnUpdateLocation = function(x, y)
            Realm.centre = { x = x, y = y }
            Events.Raise(Realm.MOVED)
        end,
        OnShowReqMap = function(fetching) Events.Raise(Realm.FETCHING, fetching) end,
        OpenMonsterInfo = openTile,
        OpenRelicInfo = openTile,
        ShowForceLine = function(march) Panels.Open("ClickLine", march) end,
        BuildAllianceFortress = Realm.PlaceFortress,
        GetCurWorldId = function() return WORLD_ID end,
        GetPlayerName = function() return Player.info.playerName end,
        GetTitleIconUrl = function() return "ui://Common/icon_star" end,
        GetWonderLimitIconUrl = function(id) return GREAT_WONDERS[id] and "ui://Common/icon_crown" or "" end,
        GetPosHasMyGroup = function(x, y)
            for _, army in ipairs(Realm.armies) do
                if army.order == CAMP and not army.returning and army.x == x and army.y == y then return true end
            end
            return false
        end,
    },

    events = {
        ["sample.OwnArmies"] = function(message) Realm.SetArmies(message.armies) end,
        ["sample.MarchNews"] = function(news) Toast.Show(Lang.Get(news.textKey, news.subject), "ui://Common/icon_flag") end,
    },

    protocol = {
        schema = "Proto/world",
        requests = {
            ["client2server.UseAllianceFortress"] = 1850,
            ["client2server.MoveAllianceFortress"] = 1853,
            ["client2server.EnterBattlefield"] = 1863,
            ["sample.AskEnvoy"] = 3901,
            ["sample.SendMarch"] = 3902,
            ["sample.HastenMarch"] = 3903,
            ["sample.MoveCastle"] = 3904,
            ["sample.SummonMonster"] = 3905,
            ["sample.LeaveBattlefield"] = 3906,
        },
        pushes = { ["sample.OwnArmies"] = 3910, ["sample.MarchNews"] = 3911 },
    },

    workshop = {
        World = {
            { title = "Nightfall", about = "Turn the map's day on to dusk.", stage = "World", close = true,
                run = setTimeOfDay(DUSK_SECONDS) },
            { title = "Daybreak", about = "Bring back the sun.", stage = "World", close = true, run = setTimeOfDay(0) },
        },
    },
}
