-- The button that skips the rest of the tutorial.
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"

local GuideSkip = Panel.Define { package = "Tutorial", item = "GuideSkip", layer = "Story" }

function GuideSkip:OnCreate()
    self:OnClick("BtnSkip", self.OnBack)
end

function GuideSkip:OnBack()
    Panels.Open("Confirm", {
        title = "tutorial_skip_title", text = "tutorial_skip", ok = "story_skip_ok", cancel = "story_skip_cancel",
        onOk = GameLuaCaller.FinishAllNewbie,
    })
end

return GuideSkip
