-- Staying connected: the prompt for a lost connection, and the server's clock.
local Net = require "Core.Net"
local Panels = require "Core.Panels"
local Player = require "Core.Player"

local function syncClock()
    Net.Send("client2server.FetchServerTime", { reqTime = GameLuaCaller.GetTime() }, function(reply, rt)
        -- Native code has taken the time from this reply already, but not the time zone.
        if rt == Net.SUCCESS then GameLuaCaller.InitServerTime(reply.time, reply.timeZoneValue) end
    end)
end

local function closePrompt()
    Panels.Close("Reconnect")
end

return {
    panels = { "Reconnect" },

    globals = {
        ShowNetworkConfirm = function(kind) Panels.Open("Reconnect", kind) end,
        CloseNetworkConfirm = closePrompt,
    },

    events = {
        [Player.ENTERED] = function()
            closePrompt()
            GameLuaCaller.ShowUILoading(false)
            syncClock()
        end,
    },

    protocol = {
        schema = "Proto/connection",
        requests = {
            ["client2server.FetchServerTime"] = 21,
            ["sample.Disrupt"] = 5010,
            ["sample.AgreeKey"] = 5011,
            ["sample.SealedNote"] = 5012,
        },
    },

    workshop = { Network = (require "UIModule.Connection.NetworkPage") },

    texts = {
        connection_lost_title = "Connection lost",
        connection_lost = "Your messengers cannot reach the realm. Check your network, then try again.",
        connection_retry = "Try again",
        connection_back = "Back",
        connection_offline = "This device has no network.",
        connection_kicked_title = "You were logged out",
        connection_kicked = "The server has put you offline. Your account may be in use on another device.",
        connection_log_in = "Log in again",
    },
}
