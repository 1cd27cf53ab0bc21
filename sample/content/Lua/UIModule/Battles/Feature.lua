-- Troop battles and hero fights: the ways into them, and every screen that the client opens for them.
local Fights = require "UIModule.Battles.Fights"
local Huds = require "UIModule.Battles.Huds"
local Panels = require "Core.Panels"
local Replay = require "UIModule.Battles.Replay"
local Toast = require "Core.Toast"
local rapidjson = require "rapidjson"

local SCREENS = { "SlgLoading", "SlgMain", "SlgResult", "FormationFight", "SlgHeroFight", "BattleField" }
local HERO_FIGHT = 1
local OPENING_TALKS = 2

-- Nil until the running battle has asked for its talks.
local talksLeft

local function openResult(about)
    return function(json) Panels.Open("SlgResult", { info = rapidjson.decode(json), about = about }) end
end

local function onBegin()
    Replay.Reset()
    -- Opened first, so that the units' bars lie under the rest.
    Panels.Open("BattleField")
end

local function onEnter()
    local battle = BattleLua.GetPlayingVO()
    if battle.BType.Value == HERO_FIGHT then Panels.Open("SlgHeroFight", battle) end
end

local function onLeave()
    -- The siege's missiles run on this clock too, and the client would leave it paused.
    GameLuaCaller.ChangeSlgTimeScale(1)
    talksLeft = nil
    for _, name in ipairs(SCREENS) do Panels.CloseNow(name) end
end

-- The client holds the first campaign battle for a talk, follows that with one of its own, and waits to be told to go on.
local function onPushStart(talkId)
    if talksLeft or Panels.Find("SlgResult") then return GameLuaCaller.PlaySlgTimeScale() end
    talksLeft = OPENING_TALKS
    GameLuaCaller.PlayTalk(tonumber(talkId))
end

local function onTalkEnd()
    if not talksLeft then return end
    talksLeft = talksLeft - 1
    if talksLeft == 0 then GameLuaCaller.PlaySlgTimeScale() end
end

return {
    panels = { "Battles", "BattleLog", "BattleReport", table.unpack(SCREENS) },
    city = {
        { title = "Battles", icon = "icon_swords", building = "arena", run = function() Panels.Open("Battles") end },
    },
    workshop = {
        Battles = {
            {
                title = "Battles", about = "Every kind of troop battle and hero fight.", login = true, close = true,
                run = function() Panels.Open("Battles") end,
            },
        },
    },
    init = function() Toast.NameIcon("fightsolder_26", "ui://Common/icon_castle") end,
    stages = {
        Battle = { begin = onBegin, enter = onEnter, leave = onLeave },
        Any = { leave = function() Panels.CloseNow("BattleReport") end },
    },
    events = {
        [LuaEventType.LegionWar] = Replay.Hear,
        [LuaEventType.PlayBlackCurtain] = function(drawn) ShowUIBlackScreen(drawn == "1", true) end,
        [LuaEventType.PushStart] = onPushStart,
        [LuaEventType.PlayStoryEnd] = onTalkEnd,
        ["sample.BattleSummary"] = function(battle) Panels.Open("BattleReport", battle) end,
    },
    globals = {
        GetSlgMainHudHpObj = Huds.NewBar,
        GetSlgMainHeroHead = Huds.NewHead,
        OpenNormalSlgResult = openResult("battle_kind_normal"),
        OpenMonsterResult = openResult("battle_kind_monster"),
        OpenSiegeResult = openResult("battle_kind_boss"),
        OpenArenaFightResult = openResult("battle_kind_arena"),
        OpenSlgInstanceFightResult = openResult("battle_kind_campaign"),
        SimpleReportInfo = Fights.DescribeReport,
        GetTestSlgHero = Fights.TestNames,
        GetInstanceId = function() return Fights.floor end,
        GetSkipBattle = function() return Fights.skipCampaign and 1 or 0 end,
        -- Our hero fight opens without a transition, and there is no match-three fight whose cooldowns could be shown.
        PlayTransitionCallBack = function(_, done) if done then done() end end,
        UpdateEliminateMonsterCd = function() end,
    },
    protocol = {
        schema = "Proto/battles",
        requests = {
            ["sample.ListBattles"] = 5201,
            ["client2server.GetDetailFightInfo"] = 104,
            ["client2server.GetHeroFightReport"] = 105,
            ["client2server.JjcFight"] = 720,
            ["client2server.SlgInstanceFight"] = 1790,
            ["client2server.SlgInstanceAttackBossMonster"] = 1811,
        },
        pushes = { ["sample.BattleSummary"] = 5202 },
    },
    settings = {
        -- Three ranks of three, in the server's units: the wall stands at x = 25, and the road runs along z = 5.
        slgSoldierArrayAtkPos = "20,1;20,5;20,9;16.8,1;16.8,5;16.8,9;13.8,1;13.8,5;13.8,9",
        slgSoldierArrayDefPos = "30,1;30,5;30,9;33.2,1;33.2,5;33.2,9;36.2,1;36.2,5;36.2,9",
        slgSoldierArrayDefOutPos = "22.6,1;22.6,5;22.6,9;23,2.6;23,7.4;23,10.5;23,-0.5;23,5;23,9",
        firstInstance = Fights.FIRST_FLOOR,
        guideDelay = 1,
        dragonSkillNum = 3,
    },
    texts = require "UIModule.Battles.Texts",
}
