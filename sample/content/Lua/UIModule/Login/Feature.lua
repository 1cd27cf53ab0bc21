-- The title screen, and the exchange that logs an account in on every new connection.
local Events = require "Core.Events"
local Lang = require "Core.Lang"
local Net = require "Core.Net"
local Panels = require "Core.Panels"
local Player = require "Core.Player"
local Toast = require "Core.Toast"

local function refuse(rt)
    GameLuaCaller.ShowUILoading(false)
    local text = Lang.Get("login_refused", rt)
    if Panels.Find("Login") then
        Toast.Show(text)
    else
        -- Without the title screen there is nothing to try again with.
        Panels.Open("Confirm", { text = text, cancel = false, onOk = function() GameLuaCaller.RestartGame("refused") end })
    end
    Events.Raise("Login.Refused")
end

-- A login that its connection took with it is no refusal: the next connection logs in again.
local function onEnterGame(info, rt)
    if rt == Net.UNANSWERED then return end
    if rt ~= Net.SUCCESS then return refuse(rt) end
    Player.Enter(info)
end

local function logIn(account, password)
    Net.Send("sample.Login", { account = account, password = password }, function(_, rt)
        if rt == Net.UNANSWERED then return end
        if rt ~= Net.SUCCESS then return refuse(rt) end
        Net.Send("sample.EnterGame", {}, onEnterGame)
    end)
end

local function closeTitleScreen(stage)
    if stage ~= GameStageType.Start then Panels.Close("Login") end
end

return {
    panels = { "Login" },
    globals = { GameReqLogin = logIn },
    protocol = { schema = "Proto/account", requests = { ["sample.Login"] = 5001, ["sample.EnterGame"] = 5002 } },
    start = function() Panels.Open("Login") end,
    stages = { Any = { begin = closeTitleScreen } },

    texts = {
        login_finding = "Looking for a realm…",
        login_realm = "Realm: {0}",
        login_no_realm = "No realm answers. Press Enter the Realm to look again.",
        login_connecting = "Riding for {0}…",
        login_bad_name = "A name has 1 to {0} letters.",
        login_refused = "The realm turned you away (code {0}).",
    },
}
