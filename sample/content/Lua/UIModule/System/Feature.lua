-- What every screen relies on: toasts, questions, curtains, the back key and the shell's other calls.
local Lang = require "Core.Lang"
local Overlays = require "UIModule.System.Overlays"
local Panels = require "Core.Panels"
local Toast = require "Core.Toast"

local backKeyClosedPanel = false

local function onBack()
    backKeyClosedPanel = Panels.Back()
    if not backKeyClosedPanel then Toast.Show("system_back_again") end
end

-- A second press within a second. Someone who is closing one window after another does not mean to quit.
local function onQuit()
    if backKeyClosedPanel then return onBack() end
    Panels.Open("Confirm", {
        title = "system_quit_title", text = "system_quit", ok = "system_quit_ok", onOk = GameLuaCaller.Exit,
    })
end

return {
    panels = { "Confirm", "HeroLoading", "Settings", "VersionUpdateConfirm" },

    init = Overlays.Init,

    stages = {
        Any = { enter = Overlays.LiftCurtain },
    },

    globals = {
        AndroidBack = onBack,
        AndroidQuit = onQuit,
        ShowUIBlackScreen = Overlays.ShowCurtain,
        TopPanel_ShowVideoBg = function() Overlays.ShowVideoBackdrop(true) end,
        TopPanel_HideVideoBg = function() Overlays.ShowVideoBackdrop(false) end,
        ShowSystemMsg = function(key, arguments) Toast.Show(Lang.Get(key, table.unpack(arguments or {}))) end,
        ShowSystemMsgWithIcon = Toast.Show,
    },

    settings = (require "UIModule.System.MatchThreeSettings"),

    texts = {
        system_ok = "OK",
        system_cancel = "Cancel",
        system_notice = "Notice",
        system_back_again = "Press Back again to leave the game.",
        system_quit_title = "Leave the Marchlands?",
        system_quit = "Your realm will be waiting when you return.",
        system_quit_ok = "Leave",
        system_update_title = "An update is ready",
        system_update_ok = "Update",
        system_language_title = "Change the language?",
        system_language = "The game restarts in {0}.",
    },
}
