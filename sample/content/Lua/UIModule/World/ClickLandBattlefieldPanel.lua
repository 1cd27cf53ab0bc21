local ClickLand = require "UIModule.World.ClickLandPanel"

local ClickLandBattlefield = ClickLand:Extend()

function ClickLandBattlefield.LandAt(x, y)
    return GameLuaCaller.GetBattleFieldLandInfo(x, y)
end

return ClickLandBattlefield
