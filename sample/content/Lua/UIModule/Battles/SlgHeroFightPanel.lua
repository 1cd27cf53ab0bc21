-- A hero fight. The client only loads the ground; its records are played here, one blow after another.
local Animate = require "Core.Animate"
local Floaters = require "UIModule.Battles.Floaters"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"
local Sides = require "UIModule.Battles.Sides"

local HeroFight = Panel.Define { package = "Battles", item = "HeroFight", layer = "Screen" }

-- Keys of an entity's properties, and of a blow's.
local MAX_HP, HERO, SIDE, COST, CRITICAL = 10, 20, 24, 200, 205

local HERO_FIGHT = 1
local ATTACKERS_WON = 2
local FIRST_BLOW_SECONDS, BLOW_SECONDS, LUNGE_SECONDS = 1.2, 0.8, 0.25
local BLOW_SOUND = 200010
local FRONT, FILE_X, FILE_Y, MIDDLE_Y, REACH, HEAD_HEIGHT = 130, 170, 95, 20, 120, 190
local MOST_NUMBERS = 4

local function propertiesOf(message)
    local values = {}
    for _, property in pairs(message.IntPropertys) do values[property.PropertyType] = property.PropertyValue end
    return values
end

local function pose(fighter, name)
    fighter.view:Child("Body.Pose").Url = Sides.HeroPicture(name, fighter.hero, fighter.isOwn) or ""
end

function HeroFight:OnCreate()
    self:OnClick("BtnExit", self.OnBack)
    self:OnClick("BtnSkip", self.Skip)
    self.numbers = Floaters.New(self:Child("Ground"), "Word", MOST_NUMBERS)
    self.fighters, self.blows = {}, {}
end

function HeroFight:OnOpen(battle)
    -- BattleLua.CreateHeroUI opens this with no data, also while it is already showing or no hero fight is on.
    if self.battle then return end
    battle = battle or BattleLua.GetPlayingVO()
    if not battle or battle.BType.Value ~= HERO_FIGHT then return self:Close() end

    self.battle = battle
    BattleLua.OnLoad_UiDone()
    local reports = battle.HeroReport
    if not reports or reports.Count == 0 then return self:ShowVerdict(battle.ResultUIData.result) end

    self.outcome = reports[0].FightResult
    local placed = { [0] = 0, [1] = 0 }
    for _, entity in pairs(reports[0].Entitys) do
        local values = propertiesOf(entity)
        self.fighters[entity.Id] = self:AddFighter(values, placed[values[SIDE]])
        placed[values[SIDE]] = placed[values[SIDE]] + 1
    end
    for _, record in pairs(reports[0].Records) do
        local values = propertiesOf(record.Request)
        table.insert(self.blows, {
            striker = self.fighters[record.SenderId], target = self.fighters[record.ReceiverId],
            cost = values[COST], isCritical = values[CRITICAL] == 1,
        })
    end
    self:After(FIRST_BLOW_SECONDS, function() self:Every(BLOW_SECONDS / battle.playSpeed, self.PlayNext) end)
end

function HeroFight:AddFighter(values, place)
    local view, facing = Layers.Create("Battles", "Fighter"), values[SIDE] == 0 and 1 or -1
    local fighter = { view = view, hero = values[HERO], facing = facing, isOwn = facing == 1, hp = values[MAX_HP] }
    self:Child("Ground"):AddChild(view)
    view:SetPosition(-facing * (FRONT + place * FILE_X), MIDDLE_Y + place * FILE_Y)
    view:Child("Body"):SetScale(facing, 1)
    view:Child("Name").Text = Sides.HeroName(fighter.hero, fighter.isOwn)
    Sides.PaintBar(view:Child("Bar"), fighter.isOwn)
    view:Child("Bar").Max = fighter.hp
    view:Child("Bar").Value = fighter.hp
    pose(fighter, "idle")
    return fighter
end

local function land(blow)
    local target = blow.target
    target.hp = target.hp - blow.cost
    target.view:Child("Bar").Value = target.hp
    if target.hp <= 0 then pose(target, "down") end
end

function HeroFight:PlayNext()
    local blow = table.remove(self.blows, 1)
    if not blow then return self:ShowVerdict(self.outcome) end

    local striker, from, to = blow.striker, blow.striker.view, blow.target.view
    local body = from:Child("Body")
    local function lunge(share) body:SetPosition((to.X - from.X - striker.facing * REACH) * share, (to.Y - from.Y) * share) end
    Animate.Run(body, LUNGE_SECONDS, Ease.InQuad, lunge, self:Callback(function()
        pose(striker, "strike")
        land(blow)
        GameLuaCaller.PlaySound(BLOW_SOUND)
        self.numbers:Show(("%s -%d"):format(blow.isCritical and Lang.Get("baoji") or "", blow.cost), to.X, to.Y - HEAD_HEIGHT)
        Animate.Run(from, 2 * LUNGE_SECONDS, Ease.InCubic, function(share) lunge(1 - share) end,
            self:Callback(function() pose(striker, striker.hp > 0 and "idle" or "down") end))
    end))
end

function HeroFight:Skip()
    for _, blow in ipairs(self.blows) do land(blow) end
    self.blows = {}
    self:ShowVerdict(self.outcome)
end

function HeroFight:ShowVerdict(outcome)
    local won = outcome == ATTACKERS_WON
    self:Child("Verdict").Text = Lang.Get(won and "battle_victory" or "battle_defeat")
    self:Child("Band").Url = Sides.Picture("band", Sides.Colour(won))
    self:Child("BtnSkip").Visible = false
end

function HeroFight:OnBack()
    GameLuaCaller.ExitHeroFight()
end

return HeroFight
