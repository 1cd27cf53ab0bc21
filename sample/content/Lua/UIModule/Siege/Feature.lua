-- The siege: the way into it, and what the client asks of the scripts while it runs.
local Horde = require "UIModule.Siege.Horde"
local Panels = require "Core.Panels"

local SCREENS = { "SiegeMain", "SiegeResult", "SiegeExhibits" }

-- Whether the Workshop has asked for this siege.
local withExhibits = false

local function enter()
    GameLuaCaller.ChangeStage(GameStageType.Siege)
end

local function enterWithExhibits()
    withExhibits = true
    enter()
end

local function onLoaded()
    Panels.CloseNow("SlgLoading")
    if GameLuaCaller.IsLoadedNewbieScene() then return end
    if withExhibits then Panels.Open("SiegeExhibits") else Panels.Find("SiegeMain"):Begin() end
end

local function onLeave()
    withExhibits = false
    Panels.CloseNow("SlgLoading")
    for _, name in ipairs(SCREENS) do Panels.CloseNow(name) end
end

-- The client asks for one number for each monster that dies.
local function takeNumber(amount, isCritical)
    local screen = Panels.Find("SiegeMain")
    if not screen then return end
    screen:CountKill()
    return screen.numbers:Take(amount, isCritical == 1)
end

local function recoverNumber(view)
    local screen = Panels.Find("SiegeMain")
    if screen then screen.numbers:Recover(view) end
end

return {
    panels = SCREENS,
    workshop = {
        Siege = {
            {
                title = "Tower and rolling stone", about = "Two kinds of battle entity that no battle makes by itself.",
                stage = "City", close = true, run = enterWithExhibits,
            },
        },
    },
    city = { { title = "Siege", icon = "icon_shield", building = "wall", run = enter } },
    stages = { Siege = { begin = function() Panels.Open("SlgLoading") end, loaded = onLoaded, leave = onLeave } },
    globals = {
        ReqSiegeData = function() GameLuaCaller.InitSiege(Horde.Roles()) end,
        GetSiegeSubTxt = takeNumber,
        RecoverSiegeSubTxt = recoverNumber,
        GetMonsterBossHudHpObj = function(_, bossPid) return Panels.Find("SiegeMain"):AddBossBar(bossPid) end,
        -- The sample has no guide apart from the tutorial.
        IsInGuide = function() return false end,
    },
    texts = {
        siege_wave = "Wave {0}",
        siege_wave_last = "The last wave",
        siege_wave_of = "Wave {0} of {1}",
        siege_wave_goblins = "Something stirs in the mist. To the wall!",
        siege_wave_ogre = "An ogre drives them on. Slay his horde to break his will.",
        siege_wave_dragon = "A dragon darkens the sky.",
        siege_tower_struck = "Struck for {0}, the tower still has {1} hit points.",
        siege_held = "The wall holds",
        siege_boss_5031 = "Grumgut the Ogre",
        siege_boss_5032 = "Old Cinder",
    },
}
