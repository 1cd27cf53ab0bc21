local Exhibits = require "UIModule.Shell.Exhibits"
local Panels = require "Core.Panels"

local HERALD_VOICE = 7001
local SWORD_SOUND = 6003

local function opens(panelName)
    return function() Panels.Open(panelName) end
end

local function toggles(exhibit, hint)
    return function()
        return Exhibits.Toggle(exhibit) and hint or "It is gone again."
    end
end

local function transition(say)
    GameLuaCaller.ShowSwitchSceneEffect(true, function()
        GameLuaCaller.ShowSwitchSceneEffect(false, function() say("The clouds have parted.") end)
    end)
end

local function swords()
    for _ = 1, 10 do GameLuaCaller.PlaySound(SWORD_SOUND) end
    return "Ten swords were drawn at once; the sound's limit lets three be heard."
end

local function herald()
    GameLuaCaller.PlaySound(HERALD_VOICE)
    return "The music waits for the herald, and then begins again."
end

return {
    { title = "Transition", about = "Clouds close over the screen and part.", run = transition },
    { title = "Gallery", about = "Emoji, loose pictures, texts and fonts.", close = true, run = opens("Gallery") },
    { title = "Number fonts", about = "Three ways to reveal a number.", close = true, run = opens("NumberFonts") },
    { title = "Camera tricks", about = "A shake, and bars for a wide view.", close = true, run = opens("CameraTricks") },
    { title = "Herald", about = "A voice that pauses the music.", run = herald },
    { title = "Swords", about = "A sound with a limit.", run = swords },
    { title = "Frame rate", about = "An overlay, on or off.", run = toggles("FrameRate", "It shows at the top left.") },
    { title = "Touch path", about = "An overlay, on or off.", run = toggles("TouchPath", "Point; C copies the path.") },
    { title = "Console button", about = "An overlay, on or off.", run = toggles("Console", "It shows at the top left.") },
    { title = "Reset", about = "Tear down and start again.", run = function() GameLuaCaller.RestartGame("workshop") end },
}
