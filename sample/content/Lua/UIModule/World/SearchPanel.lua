-- The atlas: a chart of the world, its wonders, and a jump to any tile.
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Realm = require "UIModule.World.Realm"
local Toast = require "Core.Toast"

local Search = Panel.Define { package = "World", item = "Atlas" }

local MAP_TILES = 362
local TOP_MONSTER_LEVEL = 10

function Search:OnCreate()
    self:OnClick("BtnGo", function() self:Go(tonumber(self:Child("InputX").Text), tonumber(self:Child("InputY").Text)) end)
    self:OnClick("BtnHunt", self.Hunt)
    self:OnClick("Chart", self.PickOnChart)
    self:Child("InputX").Text, self:Child("InputY").Text = tostring(Realm.centre.x), tostring(Realm.centre.y)

    local places = { { name = Lang.Get("myCity"), icon = "icon_castle", x = Realm.Home().x, y = Realm.Home().y } }
    for _, site in pairs(GameLuaCaller.GetAllWonderConfigs()) do
        table.insert(places,
            { name = site.Name, icon = "icon_crown", x = math.floor(site.Start4.x), y = math.floor(site.Start4.y) })
    end
    for index = #places, 1, -1 do self:Pin(places[index]) end

    local list = self:Child("Places")
    list.ItemRenderer = function(index, row)
        local place = places[index + 1]
        row.Title, row.Icon = place.name, "ui://Common/" .. place.icon
        row:Child("detail").Text = ("%d, %d"):format(place.x, place.y)
    end
    list.ItemCount = #places
    list.ItemClicked:Add(function(event)
        local place = places[list:IndexOf(event.Data) + 1]
        self:Go(place.x, place.y)
    end)
end

function Search:Pin(place)
    local chart, pin = self:Child("Chart"), Layers.Create("World", "Pin")
    pin.Icon = "ui://Common/" .. place.icon
    local across, down = 1 + (place.x - place.y) / MAP_TILES, (place.x + place.y) / MAP_TILES
    pin.Position = (Vector2(chart.Width * across, chart.Height * down) - pin.Size) / 2
    chart:AddChild(pin)
end

function Search:PickOnChart(event)
    local chart = self:Child("Chart")
    local point = chart:GlobalToLocal(event.Position)
    local across, down = point.x / chart.Width - 0.5, point.y / chart.Height
    self:Go(math.floor((down + across) * MAP_TILES), math.floor((down - across) * MAP_TILES))
end

-- The client only knows the lands that it has been sent, so the hunt starts from the castle.
function Search:Hunt()
    self:Close()
    Realm.JumpTo(Realm.Home().x, Realm.Home().y, function()
        for level = 1, TOP_MONSTER_LEVEL do
            local found = GameLuaCaller.FindMonsterByLv(level)
            if found.x > 0 then return Realm.JumpTo(math.floor(found.x), math.floor(found.y)) end
        end
        Toast.Show("world_no_monster")
    end)
end

function Search:Go(x, y)
    x, y = math.tointeger(x), math.tointeger(y)
    if not (x and y and math.min(x, y) >= 0 and math.max(x, y) < MAP_TILES) then
        return Toast.Show(Lang.Get("world_off_map", MAP_TILES - 1))
    end
    self:Close()
    Realm.JumpTo(x, y)
end

return Search
