-- A frame behind the template that holds the three number fonts.
local Exhibits = require "UIModule.Shell.Exhibits"
local Panel = require "Core.Panel"

local NumberFonts = Panel.Define { package = "Shell", item = "NumberFonts" }

function NumberFonts:OnCreate()
    self.exhibit = Exhibits.Show("NumberFonts")
    self:OnClick("BtnPlay", self.Play)
    self:After(0.3, self.Play)
end

function NumberFonts:Play()
    self.exhibit:Find("Wave"):Send("SetLang")
    self.exhibit:Find("Stamp"):Send("SetLang")
    self.exhibit:Find("Gather"):Send("Set")
end

function NumberFonts:OnClose()
    Exhibits.Remove("NumberFonts")
end

return NumberFonts
