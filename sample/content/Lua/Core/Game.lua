-- The life of the scripts: initialisation, the start of play, and the reset.
local Features = require "Core.Features"
local Events = require "Core.Events"
local Lang = require "Core.Lang"
local Net = require "Core.Net"
local Panels = require "Core.Panels"

Game = {
    -- The build switches: development, disableLog, vietnam.
    switches = {},
}

local function logLine(...)
    if Game.switches.disableLog then return end
    local words = table.pack(...)
    for i = 1, words.n do words[i] = tostring(words[i]) end
    Log.Info("[Lua]" .. table.concat(words, "\t"))
end

function GameInit(switches)
    Game.switches = switches
    print = logLine
    Lang.Init()
    Net.Init()
    Panels.Init()
    Features.Run("init")
end

-- The start panel is done, and no platform SDK logs the player in.
function Game.Start()
    Features.Run("start")
end

-- The globals stay defined, since native code still calls some of them while the reset goes on.
function Game.Reset()
    -- First, so that whatever fails below, the next initialisation loads all scripts afresh.
    package.loaded.GameStart = nil
    GameLuaCaller.RemoveAllLuaTimer()
    Features.Run("reset")
    Panels.Reset()
    Events.Reset()
end
