-- What is written over the showcase: the hero in view, and on the second page their details.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Roster = require "UIModule.Showcase.Roster"

local Showcase = Panel.Define { package = "Showcase", item = "Showcase", layer = "Screen" }

local BROWSING, DETAILS = 0, 1
local MOST_STARS = 5
local STATS = { "BarAttack", "BarDefence", "BarSpeed" }

local function showCityHud(isShown)
    local hud = Panels.Find("CityHud")
    if hud then hud.view.Visible = isShown end
end

function Showcase:OnCreate()
    self.mode = self.view:Controller("CMode")
    self:OnClick("BtnBack", self.OnBack)
    self:OnClick("BtnDetails", self.OpenDetails)
    self:Listen(LuaEventType.ChangeHero, self.ShowHero)
    showCityHud(false)
    GameLuaCaller.LoadHeroScence(Roster, 0)
end

function Showcase:ShowHero(protoId)
    for page, hero in ipairs(Roster) do
        local isInView = hero.protoId == tonumber(protoId)
        self:Child("Dots"):ChildAt(page - 1).Alpha = isInView and 1 or 0.35
        if isInView then self:Describe(hero) end
    end
end

function Showcase:Describe(hero)
    self:Child("TxtName").Text = Lang.Get(hero.name)
    self:Child("TxtCalling").Text = hero.calling
    self:Child("TxtStory").Text = hero.story
    for star = 1, MOST_STARS do
        self:Child("Stars"):ChildAt(star - 1).Url =
            star <= hero.stars and "ui://Common/icon_star" or "ui://Common/icon_star_empty"
    end
    for index, bar in ipairs(STATS) do self:Child(bar).Value = hero.stats[index] end
end

function Showcase:OpenDetails()
    self.mode.Page = DETAILS
    GameLuaCaller.OnOpenHeroUi()
end

function Showcase:OnBack()
    if self.mode.Page == BROWSING then return self:Close() end
    self.mode.Page = BROWSING
    GameLuaCaller.OnCloseHeroUi()
end

function Showcase:OnClose()
    GameLuaCaller.CloseHeroScence()
    showCityHud(true)
end

return Showcase
