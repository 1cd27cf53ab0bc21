-- The ways into a battle. The client takes over when the reply comes.
local Lang = require "Core.Lang"
local Net = require "Core.Net"
local Player = require "Core.Player"
local Toast = require "Core.Toast"

local Fights = { skipCampaign = false }

-- Also the id of the talk that opens that battle.
Fights.FIRST_FLOOR = 6005
Fights.floor = Fights.FIRST_FLOOR - 1

Fights.FORMATION, Fights.OWN_TEAM, Fights.OTHER_TEAM = 2001, 2001, 2002

local DUEL_SCENE = 2001
local CHAMPIONS = { 2102, 2103, 2104 }
local CHALLENGERS = { 2107, 2105, 2108 }

local watched

local function send(name, request)
    Net.Send("client2server." .. name, request, function(_, rt)
        if rt ~= Net.SUCCESS then Toast.Show("battle_refused") end
    end)
end

local function party(heroIds, level)
    local heroes = {}
    for place, id in ipairs(heroIds) do heroes[place] = { protoId = id, lv = level, star = 3, rank = 1, pos = place } end
    return heroes
end

local function campaign()
    Fights.floor = Fights.floor + 1
    send("SlgInstanceFight", { floorId = Fights.floor, formationId = Fights.FORMATION })
end

local function heroFight()
    GameLuaCaller.SendMsg105({ sceneId = DUEL_SCENE })
    send("GetHeroFightReport", { atkHeros = party(CHAMPIONS, 22), defHerosInOnceFight = { { heros = party(CHALLENGERS, 20) } } })
end

Fights.kinds = {
    { title = "Campaign", about = "Drive the goblins from the next valley.", icon = "icon_map", run = campaign },
    { title = "Arena", about = "Three troops a side, against another lord.", icon = "icon_trophy",
        run = function() send("JjcFight", {}) end },
    { title = "Ogre's lair", about = "Grull keeps strange company.", icon = "icon_skull",
        run = function() send("SlgInstanceAttackBossMonster", { id = 1, formationId = Fights.FORMATION }) end },
    { title = "Skirmish", about = "One test of your army in the open field.", icon = "icon_sword",
        run = function() GameLuaCaller.SetPracticeTeam(Fights.OWN_TEAM, Fights.OTHER_TEAM) end },
    { title = "Drill", about = "Form up, and fight as often as you like.", icon = "icon_target",
        run = function() GameLuaCaller.EnterPracticeFight(Fights.FORMATION, Fights.OWN_TEAM, Fights.OTHER_TEAM) end },
    { title = "Trial of champions", about = "Three heroes against three.", icon = "icon_hero", run = heroFight },
    { title = "The first siege", about = "An old tale: how the realm was won.", icon = "icon_book",
        run = function() GameLuaCaller.PlayGuideJson() end },
    { title = "The first duel", about = "An old tale: an ambush on the road.", icon = "icon_book",
        run = function() GameLuaCaller.PlayGuideHeroFight("") end },
}

function Fights.Outcome(battle)
    return Lang.Get(battle.won and "battle_won_against" or "battle_lost_against", battle.enemy)
end

-- Plays an entry of the chronicle.
function Fights.Watch(battle)
    watched = battle
    send("GetDetailFightInfo", { playerId = Player.info.playerId, reportId = battle.id })
end

-- The client watches from the defender's side if this player is the defender.
function Fights.DescribeReport()
    return watched and { playerId = Player.info.playerId, isPrison = watched.lordCaptured and 1 or 0 }
end

function Fights.TestNames()
    return { atkAlicName = "Wardens", atkName = Player.info and Player.info.playerName, defAlicName = "Iron Pact" }
end

return Fights
