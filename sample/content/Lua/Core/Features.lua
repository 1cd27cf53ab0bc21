-- Loads features. A feature is a table of sections, each of which goes to the part of the base that keeps that kind of thing.
local CityMenu = require "Core.CityMenu"
local Config = require "Core.Config"
local Events = require "Core.Events"
local Guard = require "Core.Guard"
local Lang = require "Core.Lang"
local Net = require "Core.Net"
local Panels = require "Core.Panels"
local Registry = require "Core.Registry"
local Stages = require "Core.Stages"
local Workshop = require "Core.Workshop"

local Features = {}

local globals = {}
local hooks = { init = {}, start = {}, reset = {} }

local sections = {
    panels = Panels.Register,
    stages = Stages.Register,
    texts = Lang.Register,
    settings = Config.RegisterSettings,
    effects = Config.RegisterEffects,
    tables = Config.RegisterTables,
    protocol = Net.Register,
    workshop = Workshop.Register,
    city = CityMenu.Register,
}

function sections.globals(entries)
    Registry.AddAll(globals, "global", entries)
    for name, value in pairs(entries) do _G[name] = value end
end

function sections.events(listeners)
    for event, listener in pairs(listeners) do Events.On(event, listener) end
end

for name, list in pairs(hooks) do
    sections[name] = function(hook) table.insert(list, hook) end
end

function Features.Load(name)
    local folder = "UIModule." .. name
    for key, value in pairs((require(folder .. ".Feature"))) do
        local register = sections[key] or error(("the feature %s has an unknown section '%s'"):format(name, key), 0)
        register(value, folder)
    end
end

-- Runs every feature's "init", "start" or "reset", in the order of the feature list.
function Features.Run(hookName)
    for _, hook in ipairs(hooks[hookName]) do Guard(hook) end
end

return Features
