-- The two sides face each other while the field loads. The siege borrows the bar alone.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Replay = require "UIModule.Battles.Replay"
local Sides = require "UIModule.Battles.Sides"

local Loading = Panel.Define { package = "Battles", item = "Loading", layer = "Cover" }

local SIDES_WIDTH = 1220

local function showSide(view, side)
    view.Visible = true
    view:Child("Bust").Url = side.leader and Sides.HeroPicture("bust", side.leader.protoId, side.isOwn) or ""
    view:Child("Band").Url = Sides.Picture("band", Sides.Colour(side.isOwn))
    view:Child("Role").Text, view:Child("Name").Text = side.role, side.name
    view:Child("Men").Text = Lang.Get(side.wall > 0 and "battle_men_and_wall" or "battle_men", Sides.Count(side.men))
    for _, hero in ipairs(side.heroes) do Sides.AddCard(view:Child("Heroes"), hero, side.isOwn) end
end

function Loading:OnCreate()
    self:Child("Sides.Attacker").Visible, self:Child("Sides.Defender").Visible = false, false
    self:FitWidth("Sides", SIDES_WIDTH)
    self:Listen(Replay.LOADING, self.ShowSides)
    self:Listen(Replay.PROGRESS, function(_, progress) self:Child("Progress").Value = progress[1] end)
end

function Loading:ShowSides(info)
    showSide(self:Child("Sides.Attacker"), Sides.Read(info, true))
    showSide(self:Child("Sides.Defender"), Sides.Read(info, false))
    self:Child("Sides.Defender.Bust").FlipX = true
end

return Loading
