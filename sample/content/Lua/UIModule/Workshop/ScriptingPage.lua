-- Operations that native code offers to scripts alone, each at work.
local json = require "rapidjson"
local pb = require "pb"
local Config = require "Core.Config"
local Panels = require "Core.Panels"
local Toast = require "Core.Toast"

local OTHERS_TIME_MODEL = TimeModel.Others.Value
local VISITS_KEY = "workshopVisits"
local DAY_SECONDS = 24 * 60 * 60

local function date(seconds)
    return os.date("!%a %d %b %Y, %H:%M:%S", seconds + GameLuaCaller.GetClientOffsetTime())
end

local function tweens(_, panel)
    local treasury, hourglass = panel:Child("TxtOutput"), panel:Child("Emblem")
    local counting = ComLuaCaller.TweenText(treasury, 1.5, 0, 1234567, "The treasury holds ", " coins.")
    ComLuaCaller.TweenRotation(hourglass, 1.5, 0, 360)
    local draining = ComLuaCaller.DoFillAmount(hourglass, 1.5)
    panel:After(1.7, function() hourglass.FillAmount = 1 end)
    panel:AtClose(function()
        ComLuaCaller.KillTweenText(counting)
        ComLuaCaller.KillTweenText(draining)
    end)
end

local function timers(say, panel)
    local heard = {}
    local function hear(what)
        table.insert(heard, what)
        say("Fired: " .. table.concat(heard, ", ") .. ".")
    end
    GameLuaCaller.AddModelTimer(function() hear("next tick") end, OTHERS_TIME_MODEL)
    GameLuaCaller.AddTimer(panel.view, 250, 2, panel, function() hear("component") end)
    GameLuaCaller.AddModelTimer(OTHERS_TIME_MODEL, function() hear("model") end, 0.7, "workshop")
    GameLuaCaller.AddLuaTimer(0.9, 1, function() hear("script") end)
    GameLuaCaller.YieldAndCallback(Wait.Seconds(1.2), function() hear("wait") end)
    GameLuaCaller.DelModelTimer(GameLuaCaller.AddModelTimer(OTHERS_TIME_MODEL, function() hear("deleted") end, 0.4, "workshop"))
end

local function clock()
    return ("Now: %s.\nToday began %d s ago; this week's Monday noon is %.1f days away."):format(
        date(GameLuaCaller.GetSecTime()), GameLuaCaller.GetSecTime() - GameLuaCaller.GetZeroTime(),
        math.abs(GameLuaCaller.GetWeekHourSec(1, 12) - GameLuaCaller.GetSecTime()) / DAY_SECONDS)
end

local function messages()
    local bytes = pb.encode("client2server.BattleSolider", { protoId = 7, num = 300 })
    local hex = bytes:gsub(".", function(byte) return ("%02X "):format(byte:byte()) end)
    return ("On the wire: %s\nRead back, as JSON: %s"):format(hex, json.encode(pb.decode("client2server.BattleSolider", bytes)))
end

local function tableRows()
    local count = 0
    for _ in pairs(Config.Table("music")) do count = count + 1 end
    return ("The table 'music' has %d rows; the music now playing is row %d."):format(count, GameLuaCaller.GetLastLoopId())
end

local function whereabouts()
    return ("Stage %s, before it %s; Back leads to %s.\nPlatform %s, logging in %s."):format(
        GameLuaCaller.GetStageType(), GameLuaCaller.GetLastStageType(), GameLuaCaller.GetBackStageType(),
        GameLuaCaller.GetPlatformName(), GameLuaCaller.IsSdk() and "through the SDK" or "by account name")
end

local function storedText()
    local visits = (tonumber(GameLuaCaller.GetPlayerPrefs(VISITS_KEY)) or 0) + 1
    GameLuaCaller.SetPlayerPrefs(VISITS_KEY, tostring(visits))
    GameLuaCaller.LogNative("Workshop visit " .. visits)
    return ("This is visit number %d. The count outlasts a restart."):format(visits)
end

local function sceneCamera()
    if not (GameLuaCaller.IsCityCameraEnable() or GameLuaCaller.IsWorldCameraEnable()) then
        return "Neither the city nor the map is being drawn."
    end
    GameLuaCaller.ShowSceneCamera(false)
    -- Not the panel's timer: the camera must come back even if the panel is closed meanwhile.
    GameLuaCaller.AddLuaTimer(1, 1, function() GameLuaCaller.ShowSceneCamera(true) end)
    return "The scene is not drawn for a second."
end

local function textLengths()
    return ("'March' is %d wide, and '行军' %d."):format(GameLuaCaller.GetTextlength("March"), GameLuaCaller.GetStringNum("行军"))
end

local function darken(_, panel)
    local pages = panel:Child("Pages")
    GameLuaCaller.CompDark(pages, true, false)
    panel:After(2, function() GameLuaCaller.CompDark(pages, false, true) end)
    return "The pages are dark and deaf for two seconds."
end

local function loadingIndicator()
    GameLuaCaller.ShowUILoading(true)
    GameLuaCaller.AddLuaTimer(2.5, 1, function() GameLuaCaller.ShowUILoading(false) end)
end

local function loadingScreen()
    local panel = Panels.Open("HeroLoading")
    panel:After(2, panel.Close)
end

return {
    { title = "Tweens", about = "A number counts up; an icon turns and drains.", run = tweens },
    { title = "Timers", about = "Every kind of timer, one after another.", run = timers },
    { title = "Clock", about = "The server-corrected time.", run = clock },
    { title = "Messages", about = "Protocol Buffers and JSON.", run = messages },
    { title = "Tables", about = "A table, read by the scripts.", run = tableRows },
    { title = "Whereabouts", about = "Stages and the platform.", run = whereabouts },
    { title = "Text length", about = "An ideograph counts twice.", run = textLengths },
    { title = "Stored text", about = "A setting kept on this device.", run = storedText },
    { title = "Scene camera", about = "Switch it off for a moment.", run = sceneCamera },
    { title = "Darken", about = "Dim a part of the screen.", run = darken },
    {
        title = "Toasts", about = "With and without an icon.",
        run = function()
            Toast.Show("The scouts have returned.")
            Toast.Show("Your masons found 120 coins.", "ui://Common/icon_coin")
        end,
    },
    { title = "Loading indicator", about = "A mask at once, a spinner after a second.", run = loadingIndicator },
    { title = "Loading screen", about = "As shown after a battle.", run = loadingScreen },
    {
        title = "Film", about = "A video over the UI.",
        run = function(say)
            GameLuaCaller.AddVideoToUI("start_logo", function()
                GameLuaCaller.ClearVideo()
                say("The film has ended.")
            end)
        end,
    },
}
