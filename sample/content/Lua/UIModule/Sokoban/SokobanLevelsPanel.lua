local Panel = require "Core.Panel"
local Trails = require "UIModule.Sokoban.Trails"

local Levels = Panel.Define { package = "Sokoban", item = "Levels" }

function Levels:OnCreate()
    for index, level in ipairs(Trails.levels) do
        local card, best = self:Child("Card" .. index), Trails.Best(level)
        card:Child("Picture").Url = level.picture
        card:Child("TxtName").Text = level.name
        card:Child("TxtAbout").Text = level.about
        card:Child("TxtBest").Text = best and "Best time " .. Trails.TimeText(best) or "Not yet explored"
        card:Child("BtnPlay").Clicked:Add(function() Trails.Enter(level) end)
    end
end

return Levels
