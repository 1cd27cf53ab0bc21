-- The platform SDK's calls that the market does not make, and its errors. "LocalSdk" is the host's stand-in for it.
local Panels = require "Core.Panels"
local Store = require "UIModule.Platform.Store"

local function withSdk(run)
    return function()
        if not Store.IsOpen() then return "This needs the SDK login: choose \"Change the login\" first." end
        return run()
    end
end

local function failure(code, about)
    local function run()
        Scenes.Find("LocalSdk"):Send("RaiseError", code)
        return ("The local SDK has reported error %d."):format(code)
    end
    return { title = "Error " .. code, about = about, run = withSdk(run) }
end

local function track()
    Store.Track("workshop_visit", { page = "Platform" })
    return Store.IsOpen() and "The local SDK has taken the event, and sends it nowhere." or "Without an SDK it is only logged."
end

local function deviceFacts()
    return ("Device type %d, SDK channel %d, SDK type %d, push address \"%s\", login type %d."):format(
        GameLuaCaller.GetDeviceType(), GameLuaCaller.GetSDKChannel(), GameLuaCaller.GetSDKType(),
        GameLuaCaller.GetFireBaseToken(), GameLuaCaller.GetLoginType())
end

return {
    { title = "Change the login", about = "Restart with the local SDK, or without it.",
        run = function() Store.LogInBy(Store.IsOpen() and "name" or "sdk") end },
    { title = "Native keyboard", about = "Type in a stand-in for the phone's text view.", close = true,
        run = function() Panels.Open("NativeInput") end },
    { title = "Tracking", about = "An attribution and an analytics event.", run = track },
    { title = "Device facts", about = "What the scripts are told of the platform.", run = deviceFacts },
    { title = "Show an advert", about = "The SDK's second way of playing one.",
        run = withSdk(function() GameLuaCaller.ShowAd("town_crier", "workshop", "") end) },
    failure(700, "The sign-in has failed: a tip."),
    failure(701, "The sign-in was cancelled: a tip."),
    failure(702, "The account service has failed: a tip."),
    failure(760, "The account cannot be used: a tip."),
    failure(800, "Already linked: the login type changes."),
    failure(805, "Terms refused: a box, then the game quits."),
    failure(998, "A server error: a box, then the game quits."),
    failure(999, "An unknown error: nothing happens."),
}
