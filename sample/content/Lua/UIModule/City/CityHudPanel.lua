-- The city's main screen: who the player is, what they own, and the buttons that features have asked for.
local Cast = require "UIModule.Story.Cast"
local CityMenu = require "Core.CityMenu"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Player = require "Core.Player"
local Purse = require "UIModule.City.Purse"

local CityHud = Panel.Define { package = "City", item = "Hud", layer = "Screen" }

-- The holder and the kind of button of each place.
local PLACES = { bar = { "Bar", "BarButton" }, side = { "Side", "SideButton" }, corner = { "Corner", "CornerButton" } }

function CityHud:OnCreate()
    for place, parts in pairs(PLACES) do
        for _, entry in ipairs(CityMenu.With("place", place)) do
            local button = Layers.Create("City", parts[2])
            button.Name, button.Title, button.Icon = entry.name, Lang.Get(entry.title), entry.url
            button.Clicked:Add(function()
                Panels.Close("CityBuilding")
                entry.run()
            end)
            self:Child(parts[1]):AddChild(button)
        end
    end
    self:Listen(Purse.CHANGED, self.Refresh)
    self:Listen(Player.ENTERED, self.Refresh)
    self:Listen(LuaEventType.LordLevelUp, self.Refresh)
    self:Refresh()
end

function CityHud:Refresh()
    local info = Player.info or { playerName = "", kingLv = 1 }
    self:Child("TxtName").Text = info.playerName
    self:Child("Portrait").Url = "Image/Portrait/" .. Cast.Lord().face
    self:Child("TxtLevel").Text = Lang.Get("city_level", info.kingLv)
    for _, good in ipairs(Purse.GOODS) do self:Child(good).Title = Purse.Format(Purse.Amount(good)) end
end

return CityHud
