-- The card of the selected building. The city still takes touches beside it.
local CityMenu = require "Core.CityMenu"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Purse = require "UIModule.City.Purse"
local Town = require "UIModule.City.Town"

local CityBuilding = Panel.Define { package = "City", item = "Building", modal = false, fill = true }

-- The share of the screen's height, from the bottom, that the card hides.
local COVERED = 0.42

local function uncover(building)
    local place, camera = InnerCityLuaInterface.GetPositionIndexObject(building.slot).Position, Camera.Main
    if camera:WorldToViewport(place).y < COVERED then Town.LookAt(Vector3(camera.Node.Position.x, place.y, 0)) end
end

function CityBuilding:OnCreate()
    self:OnClick("BtnUpgrade", function() Town.Upgrade(self.building) end)
    self:Listen(Town.CHANGED, self.Refresh)
end

function CityBuilding:OnOpen(building)
    self.building = building
    Town.Select(building)
    uncover(building)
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
