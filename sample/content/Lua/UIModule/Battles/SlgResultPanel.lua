-- The outcome of a troop battle, and both sides' losses.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Sides = require "UIModule.Battles.Sides"

local Result = Panel.Define { package = "Battles", item = "Result", dismiss = false }

local VICTORY_SOUND, DEFEAT_SOUND = 90001, 90002
local FACE_SIZE, FACES_WIDTH = 52, 350

local function showSide(view, side)
    view:Child("Role").Text, view:Child("Name").Text = side.role, side.name
    Sides.ShowFace(view:Child("Face"), side.leader, side.isOwn)

    local bar = view:Child("Bar")
    Sides.PaintBar(bar, side.isOwn)
    bar.Max = math.max(side.men, 1)
    bar.Value = side.menLeft

    local values = { Sides.Count(side.men), Sides.Count(side.men - side.menLeft) }
    if side.wall > 0 then
        values[3] = side.wallLeft > 0 and ("%d%%"):format(side.wallLeft * 100 // side.wall) or Lang.Get("battle_breached")
    end
    view:Child("Labels").Text = Lang.Get(side.wall > 0 and "battle_tally_wall" or "battle_tally")
    view:Child("Values").Text = table.concat(values, "\n")
    for _, hero in ipairs(side.heroes) do
        Sides.AddFace(view:Child("Heroes"), hero, side.isOwn, math.min(FACE_SIZE, FACES_WIDTH // #side.heroes))
    end
end

function Result:OnCreate()
    self:OnClick("BtnDone", self.OnBack)
    self:OnClick("BtnAgain", self.Again)
end

function Result:OnOpen(result)
    local attacker, defender = Sides.Read(result.info, true), Sides.Read(result.info, false)
    showSide(self:Child("Attacker"), attacker)
    showSide(self:Child("Defender"), defender)

    local won = attacker.isOwn == attacker.won
    self:Child("Verdict").Text = Lang.Get(won and "battle_victory" or "battle_defeat")
    self:Child("About").Text = Lang.Get(result.about)
    self:Child("Emblem").Url = won and "ui://Common/icon_trophy" or "ui://Common/icon_skull"
    self:Child("Band").Url = Sides.Picture("band", Sides.Colour(won))
    self:Child("Rays").Visible = won
    GameLuaCaller.PlaySound(won and VICTORY_SOUND or DEFEAT_SOUND)

    -- A campaign battle that was skipped has a result but no field.
    self.field = Panels.Find("BattleField")
    if self.field then self.field.view.Visible = false end
    self:Child("BtnAgain").Visible = self.field ~= nil
    if GameLuaCaller.InPratice() then self:Child("BtnAgain").Title = Lang.Get("battle_drill_again") end
end

function Result:Again()
    self:Close()
    GameLuaCaller.RestTroopFight()
    if GameLuaCaller.InPratice() then return Panels.Open("FormationFight") end
    Panels.Open("SlgMain")
    GameLuaCaller.StartLegionWar()
end

function Result:OnBack()
    if self.field then GameLuaCaller.ExitLegionWar() else self:Close() end
end

return Result
