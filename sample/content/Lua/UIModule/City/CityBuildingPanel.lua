-- The card of the selected building. The city still takes touches beside it.
local CityMenu = require "Core.CityMenu"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Purse = require "UIModule.City.Purse"
local Town = require "UIModule.City.Town"

local CityBuilding = Panel.Define { package = "City", item = "Building", modal = false, fill = true }

function CityBuilding:OnCreate()
    self:OnClick("BtnUpgrade", function() Town.Upgrade(self.building) end)
    self:Listen(Town.CHANGED, self.Refresh)
end

function CityBuilding:OnOpen(building)
    self.building = building
    Town.Select(building)
    self:Child("Emblem").Icon = "ui://Common/icon_" .. building.icon
    self:Child("TxtName").Text = building.name
    self:Child("TxtAbout").Text = building.about

    local actions = self:Child("Actions")
    while actions.ChildCount > 0 do actions:ChildAt(0):Dispose() end
    for _, entry in ipairs(CityMenu.With("building", building.model)) do
        local button = Layers.Create("City", "Action")
        button.Name, button.Title, button.Icon = entry.name, Lang.Get(entry.title), entry.url
        button.Clicked:Add(function()
            self:Close()
            entry.run()
        end)
        actions:AddChild(button)
    end
    self:Refresh()
    self.view:Transition("Rise"):Play()
end

function CityBuilding:Refresh()
    local building, upgrade = self.building, self:Child("BtnUpgrade")
    self:Child("TxtLevel").Text = Lang.Get("city_level", building.level)
    self:Child("TxtPrice").Text = Purse.Format(Town.UpgradePrice(building))
    upgrade.Title = Lang.Get(building.isUpgrading and "city_upgrading" or "city_upgrade")
    upgrade.Enabled = not building.isUpgrading
end

CityBuilding.OnBack = Panel.Close

function CityBuilding:OnClose()
    Town.Select(nil)
end

return CityBuilding
