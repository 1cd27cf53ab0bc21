-- A desktop has no soft keyboard, so this panel reports one to the device and draws where it would be.
local Panel = require "Core.Panel"

local Keyboard = Panel.Define { package = "Shell", item = "Keyboard", fill = true }

function Keyboard:OnCreate()
    self.keys = self:Child("Keys")
    self:OnClick("BtnKeys", function() self:Raise(not self.keys.Visible) end)
    self:Raise(true)
end

function Keyboard:Raise(isUp)
    self.keys.Visible = isUp
    Device.Facts.KeyboardHeight = isUp and math.floor(self.keys.Height * UiRoot.Current.PixelScale) or 0
    GameLuaCaller.ClearInputKeyboard()
    if isUp then GameLuaCaller.SetInputKeyboard(self:Child("Message"), self:Child("Bar"), 0) end
end

function Keyboard:OnClose()
    self:Raise(false)
end

return Keyboard
