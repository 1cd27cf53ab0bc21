-- Turns what the client says about the running troop battle into script events, and keeps what a later screen needs.
local Events = require "Core.Events"
local rapidjson = require "rapidjson"

local Replay = {
    UNIT_HP = "Replay.UnitHp",       -- { id, share, hp, maxHp }
    SIDE_HP = "Replay.SideHp",       -- { 0 for the attacker or 1, share, men }
    LOADING = "Replay.Loading",      -- the battle's summary
    READY = "Replay.Ready",          -- the same, at the start and at every restart
    PROGRESS = "Replay.Progress",    -- { percent }
    HEAD = "Replay.Head",            -- { id, 1 if shown }
    ADD_BUFF = "Replay.AddBuff",     -- { id, buff, effect }
    END_BUFF = "Replay.EndBuff",     -- { id, buff }
    CLEAR_BUFFS = "Replay.ClearBuffs", -- { id }
    WORD = "Replay.Word",            -- { id, text key }
    SKILL = "Replay.Skill",          -- { hero, skill, 1 for the attacker, id }
    LOG = "Replay.Log",              -- the text
    KILL = "Replay.Kill",            -- { hero, star, level, isLord } of the victor, and then of the victim
    CAN_LEAVE = "Replay.CanLeave",   -- { 1 or 0 }
}

local LOADED_PERCENT = 100

local function numbers(text)
    local values = {}
    for field in text:gmatch("[^_]+") do values[#values + 1] = tonumber(field) end
    return values
end

local function idAndKey(text)
    local id, key = text:match("^(%d+)_(.*)$")
    return { tonumber(id), key }
end

local function summary(json)
    Replay.info = rapidjson.decode(json)
    return Replay.info
end

local function progress(text)
    local values = numbers(text)
    Replay.isLoaded = values[1] >= LOADED_PERCENT
    return values
end

local function log(text)
    Replay.log = text
    return text
end

-- By the code that an event's text begins with: the script event, and how the rest is read.
local CODES = {
    { Replay.UNIT_HP, numbers }, { Replay.SIDE_HP, numbers }, { Replay.LOADING, summary }, { Replay.READY, summary },
    { Replay.PROGRESS, progress },
    [7] = { Replay.HEAD, numbers }, [8] = { Replay.ADD_BUFF, numbers }, [9] = { Replay.END_BUFF, numbers },
    [10] = { Replay.CLEAR_BUFFS, numbers }, [11] = { Replay.WORD, idAndKey }, [12] = { Replay.SKILL, numbers },
    [13] = { Replay.LOG, log }, [14] = { Replay.KILL, numbers }, [15] = { Replay.CAN_LEAVE, numbers },
}

function Replay.Hear(text)
    local code, rest = text:match("^(%d+)_(.*)$")
    local entry = CODES[tonumber(code)]
    if entry then Events.Raise(entry[1], entry[2](rest)) end
end

function Replay.Reset()
    Replay.info, Replay.log, Replay.isLoaded = nil, "", false
end

-- Whether the player watches from the attacker's side (true) or the defender's (false).
function Replay.IsOwn(attacker)
    return attacker == (Replay.info.viewSide == 0)
end

return Replay
