-- The panel that native code plays talks in. It adds only polish: the prologue, entrances, and the name plate's place.
local Cast = require "UIModule.Story.Cast"
local Events = require "Core.Events"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"

local Story = Panel.Define { package = "Story", item = "StoryPanel", layer = "Story" }

local PAGE_CHOICES = 1
local PAGE_RIGHT = 2
local PAGE_NOBODY = 3
local PLATE_MARGIN = 24

-- Set by the feature, which hears of a talk before its panel exists.
Story.hasPrologue = false

function Story:OnCreate()
    local widget = self:Child("WidgetTalk")
    self.widget, self.frame, self.plate = widget, widget:Child("WidgetTalk"), widget:Child("Plate")
    self.speaker = widget:Controller("CChoice")
    self.speaker.Changed:Add(function()
        if self.speaker.Page ~= PAGE_NOBODY then widget:Transition("EffTalk"):Play() end
    end)

    -- The question stays in view above its answers.
    local state = widget:Controller("CState")
    state.Changed:Add(function()
        if state.Page == PAGE_CHOICES then self.frame.Visible = true end
    end)
    self:Every(0, self.PlacePlate)

    Layers.Get("Screen").view.Visible = false
    if Story.hasPrologue then self.view:Transition("Prologue"):Play() end
    self:Report()
end

-- The tutorial calls for its first battle talk by the clock. On a slow machine it must not be typed under the loading screen.
function Story:Report()
    self.view.Visible = not Panels.Find("SlgLoading")
    if self.view.Visible then Events.Raise(LuaEventType.StoryUIOpen, self.view) else self:After(0.2, self.Report) end
end

function Story:PlacePlate()
    local plate = self.plate
    plate.Visible = self.frame.Visible
    plate.X = self.speaker.Page == PAGE_RIGHT and self.frame.Width - plate.Width - PLATE_MARGIN or PLATE_MARGIN
end

-- Shows a person in the holder of the animated portrait, in place of the last speaker's picture.
function Story:ShowFigure(holder, person)
    self.widget:Child("ImgHero").Url = ""
    self.widget:Child("ImgHeroRight").Url = ""
    local loader = holder:Child("icon")
    loader.FlipX = self.speaker.Page == PAGE_RIGHT
    Cast.ShowPortrait(loader, person)
end

function Story:OnBack()
    Panels.Open("SkipPanel")
end

function Story:OnClose()
    Layers.Get("Screen").view.Visible = true
    Panels.Close("SkipPanel")
end

return Story
