-- The siege's screen. The client keeps no score and never ends the battle, so the waves are counted here.
local Horde = require "UIModule.Siege.Horde"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Numbers = require "UIModule.Siege.Numbers"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"

local Main = Panel.Define { package = "Siege", item = "Main", layer = "Screen" }

local HORN_SOUND = 200002

function Main:OnCreate()
    self.numbers = Numbers.New(self:Child("Field"))
    self.kills, self.seconds, self.bars = 0, 0, {}
    self:Child("Hud").Visible = false
    self:OnClick("BtnExit", self.OnBack)
    self:OnClick("BtnScout", function() SiegeLogic.Instance:CameraAction1() end)
end

-- Not called in the tutorial, which runs the battle itself and shows only the numbers.
function Main:Begin()
    self:Child("Hud").Visible = true
    self:StartWave(1)
    self:Every(1, function()
        -- Once the wall holds, the clock keeps the time that the result shows.
        if self.kills >= Horde.TOTAL then return end
        self.seconds = self.seconds + 1
        self:Child("Time").Title = self:Clock()
    end)
end

function Main:Clock()
    return ("%d:%02d"):format(self.seconds // 60, self.seconds % 60)
end

function Main:StartWave(number)
    local wave = Horde.WAVES[number]
    self.wave, self.waveStart = number, self.kills
    self:Child("Plate.Wave").Text = Lang.Get("siege_wave_of", number, #Horde.WAVES)
    self:Child("Plate.Progress").Max = wave.kills
    self:Child("Plate.Progress").Value = 0
    self:Child("Herald.title").Text = Lang.Get(number == #Horde.WAVES and "siege_wave_last" or "siege_wave", number)
    self:Child("Herald.About").Text = Lang.Get(wave.about)
    self.view:Transition("Announce"):Play()
    GameLuaCaller.PlaySound(HORN_SOUND)
    if wave.boss then
        GameLuaCaller.FreshMonsterBoss({ bossData = { wave.boss } })
        SiegeLogic.Instance:CameraAction2()
    end
end

-- A boss cannot be hurt. Its bar is its will to fight, which runs out with the last monster of the last wave.
function Main:AddBossBar(roleId)
    local view = Layers.Create("Siege", "BossBar")
    view.Name = "Boss" .. roleId
    view:Child("Name").Text = Lang.Get("siege_boss_" .. roleId)
    view:Child("Face").Icon = "ui://Siege/boss_" .. roleId
    -- Beneath every number, so that the numbers that rise over a boss are never hidden by its plate.
    self:Child("Field"):AddChildAt(view, 0)
    self.bars[view] = self.kills
    return view
end

function Main:CountKill()
    self.kills = self.kills + 1
    self:Child("Kills").Title = tostring(self.kills)
    if not self.wave or self.kills > Horde.TOTAL then return end

    for view, since in pairs(self.bars) do view:Child("Bar").Value = (Horde.TOTAL - self.kills) / (Horde.TOTAL - since) end
    local slain = self.kills - self.waveStart
    self:Child("Plate.Progress").Value = slain
    if self.kills == Horde.TOTAL then
        self:Child("Plate.Wave").Text = Lang.Get("siege_held")
        Panels.Open("SiegeResult", { kills = self.kills, time = self:Clock() })
    elseif slain == Horde.WAVES[self.wave].kills then
        self:StartWave(self.wave + 1)
    end
end

function Main:OnBack()
    if not self.wave then return end
    self.view.Visible = false
    GameLuaCaller.ExitSiege()
end

return Main
