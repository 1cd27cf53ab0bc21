-- The battle told deed by deed.
local Deeds = require "UIModule.Battles.Deeds"
local Panel = require "Core.Panel"
local Replay = require "UIModule.Battles.Replay"
local Sides = require "UIModule.Battles.Sides"

local BattleLog = Panel.Define { package = "Battles", item = "Log" }

local function show(row, deed)
    row.Title, row.Icon = deed.text, "ui://Common/icon_" .. deed.icon
    row:Child("Time").Text = ("%d:%02d"):format(deed.seconds // 60, deed.seconds % 60)
    local left = row:Child("Left")
    left.Visible = deed.share ~= nil
    if not deed.share then return end
    left.Value = deed.share
    Sides.PaintBar(left, deed.hurtsOwn)
end

function BattleLog:OnCreate()
    local deeds, list = Deeds.Read(Replay.log), self:Child("Lines")
    list.ItemRenderer = function(index, row) show(row, deeds[index + 1]) end
    list.ItemCount = #deeds
end

return BattleLog
