-- The ways from the city into other features: buttons of its main screen, and actions of its buildings.
local CityMenu = {}

local PLACES = { bar = true, side = true, corner = true, none = true }

local entries = {}

function CityMenu.Register(list)
    for _, entry in ipairs(list) do
        entry.place = entry.place or "bar"
        assert(entry.title and entry.icon and entry.run, "an entry of the city needs a title, an icon and run")
        assert(PLACES[entry.place], ("the city's screen has no place '%s'"):format(entry.place))
        entry.name = "Btn" .. entry.title:gsub("%s", "")
        entry.url = entry.icon:find("/") and entry.icon or "ui://Common/" .. entry.icon
        table.insert(entries, entry)
    end
end

-- The entries whose `place` or `building` has this value, in the order of the feature list.
function CityMenu.With(key, value)
    local found = {}
    for _, entry in ipairs(entries) do
        if entry[key] == value then table.insert(found, entry) end
    end
    return found
end

return CityMenu
