local News = require "UIModule.Season.News"
local Panel = require "Core.Panel"

local Season = Panel.Define { package = "Season", item = "Season", layer = "Screen" }

function Season:OnCreate()
    self:Child("TxtTitle").Text = News.title
    self:Child("TxtNews").Text = News.text
end

return Season
