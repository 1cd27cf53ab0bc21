-- Reads the client's log of a report, which is terse and in Chinese, into sentences for the player.
local Lang = require "Core.Lang"
local Replay = require "UIModule.Battles.Replay"
local Sides = require "UIModule.Battles.Sides"

local Deeds = {}

-- The server numbers the armies from 101 (attackers), 201 (defenders) and 301 (the defender's traps).
local IDS_A_GROUP, ATTACKERS, TRAPS = 100, 1, 3
local OWN_INK, ENEMY_INK = "#2457a8", "#b02e24"
local ORDINALS = { "1st", "2nd", "3rd" }

local function isOwn(id)
    return Replay.IsOwn(tonumber(id) // IDS_A_GROUP == ATTACKERS)
end

local function nameOf(id)
    local group, number = tonumber(id) // IDS_A_GROUP, tonumber(id) % IDS_A_GROUP
    local name = Lang.Get(group == TRAPS and "log_trap" or "log_company", ORDINALS[number] or number .. "th")
    return ("[b][color=%s]%s[/color][/b]"):format(isOwn(id) and OWN_INK or ENEMY_INK, name)
end

-- A blow by `striker` (a name), from the part of a record that tells its outcome.
local function blow(striker, targetId, record)
    local onWall = record:find("城墙血量")
    local target = onWall and Lang.Get("log_wall") or nameOf(targetId)
    if record:find("闪避:1") then return { icon = "fast", text = Lang.Get("log_dodged", striker, target) } end

    local left, whole = record:match("血量:(%-?%d+)/(%d+)")
    local share = left and math.max(left / math.max(tonumber(whole), 1), 0)
    local icon, key = onWall and "castle" or "sword", "log_blow"
    if share == 0 then
        icon, key = "skull", onWall and "log_breach" or "log_rout"
    elseif record:find("暴击:1") then
        icon, key = "bolt", "log_critical"
    elseif record:find("格挡:1") then
        icon, key = "shield", "log_blocked"
    end
    local text = Lang.Get(key, striker, target, Sides.Count(record:match("血:(%d+)")))
    return { icon = icon, text = text, share = share, hurtsOwn = isOwn(targetId) }
end

-- Each reader has a pattern, and gets the story so far, the record and the captures. It may answer a deed.
local READERS = {
    { "攻击者:(%d+) 防御者[^:]*:(%d+)", function(_, record, striker, target) return blow(nameOf(striker), target, record) end },
    { "(%d+) 释放了技能:%d+ 技能名:([^\n]*)", function(story, _, caster, skill)
        story.skill = ("[b]%s[/b]"):format(skill)
        return { icon = "star", text = Lang.Get("log_skill", nameOf(caster), story.skill) }
    end },
    { "受击者:(%d+).*唯一id:(%d+)", function(story, _, target, effectId)
        story.effects[effectId] = { skill = story.skill, target = target }
    end },
    { "技能效果:(%d+)生效记录", function(story, record, effectId)
        local effect, absorbed = story.effects[effectId], record:match("扣血盾的血:(%d+)")
        if not effect then return end
        if record:find("产生了伤害") then return blow(effect.skill, effect.target, record) end
        if absorbed then
            return { icon = "shield", text = Lang.Get("log_shield", effect.skill, nameOf(effect.target), Sides.Count(absorbed)) }
        end
    end },
}

-- A list of { seconds, icon, text }; a blow that lands also has `share` (the health that it leaves) and `hurtsOwn`.
function Deeds.Read(log)
    local deeds, story = {}, { skill = "", effects = {} }
    for milliseconds, record in log:gsub("%[当前时间%-", "\1"):gmatch("\1(%d+)([^\1]*)") do
        for _, reader in ipairs(READERS) do
            local first, second = record:match(reader[1])
            local deed = first and reader[2](story, record, first, second)
            if deed then
                deed.seconds = tonumber(milliseconds) // 1000
                table.insert(deeds, deed)
            end
        end
    end
    return deeds
end

return Deeds
