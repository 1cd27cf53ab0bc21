-- Lets the player look over the tutorial's map, and then sets its marches off.
local Panel = require "Core.Panel"

local TutorialMap = Panel.Define { package = "Tutorial", item = "TutorialMap", layer = "Screen" }

function TutorialMap:OnCreate()
    self:OnClick("BtnAlarm", function()
        self:Close()
        StoryExhibits.StartMarches()
    end)
    self:Listen(LuaEventType.InNewbieStage, self.Close)
end

return TutorialMap
