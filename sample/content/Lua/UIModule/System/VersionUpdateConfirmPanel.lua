-- Shown when an update has come out while the game was in the background. There is no playing on without it.
local Confirm = require "UIModule.System.ConfirmPanel"

local VersionUpdateConfirm = Confirm:Extend()

function VersionUpdateConfirm:OnOpen(update)
    local function install()
        if update.updateType == "res" then return GameLuaCaller.RestartGame("res") end
        Device.OpenUrl(update.downloadURL)
        GameLuaCaller.Exit()
    end
    Confirm.OnOpen(self, { title = "system_update_title", text = update.updateLang, ok = "system_update_ok", cancel = false,
        onOk = install })
end

return VersionUpdateConfirm
