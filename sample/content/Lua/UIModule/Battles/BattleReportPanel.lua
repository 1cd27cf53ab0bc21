-- A march has fought. The card offers the battle without getting in the way; it stays in the chronicle either way.
local Fights = require "UIModule.Battles.Fights"
local Panel = require "Core.Panel"

local Report = Panel.Define { package = "Battles", item = "Report", layer = "Screen" }

function Report:OnCreate()
    self:OnClick("Card.BtnClose", self.Close)
    self:OnClick("Card.BtnWatch", function() Fights.Watch(self.battle) end)
end

function Report:OnOpen(battle)
    self.battle = battle
    self:Child("Card.Heading").Text, self:Child("Card.About").Text = battle.title, Fights.Outcome(battle)
end

return Report
