-- The player's goods. The server keeps them with the city (UIModule.City.Keeping).
local Events = require "Core.Events"

local Purse = { CHANGED = "Purse.Changed", GOODS = { "food", "wood", "stone", "coin" } }

local amounts = { food = 12400, wood = 8650, stone = 3200, coin = 5180 }

function Purse.Amount(good)
    return amounts[good]
end

function Purse.Add(good, amount)
    amounts[good] = amounts[good] + amount
    Events.Raise(Purse.CHANGED, good)
end

-- Takes the amounts that the server kept; a good that it does not name keeps its amount.
function Purse.Restore(kept)
    for _, good in ipairs(Purse.GOODS) do
        if math.type(kept[good]) == "integer" and kept[good] ~= amounts[good] then
            amounts[good] = kept[good]
            Events.Raise(Purse.CHANGED, good)
        end
    end
end

-- Answers false, and takes nothing, when there is too little.
function Purse.Pay(good, amount)
    if amounts[good] < amount then return false end
    Purse.Add(good, -amount)
    return true
end

-- 12400 as "12,400".
function Purse.Format(amount)
    return (tostring(amount):reverse():gsub("(%d%d%d)", "%1,"):reverse():gsub("^,", ""))
end

return Purse
