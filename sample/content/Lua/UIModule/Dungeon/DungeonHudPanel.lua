local Cellars = require "UIModule.Dungeon.Cellars"
local Panel = require "Core.Panel"

local Hud = Panel.Define { package = "Dungeon", item = "DungeonHud", layer = "Screen" }

function Hud:OnCreate()
    self:OnClick("BtnLeave", self.OnBack)
    self:Listen(Cellars.CHANGED, self.OnOpen)
end

function Hud:OnOpen()
    self:Child("Foes").Title = ("%d / %d"):format(Cellars.Count(false))
    self:Child("Chests").Title = ("%d / %d"):format(Cellars.Count(true))
end

function Hud:OnBack()
    GameLuaCaller.ChangeStage(GameStageType.City)
end

return Hud
