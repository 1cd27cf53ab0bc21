-- The mini-game's levels, the ways into and out of them, and the best times.
local Events = require "Core.Events"

local Trails = {
    COUNTED = "Trails.Counted",     -- { opened, total }
    ENDED = "Trails.Ended",         -- { opened, won }
    RESTARTED = "Trails.Restarted",

    levels = {
        {
            id = 7001, name = "Greenwood Trail", path = "Prefab/Sokoban/Greenwood", picture = "ui://Sokoban/card_greenwood",
            about = "Three chests lie along the forest path. Mind the stakes, and trust the runes.",
        },
        {
            id = 7002, name = "Dusk Ruins", path = "Prefab/Sokoban/Ruins", picture = "ui://Sokoban/card_ruins",
            about = "Bats guard four chests in the old keep. A crate makes a fine stepping stone.",
        },
    },

    current = nil,
    total = 0,
    seconds = 0,
}

local RESULT, COUNTER = 1, 2

-- The clouds close, `change` runs, and whatever it leads to opens them again.
local function behindClouds(change)
    GameLuaCaller.ShowSwitchSceneEffect(true, change)
end

function Trails.Enter(level)
    behindClouds(function()
        -- A stage cannot follow itself, so the way to the next level leads through the city.
        if GameLuaCaller.GetStageType() == GameStageType.Sokoban then GameLuaCaller.BackStage() end
        Trails.current, Trails.seconds = level, 0
        GameLuaCaller.EnterSokobanStage(level.path, level.id)
        GameLuaCaller.ChangeStage(GameStageType.Sokoban)
    end)
end

function Trails.Leave()
    behindClouds(function()
        GameLuaCaller.BackStage()
        GameLuaCaller.ShowSwitchSceneEffect(false)
    end)
end

function Trails.Restart()
    Trails.seconds = 0
    GameLuaCaller.RestSokobanStage()
    Events.Raise(Trails.RESTARTED)
end

function Trails.Next()
    for index, level in ipairs(Trails.levels) do
        if level == Trails.current then return Trails.levels[index + 1] end
    end
end

local function bestKey(id)
    return "TrailBest" .. id
end

-- Seconds, or nil for a level that has never been won.
function Trails.Best(level)
    local key = bestKey(level.id)
    return Preferences.Has(key) and Preferences.GetFloat(key) or nil
end

function Trails.TimeText(seconds)
    return ("%d:%02d"):format(seconds // 60, seconds // 1 % 60)
end

function Trails.OnReport(payload)
    local numbers = {}
    for number in payload:gmatch("%d+") do table.insert(numbers, tonumber(number)) end

    if numbers[1] == COUNTER then
        Trails.total = numbers[3]
        Events.Raise(Trails.COUNTED, { opened = numbers[2], total = numbers[3] })
    elseif numbers[1] == RESULT then
        local key, won = bestKey(numbers[2]), numbers[4] == 1
        if won and Trails.seconds < Preferences.GetFloat(key, math.huge) then Preferences.SetFloat(key, Trails.seconds) end
        Events.Raise(Trails.ENDED, { opened = numbers[3], won = won })
    end
end

return Trails
