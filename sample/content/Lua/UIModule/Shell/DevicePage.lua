-- What a phone does to a game, played here by the desktop.
local Panels = require "Core.Panels"

local SECONDS_AWAY = 2

local function background(say)
    Device.NotifyFocused(false)
    Device.NotifyPaused(true)
    GameLuaCaller.AddLuaTimer(SECONDS_AWAY, 1, function()
        Device.NotifyPaused(false)
        Device.NotifyFocused(true)
        say("Back in the game.")
    end)
    return "In the background. A player who is logged in is disconnected until the return."
end

local function lowMemory()
    Device.NotifyLowMemory()
    return "Unused assets are released, then the heap is collected; every third time the scripts' too."
end

local function togglePhone()
    Device.Facts.IsMobile = not Device.Facts.IsMobile
    return Device.Facts.IsMobile and "A phone: coming back into the game looks for updates, at most every 30 seconds."
        or "A desktop: coming back looks for nothing."
end

local function nextFrameRate()
    local choice = ((tonumber(Preferences.GetText("targetFrameRate")) or 1) + 1) % 3
    Preferences.SetText("targetFrameRate", tostring(choice))
    return ("From the next start: %d frames a second."):format(15 << choice)
end

return {
    { title = "Background", about = "Leave the game for two seconds.", run = background },
    { title = "Low memory", about = "The system asks for memory back.", run = lowMemory },
    { title = "Phone or desktop", about = "What the device says it is.", run = togglePhone },
    { title = "Soft keyboard", about = "A field keeps above it.", close = true, run = function() Panels.Open("Keyboard") end },
    { title = "Frame rate choice", about = "15, 30 or 60 frames a second.", run = nextFrameRate },
}
