-- Asks before a talk is skipped.
local Confirm = require "UIModule.System.ConfirmPanel"

local Skip = Confirm:Extend()

function Skip:OnOpen()
    Confirm.OnOpen(self, {
        title = "story_skip_title", text = "story_skip", ok = "story_skip_ok", cancel = "story_skip_cancel",
        onOk = GameLuaCaller.SkipTalk,
    })
end

return Skip
