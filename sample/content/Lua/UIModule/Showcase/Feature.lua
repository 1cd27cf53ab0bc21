-- The hero showcase, which lies over the city.
local Panels = require "Core.Panels"

return {
    panels = { "Showcase" },
    stages = { City = { leave = function() Panels.Close("Showcase") end } },
    city = { { title = "Heroes", icon = "icon_hero", building = "tavern", run = function() Panels.Open("Showcase") end } },
}
