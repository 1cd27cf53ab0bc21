-- The card of a chosen tile. Native code opens it, and closes it at the next press on the map.
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local TileCard = require "UIModule.World.TileCard"
local Wording = require "UIModule.World.Wording"

local ClickLand = Panel.Define { package = "World", item = "Tile", modal = false, fill = true }

local GROUNDS = { grass = true, heath = true, sand = true, snow = true }
local MONSTER_LIFT, WONDER_LIFT = 38, 30

function ClickLand:OnCreate()
    self:Child("Figure").Wrapper = UiSceneWrapper()
    self:OnClick("BtnClose", self.OnBack)
end

function ClickLand.LandAt(x, y)
    return GameLuaCaller.GetEveryLandInfo(x, y)
end

function ClickLand:OnOpen(tile)
    local x, y = math.floor(tile.x), math.floor(tile.y)
    local land = self.LandAt(x, y)
    local card = TileCard.Of(land, x, y)
    self:Child("TxtTitle").Text = card.title
    self:Child("TxtKind").Text = card.kind
    self:Child("TxtPlace").Text = Wording.Place(x, y)
    self:Child("TxtAbout").Text = card.about
    self:ShowFigure(card, x, y, land and land.WonderInfo)

    local orders = self:Child("Orders")
    while orders.ChildCount > 0 do orders:ChildAt(0):Dispose() end
    orders.Visible = #card.orders > 0
    for _, order in ipairs(card.orders) do
        local button = Layers.Create("World", order.button)
        button.Title, button.Icon = Lang.Get(order.title), "ui://Common/" .. order.icon
        button.Clicked:Add(function()
            self:OnBack()
            order.run(x, y)
        end)
        orders:AddChild(button)
    end
end

function ClickLand:ShowFigure(card, x, y, isWonder)
    self:OnClose()
    local ground = GameLuaCaller.GetOriginalLandName(x, y):match("%a+$")
    self:Child("ImgGround").Url = "ui://World/ground_" .. (GROUNDS[ground] and ground or "grass")

    local monster = card.monster and GameLuaCaller.CreateUiMonster(card.monster)
    if monster then monster:PlayIdle() end
    self.figure = monster and monster.Node or GameLuaCaller.GetMapPosSprite(x, y)
    if not self.figure then return end
    local scale = card.monsterScale or card.scale
    self:Child("Figure").Wrapper:SetTarget(self.figure, false)
    self.figure.LocalScale = Vector3(scale, scale, scale)
    self.figure.LocalPosition = Vector3(0, monster and MONSTER_LIFT or isWonder and WONDER_LIFT or 0, 0)
end

function ClickLand:OnBack()
    GameLuaCaller.HideClickLandEffect()
    self:Close()
end

function ClickLand:OnClose()
    if self.figure then self.figure:Destroy() end
    self.figure = nil
end

return ClickLand
