-- A scene whose camera leaves bars and shakes. The screens are hidden meanwhile, since the UI lies over every camera.
local Exhibits = require "UIModule.Shell.Exhibits"
local Layers = require "Core.Layers"
local Panel = require "Core.Panel"

local CameraTricks = Panel.Define { package = "Shell", item = "CameraTricks", modal = false, fill = true }

function CameraTricks:OnCreate()
    Layers.Get("Screen").view.Visible = false
    self:OnClick("BtnShake", function() self:Show("Shake") end)
    self:OnClick("BtnBars", function() self:Show("Letterbox") end)
    self:Show("Shake")
end

function CameraTricks:Show(exhibit)
    if self.exhibit then Exhibits.Remove(self.exhibit) end
    self.exhibit = exhibit
    Exhibits.Show(exhibit)
end

CameraTricks.OnBack = Panel.Close

function CameraTricks:OnClose()
    Exhibits.Remove(self.exhibit)
    Layers.Get("Screen").view.Visible = true
end

return CameraTricks
