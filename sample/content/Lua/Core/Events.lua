-- The event bus, shared with native code. An event is a LuaEventType (or its number), or a string among the scripts alone.
local Guard = require "Core.Guard"

local Events = {}

-- A list is replaced, never changed, so that listeners may come and go during a raise.
local listeners = {}

local function keyOf(event)
    return type(event) == "userdata" and event.Value or event
end

-- Listeners are called in the order they were added. Adding one again changes nothing.
function Events.On(event, listener)
    local key = keyOf(event)
    local list = { table.unpack(listeners[key] or {}) }
    for _, entry in ipairs(list) do
        if entry.listener == listener then return end
    end
    table.insert(list, { listener = listener })
    listeners[key] = list
end

function Events.Off(event, listener)
    local key = keyOf(event)
    local kept = {}
    for _, entry in ipairs(listeners[key] or {}) do
        entry.removed = entry.listener == listener
        if not entry.removed then table.insert(kept, entry) end
    end
    listeners[key] = kept
end

-- An event carries one value. Native code sends text, and expects a list such as { x, y }.
function Events.Raise(event, payload)
    local list = listeners[keyOf(event)]
    for i = 1, list and #list or 0 do
        if not list[i].removed then Guard(list[i].listener, payload) end
    end
end

-- How many listeners there are in all, for finding those that leak.
function Events.Count()
    local count = 0
    for _, list in pairs(listeners) do count = count + #list end
    return count
end

function Events.Reset()
    listeners = {}
end

AddGameEventListener = Events.On
RemoveGameEventListener = Events.Off
DispatchEvent = Events.Raise

return Events
