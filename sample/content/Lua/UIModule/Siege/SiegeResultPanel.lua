-- The last wave is beaten. Data: { kills, time }. The battle goes on behind it until the player leaves.
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Purse = require "UIModule.City.Purse"

local Result = Panel.Define { package = "Siege", item = "Result", dismiss = false }

local VICTORY_SOUND = 90001
local COINS_A_KILL = 5

function Result:OnCreate()
    self:OnClick("BtnStay", self.Close)
    self:OnClick("BtnDone", self.OnBack)
end

function Result:OnOpen(score)
    local spoils = score.kills * COINS_A_KILL
    Purse.Add("coin", spoils)
    self:Child("Kills.Value").Text = tostring(score.kills)
    self:Child("Time.Value").Text = score.time
    self:Child("Spoils.Value").Text = Purse.Format(spoils)
    GameLuaCaller.PlaySound(VICTORY_SOUND)
end

function Result:OnBack()
    self:Close()
    Panels.Find("SiegeMain"):OnBack()
end

return Result
