-- The battle screen: the sides' bars, the skill and kill banners, and the buttons that drive the replay.
local Config = require "Core.Config"
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"
local Replay = require "UIModule.Battles.Replay"
local Sides = require "UIModule.Battles.Sides"

local Main = Panel.Define { package = "Battles", item = "Main", layer = "Screen" }

local TOP_SPEED = 2
local OWN_GLOW, ENEMY_GLOW = Color(0.2, 0.45, 1, 1), Color(0.9, 0.15, 0.1, 1)

function Main:OnCreate()
    self.speed, self.paused = 1, false
    self.sides = { [0] = self:Child("Attacker"), [1] = self:Child("Defender") }
    self:OnClick("BtnPause", function() self:SetPace(self.speed, not self.paused) end)
    self:OnClick("BtnSpeed", function() self:SetPace(self.speed % TOP_SPEED + 1, self.paused) end)
    self:OnClick("BtnSkip", self.Skip)
    self:OnClick("BtnExit", self.OnBack)
    self:OnClick("BtnLog", function() Panels.Open("BattleLog") end)
    self:Listen(Replay.READY, self.ShowSides)
    self:Listen(Replay.SIDE_HP, self.ShowSideHp)
    self:Listen(Replay.SKILL, self.ShowSkill)
    self:Listen(Replay.KILL, self.ShowKill)
    self:Listen(Replay.CAN_LEAVE, function(_, values) self:Child("BtnExit").Enabled = values[1] == 1 end)
    -- The tutorial leaves the battle by itself.
    self:Child("BtnExit").Visible = not GameLuaCaller.IsLoadedNewbieScene()
    self:SetPace(1, false)
    if Replay.info then self:ShowSides(Replay.info) end
end

-- A pause is a speed of 0, because the client returns to the chosen speed after every skill banner.
function Main:SetPace(speed, paused)
    self.speed, self.paused = speed, paused
    GameLuaCaller.ChangeSlgTimeScale(paused and 0 or speed)
    local pause = self:Child("BtnPause")
    pause.Title = Lang.Get(paused and "battle_resume" or "battle_pause")
    pause.Icon = paused and "ui://Common/icon_play" or "ui://Common/icon_pause"
    self:Child("BtnSpeed").Title = Lang.Get("battle_speed", speed)
    self:Child("Paused").Visible = paused
end

function Main:Skip()
    self:SetPace(self.speed, false)
    GameLuaCaller.FastPassSlg()
end

function Main:OnBack()
    local exit = self:Child("BtnExit")
    if exit.Visible and exit.Enabled then GameLuaCaller.ExitLegionWar() end
end

function Main:ShowSides(info)
    for index, view in pairs(self.sides) do
        local side = Sides.Read(info, index == 0)
        view:Child("Name").Text = side.name
        Sides.ShowFace(view:Child("Face"), side.leader, side.isOwn)
        Sides.PaintBar(view:Child("Bar"), side.isOwn)
        self:ShowSideHp({ index, 1, side.men })
    end
end

function Main:ShowSideHp(values)
    local index, share, men = table.unpack(values)
    self.sides[index]:Child("Bar").Value = math.max(share, 0)
    self.sides[index]:Child("Men").Text = Sides.Count(men)
end

function Main:ShowSkill(values)
    local heroId, skillId, attacks = table.unpack(values)
    local banner, skill, isOwn = self:Child("Skill"), Config.Table("skill")[skillId], Replay.IsOwn(attacks == 1)
    banner.Title = skill and Lang.Get(skill.name) or ""
    banner:Child("Hero").Text = Sides.HeroName(heroId, isOwn)
    banner:Child("Bust").Url = Sides.HeroPicture("bust", heroId, isOwn) or ""
    banner:Child("Band").Url = Sides.Picture("band", Sides.Colour(isOwn))
    self:Child("Flash").Color = isOwn and OWN_GLOW or ENEMY_GLOW
    self.view:Transition("Skill"):Play()
end

-- The client names the heroes but not their sides; the victor's is the one that has him at that rank.
local function attacks(heroId, star, level)
    for _, hero in ipairs(Sides.Read(Replay.info, true).heroes) do
        if hero.protoId == heroId and hero.star == star and hero.level == level then return true end
    end
    return false
end

function Main:ShowKill(values)
    local isOwn = Replay.IsOwn(attacks(table.unpack(values)))
    Sides.ShowFace(self:Child("Kill.Victor"), { protoId = values[1], isLord = values[4] }, isOwn)
    Sides.ShowFace(self:Child("Kill.Victim"), { protoId = values[5], isLord = values[8] }, not isOwn)
    self.view:Transition("Kill"):Play()
end

return Main
