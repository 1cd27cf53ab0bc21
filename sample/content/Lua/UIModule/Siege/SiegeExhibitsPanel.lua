-- The Workshop's buttons over a siege. SiegeExhibits is published by the sample's host.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Toast = require "Core.Toast"

local Exhibits = Panel.Define { package = "Siege", item = "Exhibits", layer = "Screen" }

local BLOW = 500

function Exhibits:OnCreate()
    self.exhibits = SiegeExhibits()
    self:OnClick("BtnStone", function() self.exhibits:RollStone() end)
    self:OnClick("BtnTower", function() Toast.Show(Lang.Get("siege_tower_struck", BLOW, self.exhibits:StrikeTower(BLOW))) end)
    self:OnClick("BtnExit", self.OnBack)
end

function Exhibits:OnClose()
    self.exhibits:Clear()
end

function Exhibits:OnBack()
    self:Close()
    GameLuaCaller.ExitSiege()
end

return Exhibits
