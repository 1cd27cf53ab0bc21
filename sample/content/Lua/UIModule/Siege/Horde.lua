-- Who fights in the siege. The client sends monsters without end, so a wave is a number of them to slay.
local Cast = require "UIModule.Story.Cast"

local Horde = {}

local OGRE, DRAGON = 5031, 5032
local HEIRS_PLACE = 3 -- among the heroes on the gate, the place of the heir whom the player chose

-- The answer to "ReqSiegeData", with the first heir on the gate (Horde.Roles puts the chosen one there). The rates add up
-- to 1000; "isBoss" marks a monster that flies.
Horde.ROLES = {
    heros = { 5011, 5012, 5013, 5014 },
    monsterRole = {
        { roleId = 5021, rate = 450 },
        { roleId = 5022, rate = 180 },
        { roleId = 5023, rate = 200 },
        { roleId = 5024, rate = 170, isBoss = 1 },
    },
    bossRole = { { roleId = OGRE, maxNum = 1 }, { roleId = DRAGON, maxNum = 1, fly = 1 } },
}

Horde.WAVES = {
    { kills = 20, about = "siege_wave_goblins" },
    { kills = 35, about = "siege_wave_ogre", boss = { id = 1, roleId = OGRE, bossPid = OGRE, x = 0, y = -205 } },
    {
        kills = 45, about = "siege_wave_dragon",
        boss = { id = 2, roleId = DRAGON, bossPid = DRAGON, x = 0, y = -175, flyRole = 1 },
    },
}

-- The roles of the siege, with the chosen heir on the gate.
function Horde.Roles()
    Horde.ROLES.heros[HEIRS_PLACE] = Cast.Lord().siege
    return Horde.ROLES
end

Horde.TOTAL = 0
for _, wave in ipairs(Horde.WAVES) do Horde.TOTAL = Horde.TOTAL + wave.kills end

return Horde
