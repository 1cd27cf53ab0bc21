-- The picture shown while a stage loads after a battle.
local Panel = require "Core.Panel"

return Panel.Define { package = "System", item = "HeroLoading", layer = "Cover" }
