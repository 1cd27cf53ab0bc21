-- Volumes and the language.
local Lang = require "Core.Lang"
local Panel = require "Core.Panel"
local Panels = require "Core.Panels"

local Settings = Panel.Define { package = "System", item = "Settings" }

local CHANNELS = { SldMusic = 1, SldEffects = 2, SldVoice = 3 }

local function askForLanguage(key)
    Panels.Open("Confirm", {
        title = "system_language_title",
        text = Lang.Get("system_language", Lang.Languages[key].name),
        onOk = function() Lang.Choose(key) end,
    })
end

function Settings:OnCreate()
    for name, channel in pairs(CHANNELS) do
        local slider = self:Child(name)
        slider.Value = GameLuaCaller.GetSoundVolume(channel) * slider.Max
        slider.Changed:Add(function() GameLuaCaller.SetSoundVolume(channel, slider.Fraction) end)
    end

    local list = self:Child("Languages")
    local _, currentKey = Lang.Current()
    for key, language in ipairs(Lang.Languages) do
        local button = list:AddFromPool()
        button.Name, button.Title = language.code, language.name
        button.Clicked:Add(function()
            if key ~= currentKey then askForLanguage(key) end
        end)
    end
    list.SelectedIndex = currentKey - 1
    list.ItemClicked:Add(function() list.SelectedIndex = currentKey - 1 end)
end

function Settings:OnClose()
    GameLuaCaller.SaveVolume()
end

return Settings
