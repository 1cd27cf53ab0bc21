-- The main screen of the world map and the battlefield.
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Realm = require "UIModule.World.Realm"
local Wording = require "UIModule.World.Wording"

local MapHud = Panel.Define { package = "World", item = "MapHud", layer = "Screen" }

local NEEDLE_FROM_TILES = 5

function MapHud:OnCreate()
    self:OnClick("BtnPlace", self.OpenAtlas)
    self:OnClick("BtnSearch", self.OpenAtlas)
    self:OnClick("BtnHome", function() Realm.JumpTo(Realm.Home().x, Realm.Home().y) end)
    self:OnClick("BtnFortress", function() GameLuaCaller.ShowWaitBuildStronghold(Realm.centre.x, Realm.centre.y) end)
    self:OnClick("BtnBattlefield", Realm.EnterBattlefield)
    self:OnClick("BtnWorkshop", function() Panels.Open("Workshop") end)
    self:OnClick("BtnCity", function() Realm.Travel(GameStageType.City) end)
    self:OnClick("BtnLeave", function() Realm.Travel(GameStageType.World) end)
    self:Listen(Realm.MOVED, self.ShowPlace)
    self:Listen(Realm.ARMIES, self.ListArmies)
    self:Listen(Realm.FETCHING, function(_, fetching) self:Child("Loading").Visible = fetching end)
    self:Listen(LuaEventType.MoveMapShowMainUI, function(_, shown) self:Child("Controls").Visible = tostring(shown) == "1" end)
    self:Every(0.5, self.ShowTimes)
end

function MapHud:OnOpen()
    self.onBattlefield = Realm.OnBattlefield()
    self.view:Controller("CMap").Page = self.onBattlefield and 1 or 0
    self:ShowPlace()
    self:ListArmies()
end

function MapHud:OpenAtlas()
    if not self.onBattlefield then Panels.Open("Search") end
end

function MapHud:ShowPlace()
    local centre, home = Realm.centre, Realm.Home()
    self:Child("BtnPlace").Title = Wording.Place(centre.x, centre.y)

    local needle = self:Child("BtnHome.Needle")
    needle.Visible = math.abs(centre.x - home.x) + math.abs(centre.y - home.y) >= NEEDLE_FROM_TILES
    if not needle.Visible then return end
    local function point(tile) return GameLuaCaller.ChangeMapPos2WorldPoint(Vector2(tile.x, tile.y)) end
    needle.Rotation = -GameLuaCaller.GetAngle(point(home), point(centre))
end

function MapHud:ListArmies()
    local list = self:Child("Armies")
    while list.ChildCount > 0 do list:ChildAt(0):Dispose() end
    for _, army in ipairs(Realm.armies) do
        local order = Wording.orders[army.order]
        local row = Layers.Create("World", "ArmyRow")
        row.Icon = "ui://Common/" .. (army.returning and "icon_castle" or order.icon)
        row.Title = Lang.Get(army.returning and "world_returning" or "world_doing_" .. order.name)
        row.Clicked:Add(function() GameLuaCaller.LookAtTroop(army.groupId) end)
        list:AddChild(row)
    end
    self:ShowTimes()
end

function MapHud:ShowTimes()
    for index, army in ipairs(Realm.armies) do
        self:Child("Armies"):ChildAt(index - 1):Child("detail").Text = Wording.TimeUntil(army.overTime)
    end
    if self.onBattlefield then self:Child("Match").Title = Wording.TimeUntil(Realm.match.endTime * 1000) end
end

return MapHud
