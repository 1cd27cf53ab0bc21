-- The logged-in player, as the server's enter-game answer describes them.
local Events = require "Core.Events"

local Player = {
    -- The enter-game answer; nil until the first login.
    info = nil,
    -- Raised with `info` after every login, a reconnect's too.
    ENTERED = "Player.Entered",
}

function Player.Enter(info)
    Player.info = info
    GameLuaCaller.OnUpdateAlliance(info.alliance)
    GameLuaCaller.OnEnterGameRt(info, true)
    Events.Raise(Player.ENTERED, info)
end

-- Native code keeps the level and the city's place too, and hears of changes through events.
function Player.SetLevel(level)
    local before = Player.info.kingLv
    Player.info.kingLv = level
    Events.Raise(LuaEventType.LordLevelUp, { before, level })
end

function Player.MoveCity(x, y)
    Player.info.cityInfo = { x = x, y = y }
    Events.Raise(LuaEventType.MainCityPosChange, { x, y })
end

return Player
