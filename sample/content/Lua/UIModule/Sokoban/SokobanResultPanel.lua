local Panel = require "Core.Panel"
local Trails = require "UIModule.Sokoban.Trails"

local Result = Panel.Define { package = "Sokoban", item = "Result", dismiss = false }

local VICTORY_SOUND, DEFEAT_SOUND = 90001, 90002

function Result:OnCreate()
    self:OnClick("BtnLeave", Trails.Leave)
    self:OnClick("BtnAgain", Trails.Restart)
    self:OnClick("BtnNext", function() Trails.Enter(Trails.Next()) end)
    self:Listen(Trails.ENDED, self.Show)
    self:Listen(Trails.RESTARTED, self.Close)
end

function Result:OnBack()
    Trails.Leave()
end

function Result:Show(outcome)
    local best = outcome.won and Trails.current and Trails.Best(Trails.current)
    self.view.Title = outcome.won and "Treasure found!" or "Ouch!"
    self.view:Controller("COutcome").Page = outcome.won and 1 or 0
    self:Child("TxtChests").Text = ("%d of %d chests opened"):format(outcome.opened, Trails.total)
    self:Child("TxtDetail").Text = best and ("Time %s     Best %s"):format(Trails.TimeText(Trails.seconds), Trails.TimeText(best))
        or "The trail is still there. Try again?"
    self:Child("BtnNext").Visible = outcome.won and Trails.Next() ~= nil
    GameLuaCaller.PlaySound(outcome.won and VICTORY_SOUND or DEFEAT_SOUND)
end

return Result
