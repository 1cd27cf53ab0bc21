-- The inner city: its main screen, and the answers to what the player taps in it.
local Keeping = require "UIModule.City.Keeping"
local Lang = require "Core.Lang"
local Panels = require "Core.Panels"
local Player = require "Core.Player"
local Purse = require "UIModule.City.Purse"
local Toast = require "Core.Toast"
local Town = require "UIModule.City.Town"

local FIRST_PERSON = 4001
local CHAT_SECONDS = 2.5

-- By person, from the first.
local SAYINGS = {
    "Maud: “Fresh bread at the Boar, my liege, if you hurry.”",
    "Master Odo: “Trade is good. It would be better without the toll.”",
    "Brother Wen: “Peace be on your walls.”",
    "Guard: “All quiet on the lane.”",
    "Hob the smith: “Bring me iron and I will bring you victories.”",
    "Old Perkin: “Rain by Thursday. My knee is never wrong.”",
    "Guard: “Nobody has fallen in the fountain today.”",
    "Young Perkin: “Have you seen a sheep? White, woolly?”",
    "Woodcutter: “Good to see the sun in these woods again.”",
}

local function closeBuilding()
    Panels.Close("CityBuilding")
end

local function onTap(slot)
    local building = Town.Buildings()[slot]
    if not building or Town.Gather(building) then return closeBuilding() end
    Panels.Open("CityBuilding", building)
end

local function onTapArea(number)
    local area = Town.areas[number]
    closeBuilding()
    Panels.Open("Confirm", {
        title = area.name, text = Lang.Get("city_area_question", Purse.Format(area.price)), ok = "city_area_ok",
        onOk = function() Town.OpenArea(number) end,
    })
end

local function onTapPerson(id)
    closeBuilding()
    Toast.Show(SAYINGS[id - FIRST_PERSON + 1], "ui://Common/icon_chat")
    InnerCityLuaInterface.ShowOrHidePersonIcon(id, "icon", true)
    GameLuaCaller.AddLuaTimer(CHAT_SECONDS, 1, function() InnerCityLuaInterface.ShowOrHidePersonIcon(id, "icon", false) end)
end

-- A Workshop entry that changes the drill ground and shows it.
local function drill(title, about, change)
    local function run()
        change()
        Town.LookAt(Scenes.Find("DrillGround"):Find("102").Position)
    end
    return { title = title, about = about, stage = "City", close = true, run = run }
end

return {
    panels = { "CityHud", "CityBuilding" },
    tables = { "cityBuilding" },
    stages = { City = { panels = { "CityHud" }, enter = Town.Found, leave = closeBuilding } },

    globals = {
        InnerCityLuaMgr_OnClick = onTap,
        InnerCityLuaMgr_OnClickArea = onTapArea,
        InnerCityLuaMgr_OnClickPerson = onTapPerson,
        -- A tap that wobbles is reported as a drag too, so the card must go at the drag's start and not at its end.
        InnerCityLuaMgr = { DragStart = closeBuilding, DragEnd = function() end },
        BuildingLoadFinish = function() Town.isBuilt = true end,
    },

    events = { [Player.ENTERED] = Keeping.Take, [Purse.CHANGED] = Keeping.Changed, [Town.CHANGED] = Keeping.Changed },
    protocol = { requests = { ["sample.KeepCity"] = 5003 } },

    city = {
        { title = "Settings", icon = "icon_gear", place = "side", run = function() Panels.Open("Settings") end },
        { title = "Workshop", icon = "icon_wrench", place = "side", building = "workshop",
            run = function() Panels.Open("Workshop") end },
    },

    workshop = {
        City = {
            drill("Thin the ranks", "Every company is laid out for 450 troops.",
                function() GameLuaCaller.ResetSolider(-1, 450, false) end),
            drill("Full muster", "Every company stands at full strength again.",
                function() GameLuaCaller.ShowSoldierV2(Town.companies) end),
        },
    },

    texts = {
        city_level = "Level {0}",
        city_upgrade = "Upgrade",
        city_upgrading = "Building…",
        city_upgraded = "{0} has reached level {1}.",
        city_gathered = "+{0} from the {1}",
        city_too_poor = "The stores do not hold enough.",
        city_area_question = "Send settlers into the mist for {0} gold?",
        city_area_ok = "Settle",
        city_area_opened = "{0} is now part of your realm.",
    },
}
