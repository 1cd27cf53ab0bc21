-- The prompt that native code asks for once it has stopped reconnecting by itself. Data: why it has stopped.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Toast = require "Core.Toast"

local KICKED = 1

-- A panel of its own in the look of "Confirm", so that it never replaces a question that is open.
local Reconnect = Panel.Define { package = "System", item = "Confirm", layer = "Dialog", dismiss = false }

function Reconnect:OnCreate()
    self:OnClick("BtnOk", self.Retry)
    self:OnClick("BtnCancel", self.Close)
end

function Reconnect:OnOpen(kind)
    self.kicked = kind == KICKED
    self.view.Title = Lang.Get(self.kicked and "connection_kicked_title" or "connection_lost_title")
    self:Child("TxtContent").Text = Lang.Get(self.kicked and "connection_kicked" or "connection_lost")
    self:Child("BtnOk").Title = Lang.Get(self.kicked and "connection_log_in" or "connection_retry")
    -- Only the title screen can be gone back to: in the game, and in an SDK login, nothing works without the server.
    self:Child("BtnCancel").Title = Lang.Get("connection_back")
    self:Child("BtnCancel").Visible = Panels.Find("Login") ~= nil
end

function Reconnect:Retry()
    if self.kicked then
        self:Close()
        GameLuaCaller.NetworkAutoConnect(true)
        GameLuaCaller.NetworkReConnectServer()
    else
        -- This closes the prompt, unless the device has no network at all.
        ComLuaCaller.TryConnectNetwork()
        if not self.closed then Toast.Show("connection_offline") end
    end
end

return Reconnect
