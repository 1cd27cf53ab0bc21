-- Nothing in the client starts a store channel's login, so these entries send to its manager, and to the host's stand-in.
local json = require "rapidjson"
local Player = require "Core.Player"

local LOCAL_CHANNEL = 90

local function tell(operation, argument)
    Scenes.Find("ChannelSdkMgr"):Send(operation, argument)
end

local function logIn()
    if Player.info then return "Do this from the title screen." end
    tell("InitSdk")
end

local function inChannel(run)
    return function()
        if not Player.info or GameLuaCaller.GetLoginType() ~= LOCAL_CHANNEL then return "Log in through the channel first." end
        return run()
    end
end

local function report(operation)
    local info = Player.info
    tell(operation, json.encode {
        gameRoleID = info.playerId, gameRoleLevel = info.kingLv, gameRoleName = info.playerName, gameRolePower = 0,
        partyId = info.alliance.id, partyName = info.alliance.name, vipLevel = 0, roleCreateTime = 0,
        serverID = info.serverInfo.serverId, serverName = info.serverInfo.serverName,
    })
    return "The local channel has the role of " .. info.playerName .. "."
end

return {
    { title = "Log in", about = "From the title screen, through a local stand-in.", run = logIn },
    { title = "Report the role", about = "It enters the game.",
        run = inChannel(function() return report("EnterGameRoleInfo") end) },
    { title = "Update the role", about = "It has changed.", run = inChannel(function() return report("UpdateRoleInfo") end) },
    { title = "Switch account", about = "The game is reset.",
        run = inChannel(function() Scenes.Find("LocalChannel"):Send("SwitchAccount") end) },
    { title = "Log out", about = "The game is reset.", run = inChannel(function() tell("Logout") end) },
    { title = "Exit", about = "In the channel's dialog, or else the game's.", close = true, run = function() tell("Exit") end },
}
