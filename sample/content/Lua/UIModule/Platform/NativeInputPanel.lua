-- Two fields that are edited in the phone's own text view instead of the toolkit's.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Toast = require "Core.Toast"

local NativeInput = Panel.Define { package = "Shop", item = "NativeInput" }

local LONGEST_MOTTO = 12

function NativeInput:OnCreate()
    GameLuaCaller.SetKeyBoard(false)
    self.motto = self:Child("Motto")
    self.motto.Changed:Add(function() self:CutMotto() end)
    self.motto.Submitted:Add(function() Toast.Show(Lang.Get("keyboard_motto", self.motto.Text)) end)
end

-- The view holds the text, so it must be told of the cut as well.
function NativeInput:CutMotto()
    local text = self.motto.Text
    if utf8.len(text) <= LONGEST_MOTTO then return end
    self.motto.Text = text:sub(1, utf8.offset(text, LONGEST_MOTTO + 1) - 1)
    GameLuaCaller.SetInputText(self.motto.Text)
end

function NativeInput:OnClose()
    UiRoot.Current.Focus = nil
    GameLuaCaller.SetKeyBoard(true)
end

return NativeInput
