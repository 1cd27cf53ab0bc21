-- The script side of the binding. It runs once in every state, before any other script.
local error, getinfo, traceback = error, debug.getinfo, debug.traceback
local rawset, setmetatable, tostring, type = rawset, setmetatable, tostring, type

local prelude = {}
local ownSource = getinfo(1, "S").source

-- Raises an error at the line of the nearest script, past the binding's own frames.
local function raise(message)
    local level = 2
    local frame = getinfo(level, "S")
    while frame and (frame.what == "C" or frame.source == ownSource) do
        level = level + 1
        frame = getinfo(level, "S")
    end
    error(message, frame and level or 0)
end

prelude.Failure = { __close = function(failure) raise(failure[1]) end }
prelude.Userdata = setmetatable({}, { __mode = "v" })

function prelude.Traceback(problem)
    local message = tostring(problem)
    -- An error that has come through a nested call already has the whole stack.
    return message:find("\nstack traceback:", 1, true) and message or traceback(message, 2)
end

function prelude.Get(table, key) return table[key] end

function prelude.Set(table, key, value) table[key] = value end

local nextSearcher = 2 -- after the preloaded modules, before the files
function prelude.AddSearcher(searcher)
    table.insert(package.searchers, nextSearcher, searcher)
    nextSearcher = nextSearcher + 1
end

function prelude.AddModule(name, module)
    package.preload[name] = function() return module end
end

local function missing(name, key, what)
    raise(("%s has no %s '%s'"):format(name, what, tostring(key)))
end

-- Completes the metatable of a native type's instances. `meta` arrives holding its operators.
function prelude.BindInstances(name, methods, getters, setters, meta)
    local getItem, setItem, count = methods.get_Item, methods.set_Item, getters.Count
    meta.__name = name
    meta.__metatable = name

    function meta.__index(self, key)
        local method = methods[key]
        if method then return method end
        local getter = getters[key]
        if getter then return getter(self) end
        if getItem and (meta.keyed or type(key) ~= "string") then return getItem(self, key) end
        missing(name, key, "member")
    end

    function meta.__newindex(self, key, value)
        local setter = setters[key]
        if setter then return setter(self, value) end
        if setItem and (meta.keyed or type(key) ~= "string") then return setItem(self, key, value) end
        missing(name, key, "writable member")
    end

    if count and getItem then
        function meta.__len(self) return count(self) end
        function meta.__pairs(self)
            local keys = meta.keyed and getters.Keys(self)
            local position = -1
            return function()
                position = position + 1
                if position >= (keys and #keys or count(self)) then return nil end
                local key = position
                if keys then key = keys[position] end
                return key, getItem(self, key)
            end
        end
    end
    return meta
end

-- Makes the table that stands for a type. `methods` arrives holding its static methods and constants.
function prelude.BindType(name, methods, getters, setters, construct, outer)
    setmetatable(methods, {
        __metatable = name,
        __index = function(_, key)
            local getter = getters[key]
            if getter then return getter() end
            missing(name, key, "member")
        end,
        __newindex = function(_, key, value)
            local setter = setters[key]
            if setter then return setter(value) end
            missing(name, key, "writable member")
        end,
        __call = function(_, ...)
            if construct then return construct(...) end
            raise(name .. " cannot be constructed")
        end,
    })
    if outer and not rawget(_G, outer) then rawset(_G, outer, {}) end
    rawset(outer and _G[outer] or _G, name, methods)
end

return prelude
