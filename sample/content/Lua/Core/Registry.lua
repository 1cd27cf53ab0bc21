-- A map that features fill side by side. Claiming a key twice is an error, not a silent override.
local Registry = {}

function Registry.Add(map, kind, key, value)
    if map[key] ~= nil then error(("the %s '%s' is declared twice"):format(kind, key), 0) end
    map[key] = value
end

function Registry.AddAll(map, kind, entries)
    for key, value in pairs(entries) do Registry.Add(map, kind, key, value) end
end

return Registry
