-- A question or a notice. Data: title, text, ok, cancel (text keys; cancel = false for one button), onOk, onCancel.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"

local Confirm = Panel.Define { package = "System", item = "Confirm", layer = "Dialog", dismiss = false }

function Confirm:OnCreate()
    self:OnClick("BtnOk", function() self:Answer(self.data.onOk) end)
    self:OnClick("BtnCancel", self.OnBack)
end

function Confirm:OnOpen(data)
    self.data = data
    self.view.Title = Lang.Get(data.title or "system_notice")
    self:Child("TxtContent").Text = Lang.Get(data.text)
    self:Child("BtnOk").Title = Lang.Get(data.ok or "system_ok")
    self:Child("BtnCancel").Title = Lang.Get(data.cancel or "system_cancel")
    self:Child("BtnCancel").Visible = data.cancel ~= false
end

function Confirm:OnBack()
    if self.data.cancel ~= false then self:Answer(self.data.onCancel) end
end

function Confirm:Answer(callback)
    self:Close()
    if callback then callback() end
end

return Confirm
