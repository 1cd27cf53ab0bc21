-- The cellars under the castle: foes to strike and chests to open.
local Cellars = require "UIModule.Dungeon.Cellars"

return {
    panels = { "DungeonHud" },
    stages = { Dungeno = { panels = { "DungeonHud" } } },
    globals = { DungeonMgr_Init = Cellars.Init, DungeonMgr_Clear = Cellars.Clear, DungeonMgr_OnClick = Cellars.Tap },

    city = {
        { title = "Cellars", icon = "icon_key", building = "warehouse",
            run = function() GameLuaCaller.ChangeStage(GameStageType.Dungeno) end },
    },

    effects = {
        [6011] = { path = "Effect/Common/Slash", times = 0.5 },
        [6012] = { path = "Effect/Common/Poof", times = 1 },
        [6013] = { path = "Effect/Common/Burst", times = 1.2 },
    },

    texts = {
        dungeon_treasure = "+{0} gold. Your uncle's savings, it seems.",
        dungeon_knight = "Sir Gawen: “After you, Warden. I insist.”",
    },
}
