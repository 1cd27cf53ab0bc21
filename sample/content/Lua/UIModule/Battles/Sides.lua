-- How the two sides and their heroes are shown. The player's side is blue, wherever it stands.
local Config = require "Core.Config"
local Lang = require "Core.Lang"
local Layers = require "Core.Layers"
local Cast = require "UIModule.Story.Cast"

local Sides = {}

local ATTACKER_WON = 2
local LORD = 2101 -- the row of "unitBase" that every player's lord fights as

-- The player's own lord is the heir whom the story chose; another player's choice is not known here.
local function heirOf(heroId, isOwn)
    return heroId == LORD and isOwn and Cast.Lord() or nil
end

function Sides.Picture(name, variant)
    return ("ui://Battles/%s_%s"):format(name, variant)
end

-- Nil for a hero whom the tables do not know. `isOwn` tells whether he fights for the player.
function Sides.HeroPicture(name, heroId, isOwn)
    local shown = (heirOf(heroId, isOwn) or {}).id or heroId
    return Config.Table("unitBase")[shown] and Sides.Picture(name, shown)
end

function Sides.Colour(isOwn)
    return isOwn and "blue" or "red"
end

function Sides.HeroName(heroId, isOwn)
    local heir, hero = heirOf(heroId, isOwn), Config.Table("unitBase")[heroId]
    return heir and heir.title or hero and Lang.Get(hero.name) or ""
end

function Sides.Count(number)
    return (tostring(number):reverse():gsub("(%d%d%d)", "%1,"):reverse():gsub("^,", ""))
end

-- One side of a summary, in which the attacker's members begin with "red" and the defender's with "blue".
function Sides.Read(info, attacker)
    local prefix = attacker and "red" or "blue"
    local alliance, name, heroes = info[prefix .. "AlicName"], info[prefix .. "PlayerName"], info[prefix .. "Hero"]
    local side = {
        role = Lang.Get(attacker and "battle_attacker" or "battle_defender"),
        name = alliance ~= "" and ("[%s] %s"):format(alliance, name) or name,
        isOwn = attacker == (info.viewSide == 0),
        won = attacker == (info.result == ATTACKER_WON),
        men = info[prefix .. "ArmyNum"], menLeft = info[prefix .. "LeftNum"],
        wall = info[prefix .. "WallHp"], wallLeft = info[prefix .. "WallHpAfter"],
        heroes = heroes, leader = heroes[1],
    }
    for _, hero in ipairs(heroes) do
        if hero.isLord == 1 then side.leader = hero end
    end
    return side
end

-- `hero` has `protoId` and `isLord`; without one a shield is shown.
function Sides.ShowFace(face, hero, isOwn)
    face.Icon = hero and Sides.HeroPicture("face", hero.protoId, isOwn) or "ui://Common/icon_shield"
    face:Child("Ring").Url = Sides.Picture("ring", Sides.Colour(isOwn))
    face:Child("Crown").Visible = hero ~= nil and hero.isLord == 1
end

function Sides.PaintBar(bar, isOwn)
    bar:Child("bar").Url = "ui://Common/bar_" .. Sides.Colour(isOwn)
end

function Sides.AddFace(row, hero, isOwn, size)
    local face = Layers.Create("Battles", "Face")
    face:SetSize(size, size)
    Sides.ShowFace(face, hero, isOwn)
    face:Child("Crown").Visible = false
    row:AddChild(face)
end

function Sides.AddCard(row, hero, isOwn)
    local card = Layers.Create("Battles", "HeroCard")
    Sides.ShowFace(card:Child("Face"), hero, isOwn)
    card:Child("Level").Text = Lang.Get("battle_level", hero.level)
    for _ = 1, hero.star do card:Child("Stars"):AddChild(Layers.Create("Battles", "Star")) end
    row:AddChild(card)
end

return Sides
