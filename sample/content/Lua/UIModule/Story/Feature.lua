-- Talks and cut scenes. The words are in the tables "talk" and "talkDetail".
local Cast = require "UIModule.Story.Cast"
local Panels = require "Core.Panels"
local StoryPanel = require "UIModule.Story.StoryPanel"

local OPENING = 1
local ADVISER = 999999

local function showFigure(holder, unitId)
    Panels.Find("StoryPanel"):ShowFigure(holder, unitId == ADVISER and Cast.adviser or Cast.Lord())
end

-- A talk may have changed the music.
local function onTalkEnd()
    if GameLuaCaller.GetStageType() == GameStageType.City then GameLuaCaller.PlayCurStageBgMusic() end
end

local function entry(title, about, run)
    return { title = title, about = about, stage = "City", close = true, run = run }
end

local function talk(title, about, id)
    return entry(title, about, function() GameLuaCaller.PlayTalk(id) end)
end

return {
    panels = { "StoryPanel", "SkipPanel", "CutScene" },

    globals = {
        ShowSkeletonByProtoId = showFigure,
        GetNowLordProtoId = function() return Cast.Lord().id end,
        GetMilitaryName = function() return Cast.adviser.name end,
        -- The sample has one adviser, so no talk has variants.
        GetMilitaryProtoId = function() return 0 end,
    },

    events = {
        [LuaEventType.PlayStoryStart] = function(id) StoryPanel.hasPrologue = tonumber(id) == OPENING end,
        [LuaEventType.PlayStoryEnd] = onTalkEnd,
    },

    effects = {
        [20048] = { path = "Effect/Story/Embers" },
        [6001] = { path = "Effect/Story/PowderBlast" },
        [6002] = { path = "Effect/Story/Glitter" },
    },

    workshop = {
        Story = {
            talk("The opening", "The first talk again, with its choice and its film.", OPENING),
            talk("Effects", "A talk whose lines carry effect scripts, and the chapter chained to it.", 6001),
            entry("In a scene", "The speakers stand in a scene, where scripts move, fade and shake them.",
                function() StoryExhibits.PlayTalkInScene(6003) end),
            talk("Faulty scripts", "Bad commands and a missing talk are logged, and the story goes on.", 6004),
            entry("Cut scene", "Clips on a time line speak, dim and fade.",
                function() Panels.Open("CutScene", "Prefab/Story/CutScene/Parley") end),
        },
    },

    texts = {
        story_beacons_first = "Light the beacons. Call every sword in the March.",
        story_farmers_first = "Open the gates. The farmers come first.",
        story_skip_title = "Skip this scene?",
        story_skip = "The story goes on from the end of it.",
        story_skip_ok = "Skip",
        story_skip_cancel = "Watch",
    },
}
