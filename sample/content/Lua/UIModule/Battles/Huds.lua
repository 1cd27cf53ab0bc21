-- What the client asks for to float over its units. It moves them itself.
local Panels = require "Core.Panels"

local Huds = {}

function Huds.NewBar(isRed, id)
    return Panels.Open("BattleField"):AddBar(id, isRed == true or isRed == 1)
end

-- `fields` is the hero, whether he is the lord, his id, and whether he attacks.
function Huds.NewHead(fields)
    local heroId, isLord, id, attacks = fields:match("^(%d+)_(%d+)_(%d+)_(%d+)$")
    local hero = { protoId = tonumber(heroId), isLord = tonumber(isLord) }
    return Panels.Open("BattleField"):AddHead(tonumber(id), hero, attacks == "1")
end

return Huds
