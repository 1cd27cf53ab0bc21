-- What lives in the cellars. A thing's scene object is named "<kind>_<number>".
local Events = require "Core.Events"
local Lang = require "Core.Lang"
local Purse = require "UIModule.City.Purse"
local Toast = require "Core.Toast"

local Cellars = { CHANGED = "Cellars.Changed" }

local BLOWS = { goblin = 1, shaman = 2, ogre = 3 }
local TREASURE = 250
local EFFECT_BLOW, EFFECT_GONE, EFFECT_GOLD = "6011", "6012", "6013"
local SOUND_BLOW, SOUND_GONE, SOUND_CHEST = 200010, 6007, 90207

local things = {}

function Cellars.Init()
    for _, node in pairs(Scenes.Find("dungeonScene"):Find("Things").Children) do
        local kind = node.Name:match("^%a+")
        things[node.Name] = { node = node, kind = kind, blowsLeft = BLOWS[kind] }
    end
end

function Cellars.Clear()
    things = {}
end

-- How many chests (or else foes) have been dealt with, and how many there are.
function Cellars.Count(chests)
    local done, all = 0, 0
    for _, thing in pairs(things) do
        if chests and thing.kind == "chest" or not chests and thing.blowsLeft then
            done, all = done + (thing.isDone and 1 or 0), all + 1
        end
    end
    return done, all
end

local function flash(thing, effect, sound)
    GameLuaCaller.AddEffById(effect, thing.node, Vector3(0, 0.4, 0), 1.3, true, 0, nil, nil, nil, "6")
    GameLuaCaller.PlaySound(sound)
end

local function finish(thing)
    thing.isDone = true
    thing.node:Find("whole").Active = false
    Events.Raise(Cellars.CHANGED)
end

local function open(chest)
    finish(chest)
    chest.node:Find("open").Active = true
    flash(chest, EFFECT_GOLD, SOUND_CHEST)
    Purse.Add("coin", TREASURE)
    Toast.Show(Lang.Get("dungeon_treasure", TREASURE), "ui://Common/icon_coin")
end

local function strike(foe)
    foe.blowsLeft = foe.blowsLeft - 1
    if foe.blowsLeft > 0 then
        local body = foe.node:Find("whole")
        Tween.KillAll(body, true)
        NodeTweens.TweenShake(body, 0.3, 0.12, 30)
        return flash(foe, EFFECT_BLOW, SOUND_BLOW)
    end
    finish(foe)
    flash(foe, EFFECT_GONE, SOUND_GONE)
end

function Cellars.Tap(name)
    local thing = things[name]
    if not thing or thing.isDone then return end
    if thing.kind == "chest" then
        open(thing)
    elseif thing.blowsLeft then
        strike(thing)
    else
        Toast.Show("dungeon_knight", "ui://Common/icon_chat")
    end
end

return Cellars
