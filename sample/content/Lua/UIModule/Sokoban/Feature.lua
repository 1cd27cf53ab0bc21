-- The side-view mini-game. Native code opens SokobanMain and SokobanResult, and reports through one event.
local Panels = require "Core.Panels"
local Trails = require "UIModule.Sokoban.Trails"

return {
    panels = { "SokobanLevels", "SokobanMain", "SokobanResult" },
    events = { [LuaEventType.SokobanUIEvent] = Trails.OnReport },
    city = {
        { title = "Trails", icon = "icon_chest", building = "tavern", run = function() Panels.Open("SokobanLevels") end },
    },
    workshop = {
        ["Mini-game"] = {
            {
                title = "A missing level", about = "The fault is logged, and the way out stays open.",
                stage = "City", close = true,
                run = function() Trails.Enter({ id = 7000, name = "Nowhere", path = "Prefab/Sokoban/Nowhere" }) end,
            },
        },
    },
}
