-- The city's levels, settled areas and goods: the server keeps them with the account after every change, and hands
-- them back at each login, so that a restart (a change of language too) finds the city as it was left.
local Net = require "Core.Net"
local Purse = require "UIModule.City.Purse"
local Town = require "UIModule.City.Town"

local Keeping = {}

-- Until the server's copy is taken, what the scripts hold is no news to it. A reconnect keeps what the scripts hold, and
-- tells the server of it, which missed whatever changed while it was away.
local takenFor, isDirty

function Keeping.Take(info)
    if takenFor == info.playerId then return Keeping.Changed() end
    local city = info.city or {}
    Town.Restore(city.levels or {}, city.openAreas or {})
    Purse.Restore(city.goods or {})
    takenFor = info.playerId
end

local function send()
    if not isDirty then return end
    local levels, areas, goods = {}, {}, {}
    -- An upgrade is paid for as it starts, so the level that it reaches is kept with the payment.
    for slot, building in ipairs(Town.Buildings()) do levels[slot] = building.level + (building.isUpgrading and 1 or 0) end
    for number, area in ipairs(Town.areas) do
        if area.isOpen then table.insert(areas, number) end
    end
    for _, good in ipairs(Purse.GOODS) do goods[good] = Purse.Amount(good) end
    isDirty = not Net.Send("sample.KeepCity", { city = { levels = levels, openAreas = areas, goods = goods } })
end

-- A payment and what it buys change the city one after the other: both go in one message, at the next tick.
function Keeping.Changed()
    if not takenFor then return end
    isDirty = true
    GameLuaCaller.AddLuaTimer(0, 1, send)
end

return Keeping
