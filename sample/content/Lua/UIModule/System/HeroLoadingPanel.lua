-- The picture shown while a stage loads after a battle.
local Panel = require "Core.Panel"

local HeroLoading = Panel.Define { package = "System", item = "HeroLoading", layer = "Cover" }

local DEGREES_PER_SECOND = 300

function HeroLoading:OnCreate()
    local spinner = self:Child("Spinner")
    self:Every(0, function() spinner.Rotation = Clock.RealTime * DEGREES_PER_SECOND % 360 end)
end

return HeroLoading
