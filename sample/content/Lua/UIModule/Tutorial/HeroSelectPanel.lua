-- The choice of the heir, which ends its step of the tutorial.
local Cast = require "UIModule.Story.Cast"
local Events = require "Core.Events"
local Panel = require "Core.Panel"

local HeroSelect = Panel.Define { package = "Tutorial", item = "HeroSelect", layer = "Story" }

local HORN = 200002
-- The row of cards, the chosen one's growth and the ribbons' tails included.
local CARDS_WIDTH = 1030

function HeroSelect:OnCreate()
    for number, heir in ipairs(Cast.heirs) do
        local card = self:Child("Heir" .. number - 1)
        card.Title = heir.name
        card:Child("TxtEpithet").Text = heir.epithet
        card:Child("TxtAbout").Text = heir.about
        Cast.ShowPortrait(card:Child("icon"), heir)
    end
    self.view:Controller("CHeir").Page = 1
    self:FitWidth("Cards", CARDS_WIDTH)
    self.view:Transition("Enter"):Play()
    self:OnClick("BtnChoose", self.Choose)
    self:Listen(LuaEventType.InNewbieStage, self.Close)
end

function HeroSelect:Choose()
    self.view.Touchable = false
    Cast.Choose(self.view:Controller("CHeir").Page + 1)
    GameLuaCaller.PlaySound(HORN)
    self.view:Transition("Leave"):Play(self:Callback(function()
        self:Close()
        Events.Raise(LuaEventType.ChooseLordFinish)
    end))
end

return HeroSelect
