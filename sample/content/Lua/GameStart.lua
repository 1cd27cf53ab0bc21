-- The first script, run at every initialisation. See docs/scripting.md.

-- The Lua state outlives a reset, and the scripts may have been updated since: forget every module of the last run.
local builtIn = { _G = true, coroutine = true, debug = true, io = true, math = true, os = true, package = true,
    string = true, table = true, utf8 = true }
for name in pairs(package.loaded) do
    if not builtIn[name] then package.loaded[name] = nil end
end

require "Core.Game"

local Features = require "Core.Features"
for _, name in ipairs((require "FeatureList")) do
    Features.Load(name)
end
