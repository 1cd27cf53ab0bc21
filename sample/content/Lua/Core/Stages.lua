-- Hands the stage machine's calls on to the features' stage hooks.
local Guard = require "Core.Guard"
local Panels = require "Core.Panels"

local Stages = {}

local ANY = "Any"
local KEYS = { begin = true, loaded = true, enter = true, relogin = true, leave = true, panels = true }

local hooksByStage = {}
local current

local function eachHooks(stage, visit)
    for _, name in ipairs({ stage.Name, ANY }) do
        for _, hooks in ipairs(hooksByStage[name] or {}) do visit(hooks) end
    end
end

local function run(moment, stage)
    eachHooks(stage, function(hooks)
        if hooks[moment] then Guard(hooks[moment], stage) end
    end)
end

local function eachPanel(stage, action)
    eachHooks(stage, function(hooks)
        for _, name in ipairs(hooks.panels or {}) do Guard(action, name) end
    end)
end

function Stages.Register(byStage)
    for name, hooks in pairs(byStage) do
        assert(name == ANY or GameStageType[name])
        for key in pairs(hooks) do
            assert(KEYS[key], ("the stage %s has an unknown hook '%s'"):format(name, key))
        end
        hooksByStage[name] = hooksByStage[name] or {}
        table.insert(hooksByStage[name], hooks)
    end
end

function GameStageOnLeave(stage)
    if stage ~= current then return end
    current = nil
    run("leave", stage)
    eachPanel(stage, Panels.CloseNow)
end

function GameStageBegin(stage)
    -- Not every stage announces that it is left; the features hear it once all the same.
    if current then GameStageOnLeave(current) end
    current = stage
    Panels.CloseLayer("Window")
    run("begin", stage)
end

function GameStageLoadSceneDone(stage)
    run("loaded", stage)
end

function GameStageOnEnter(stage)
    current = stage
    eachPanel(stage, Panels.Open)
    run("enter", stage)
end

function GameStageOnReLogin(stage)
    run("relogin", stage)
end

return Stages
