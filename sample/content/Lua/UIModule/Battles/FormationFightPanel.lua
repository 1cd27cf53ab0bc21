-- A drill before its fight. The first reply has only built the armies; each further one is played.
local Fights = require "UIModule.Battles.Fights"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Replay = require "UIModule.Battles.Replay"

local Drill = Panel.Define { package = "Battles", item = "Practice", layer = "Screen" }

function Drill:OnCreate()
    self:OnClick("BtnExit", self.OnBack)
    self:OnClick("BtnFormUp", function() GameLuaCaller.SetLegionTroopId(self.formationId, true) end)
    self:OnClick("BtnFight", self.Fight)
    self:Listen(Replay.READY, self.OnReady)
    self:Listen(Replay.PROGRESS, self.OfferOrders)
    self:OfferOrders()
end

-- Not while the field loads: the first reply would be taken for the answer to "Fight", and leave no screen open.
function Drill:OfferOrders()
    self:Child("BtnFight").Visible, self:Child("BtnFormUp").Visible = Replay.isLoaded, Replay.isLoaded
end

function Drill:OnOpen(data)
    self.formationId = data and data.enterFormationId or Fights.FORMATION
end

function Drill:Fight()
    self.asked = true
    GameLuaCaller.SetPracticeTeam(Fights.OWN_TEAM, Fights.OTHER_TEAM)
end

function Drill:OnReady()
    if not self.asked then return end
    self:Close()
    Panels.Open("SlgMain")
end

function Drill:OnBack()
    GameLuaCaller.ExitLegionWar()
end

return Drill
