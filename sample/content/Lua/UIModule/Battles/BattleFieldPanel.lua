-- The bars, heads, numbers and words over the units. They outlast the main screen, which a drill closes and opens.
local Floaters = require "UIModule.Battles.Floaters"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Replay = require "UIModule.Battles.Replay"
local Sides = require "UIModule.Battles.Sides"

local Field = Panel.Define { package = "Battles", item = "Field", layer = "Screen" }

local OWN_LOSS, ENEMY_LOSS = Color(1, 0.56, 0.48, 1), Color(1, 1, 1, 1)
local MOST_NUMBERS, MOST_WORDS = 24, 12
local NUMBER_SPREAD, WORD_RISE, WORD_LINES = 34, 23, 3

function Field:OnCreate()
    self.units, self.heads = {}, {}
    self.numbers = Floaters.New(self.view, "Number", MOST_NUMBERS)
    self.words = Floaters.New(self.view, "Word", MOST_WORDS)
    self:Listen(Replay.UNIT_HP, self.ShowHp)
    self:Listen(Replay.SIDE_HP, self.HideBarsAtEnd)
    self:Listen(Replay.WORD, self.ShowWord)
    self:Listen(Replay.HEAD, self.ShowHead)
    self:Listen(Replay.READY, self.Restart)
    self:Listen(Replay.ADD_BUFF, self.AddBuff)
    self:Listen(Replay.END_BUFF, self.EndBuff)
    self:Listen(Replay.CLEAR_BUFFS, self.ClearBuffs)
end

function Field:AddBar(id, isRed)
    local view = Layers.Create("Battles", "UnitBar")
    view:Child(isRed and "ProgressBlueHp" or "ProgressRedHp").Visible = false
    self.view:AddChild(view)
    self.units[id] = { view = view, bar = view:Child(isRed and "ProgressRedHp" or "ProgressBlueHp"), isRed = isRed, buffs = {} }
    return view
end

function Field:AddHead(id, hero, attacks)
    local view = Layers.Create("Battles", "HeroHead")
    Sides.ShowFace(view:Child("Face"), hero, Replay.IsOwn(attacks))
    self.view:AddChild(view)
    self.heads[id] = view
    return view
end

-- The client does not fill the bars again when it goes back to the start.
function Field:Restart()
    self.view.Visible, self.isOver = true, false
    for _, unit in pairs(self.units) do
        unit.view.Visible, unit.bar.Value, unit.share = true, 1, 1
    end
end

function Field:ShowHp(values)
    local id, share, _, maxHp = table.unpack(values)
    local unit = self.units[id]
    if not unit then return end

    local lost = math.floor(((unit.share or share) - share) * maxHp + 0.5)
    if lost > 0 then
        local x = unit.view.X + math.random(-NUMBER_SPREAD, NUMBER_SPREAD)
        self.numbers:Show("-" .. lost, x, unit.view.Y + math.random(NUMBER_SPREAD), unit.isRed and ENEMY_LOSS or OWN_LOSS)
    end
    unit.share, unit.bar.Value, unit.view.Visible = share, share, share > 0 and not self.isOver
end

-- An empty side bar ends the battle, and then the client stops moving the bars.
function Field:HideBarsAtEnd(values)
    if values[2] > 0 then return end
    self.isOver = true
    for _, unit in pairs(self.units) do unit.view.Visible = false end
end

function Field:ShowWord(values)
    local unit = self.units[values[1]]
    if not (unit and unit.view.Visible) then return end

    -- Words often come together, so they take turns at a few heights.
    local line = self.words.turn % WORD_LINES + 1
    self.words:Show(Lang.Get(values[2]), unit.view.X, unit.view.Y - line * WORD_RISE)
end

function Field:ShowHead(values)
    local head = self.heads[values[1]]
    if head then head.Visible = values[2] == 1 end
end

function Field:AddBuff(values)
    local unit, buff = self.units[values[1]], values[2]
    if not unit or unit.buffs[buff] then return end
    unit.buffs[buff] = Layers.Create("Battles", "Buff")
    unit.view:Child("Buffs"):AddChild(unit.buffs[buff])
end

function Field:EndBuff(values)
    local unit, buff = self.units[values[1]], values[2]
    if not (unit and unit.buffs[buff]) then return end
    unit.buffs[buff]:Dispose()
    unit.buffs[buff] = nil
end

function Field:ClearBuffs(values)
    local unit = self.units[values[1]]
    for buff in pairs(unit and unit.buffs or {}) do self:EndBuff({ values[1], buff }) end
end

return Field
