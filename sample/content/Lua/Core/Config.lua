-- Configuration as the scripts keep it: basic settings, effects, and the tables that they read themselves.
local Registry = require "Core.Registry"

local Config = {}

local settings = {}
local effects = {}
local preloaded = {}
local tables = {}

function Config.RegisterSettings(entries)
    Registry.AddAll(settings, "basic setting", entries)
end

function Config.RegisterEffects(entries)
    for id, effect in pairs(entries) do Registry.Add(effects, "effect", tostring(id), effect) end
end

function Config.RegisterTables(names)
    table.move(names, 1, #names, #preloaded + 1, preloaded)
end

function Config.Setting(key)
    return settings[key]
end

local function toRecord(row, columns, firstColumn)
    local record = {}
    for cell, value in pairs(row) do record[columns[firstColumn + cell]] = value end
    return record
end

-- A table's records by key, each with its columns as fields, and with `children` by key if it has child rows.
function Config.Table(name)
    if tables[name] then return tables[name] end
    local header, columns, rows, childRows, childIndexes, index = table.unpack((require("DataTable." .. name)))
    local records = {}
    for key, rowNumber in pairs(index) do
        local record = toRecord(rows[rowNumber], columns, 0)
        if childIndexes[key] then
            record.children = {}
            for childKey, childNumber in pairs(childIndexes[key]) do
                record.children[childKey] = toRecord(childRows[childNumber], columns, header[2])
            end
        end
        records[key] = record
    end
    tables[name] = records
    return records
end

function GetBasicConfig(key)
    return settings[key] ~= nil and tostring(settings[key]) or nil
end

function GetBasicTable()
    local all = {}
    for key, value in pairs(settings) do all[key] = { value = value } end
    return all
end

function GetEffectConifg(id)
    return effects[tostring(id)]
end

function GetPreloadLuaConfigTabList()
    return table.concat(preloaded, ":")
end

function PreloadLuaConfigTab(name)
    -- An empty list arrives as one empty name.
    if name ~= "" then Config.Table(name) end
end

return Config
