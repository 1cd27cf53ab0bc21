-- How places, times and orders are written.
local Wording = {}

-- By the values of sample.MarchOrder.
Wording.orders = {
    [0] = { name = "attack", icon = "icon_swords", button = "OrderRed" },
    { name = "gather", icon = "icon_bag", button = "OrderGreen" },
    { name = "scout", icon = "icon_search", button = "OrderBlue" },
    { name = "camp", icon = "icon_flag", button = "OrderGreen" },
    { name = "explore", icon = "icon_key", button = "OrderGreen" },
    { name = "occupy", icon = "icon_crown", button = "OrderRed" },
    { name = "reinforce", icon = "icon_shield", button = "OrderGreen" },
}

function Wording.Place(x, y)
    return ("X %d   Y %d"):format(x, y)
end

function Wording.TimeUntil(milliseconds)
    local seconds = math.max(0, math.ceil((milliseconds - GameLuaCaller.GetTime()) / 1000))
    return ("%d:%02d"):format(seconds // 60, seconds % 60)
end

function Wording.Lord(shortName, name)
    return shortName == "" and name or ("[%s] %s"):format(shortName, name)
end

return Wording
