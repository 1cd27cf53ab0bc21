-- The screens of the tutorial. Native code runs its steps: the opening, the heir, the siege, the city.
local Cast = require "UIModule.Story.Cast"
local Panels = require "Core.Panels"
local Player = require "Core.Player"
local Toast = require "Core.Toast"

local hasLoggedIn = false

local function showSkip(shown)
    if shown == 1 then Panels.Open("GuideSkip") else Panels.Close("GuideSkip") end
end

-- After a reconnect, this makes native code ask again for a finish that was lost with the connection.
local function onEntered(info)
    if hasLoggedIn and GameLuaCaller.IsLoadedNewbieScene() then GameLuaCaller.OnEnterGameRt(info, false) end
    hasLoggedIn = true
end

local function onTutorial(isRunning)
    if isRunning == "0" then Toast.Show("tutorial_welcome", "ui://Common/icon_crown") end
end

return {
    panels = { "HeroSelect", "GuideSkip", "TutorialMap" },

    globals = {
        OnShowGuideSkip = showSkip,
        CheckChooseLordIsRealLord = function() return Cast.Chosen() ~= nil end,
        CheckChooseAdviser = function() return true end,
    },

    events = {
        [LuaEventType.InNewbieStage] = onTutorial,
        [Player.ENTERED] = onEntered,
    },

    workshop = {
        Story = {
            {
                title = "Tutorial map", about = "The tutorial's own stage: a flight, a zoom, a map to drag, and marches.",
                stage = "City", close = true, run = function() StoryExhibits.ShowTutorialMap() end,
            },
        },
    },

    texts = {
        tutorial_skip_title = "Skip the battle?",
        tutorial_skip = "The garrison can manage, and your city is waiting.",
        tutorial_welcome = "The March is yours, Warden. Tap a building to begin.",
    },
}
